/*
 * Exercises the animation graph without a scene: tests set parameters or call Play, advance time
 * with Update, then read the layer's state. Parameters take effect in Update, so each test updates
 * before it looks for a transition. Play, in contrast, reports at once whether it accepted the
 * request.
 */
using Longshot.Platform.Animation;

namespace Longshot.Platform.Tests.Animation;

public sealed class AnimationGraphTests
{
    /// <summary>
    /// A null source lets the Death transition start from any state. Bolt lasts 0.5 s and names
    /// Idle as its successor, while Death names none and therefore holds its end.
    /// </summary>
    private static AnimationGraph Graph()
    {
        var g = new AnimationGraph(
            [new("Idle"), new("Walk"), new("Death", Loop: false, Length: 1f), new("Bolt", Loop: false, Length: 0.5f, Next: "Idle", BlendIn: 0f)],
            entry: "Idle",
            layers: 2);
        g.AddTransition(new AnimationTransition(null, "Death", AnimationCondition.IsTrue("Death")));
        g.AddTransition(new AnimationTransition("Idle", "Bolt", AnimationCondition.OnTrigger("Bolt"), 0f));
        return g;
    }

    [Fact]
    public void The_death_bool_takes_any_state_to_death_once_and_keeps_it_there()
    {
        var g = Graph();
        g.Play("Walk");
        g.Update(0.5f);

        g.SetBool("Death", true);
        g.Update(0.1f);
        // Taken 0.1 s after the bool is set. The bool stays true, so a transition that re-entered
        // its own target would reset this time; instead Time grows on while LocalTime stops at the
        // length of 1.
        var entered = g.Layer(0).Time;
        g.Update(3f);

        Assert.Equal("Death", g.Layer(0).Current!.Name);
        Assert.True(g.Layer(0).Time > entered, "the death state restarted instead of holding");
        Assert.Equal(1f, g.Layer(0).LocalTime);
        Assert.True(g.GetBool("Death"));
    }

    [Fact]
    public void A_trigger_is_consumed_by_its_transition_and_a_one_shot_state_moves_on()
    {
        var g = Graph();
        g.SetTrigger("Bolt");
        g.Update(0.1f);

        Assert.Equal("Bolt", g.Layer(0).Current!.Name);
        Assert.False(g.IsTriggerSet("Bolt"));

        // Together with the 0.1 s above this makes 0.6 s, past Bolt's length of 0.5, so its
        // successor takes over.
        g.Update(0.5f);
        Assert.Equal("Idle", g.Layer(0).Current!.Name);

        g.SetTrigger("Bolt");
        g.ResetTrigger("Bolt");
        g.Update(0.1f);
        Assert.Equal("Idle", g.Layer(0).Current!.Name);
    }

    [Fact]
    public void Playing_blends_from_the_previous_state_and_unknown_states_change_nothing()
    {
        var g = Graph();
        var problems = new List<string>();
        g.Problem += problems.Add;

        Assert.True(g.Play("Walk", blend: 0.4f));
        // 0.2 s of a 0.4 s blend gives 0.5. The next 0.3 s passes the end, which clears the
        // previous state.
        g.Update(0.2f);
        Assert.Equal("Idle", g.Layer(0).Previous!.Name);
        Assert.Equal(0.5f, g.Layer(0).Blend, 3);
        g.Update(0.3f);
        Assert.Null(g.Layer(0).Previous);

        Assert.False(g.Play("Dance"));
        Assert.False(g.Play("Walk", layer: 5));
        Assert.Equal("Walk", g.Layer(0).Current!.Name);
        Assert.Equal(2, problems.Count);
    }

    /// <summary>
    /// Layer 1 shows the clamping, with NaN read as 0. Layer 0 keeps weight 1 even when given 0,
    /// and layer 7 does not exist, so it reads as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0.5f)]
    [InlineData(1, 2f, 1f)]
    [InlineData(1, -1f, 0f)]
    [InlineData(1, float.NaN, 0f)]
    [InlineData(0, 0f, 1f)]
    [InlineData(7, 1f, 0f)]
    public void Layer_weights_are_clamped_and_layer_zero_always_counts(int layer, float weight, float expected)
    {
        var g = Graph();
        g.SetLayerWeight(layer, weight);

        Assert.Equal(expected, g.GetLayerWeight(layer));
    }
}
