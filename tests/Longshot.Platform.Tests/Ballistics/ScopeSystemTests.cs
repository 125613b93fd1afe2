/*
 * Checks a scope that zooms a camera lens, reports how far pointer motion should be scaled and
 * computes bullet drop marks. Raising and lowering can be delayed, gradual or instant, so the
 * tests step the host to chosen moments and read the lens between them. The current round and the
 * current sensitivity are reached through static members, while the zoom itself is read from the
 * lens at the time of asking.
 */
using Longshot.Platform.Ballistics;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using static Longshot.Platform.Tests.Ballistics.BallisticsFixture;

namespace Longshot.Platform.Tests.Ballistics;

public sealed class ScopeSystemTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });
    private readonly CameraLens lens;
    private readonly ScopeSystem scope;

    public ScopeSystemTests()
    {
        lens = new SceneObject("Main Camera").AddComponent<CameraLens>();
        scope = new SceneObject("Scope").AddComponent<ScopeSystem>();
        scope.MainCamera = lens;
    }

    public void Dispose() => host.Dispose();

    // The half-height of the view at a field of view, over that of the unzoomed 60 degrees.
    private static float PictureScale(float fieldOfView) => MathF.Tan(fieldOfView * MathF.PI / 360f) / MathF.Tan(MathF.PI / 6f);

    [Fact]
    public void Raising_after_a_delay_zooms_over_the_transition_and_the_sensitivity_follows_the_zoom()
    {
        host.FixedStep = 0.01f;
        scope.Activate(Round(), delay: 0.15f);

        // Still inside the 0.15 second delay, so nothing may have changed yet.
        host.StepSeconds(0.1);
        Assert.False(scope.IsScoped);
        Assert.Equal(60f, lens.FieldOfView);
        Assert.Equal(1f, ScopeSystem.CurrentSensitivity);

        // Now 0.22 seconds in, about 0.07 past the delay: the scope counts as raised, but the zoom
        // is still on its way from 60 to 20.
        host.StepSeconds(0.12);
        Assert.True(scope.IsScoped && scope.IsChanging);
        Assert.InRange(lens.FieldOfView, 21f, 59f);

        host.StepSeconds(0.2);
        Assert.False(scope.IsChanging);
        Assert.Equal(20f, lens.FieldOfView);
        Assert.Equal(1f, scope.OverlayAlpha);
        // At 20 degrees the picture scale is tan 10 / tan 30, about 0.305; the turn gain
        // multiplies that.
        Assert.Equal(PictureScale(20f) * scope.ScopeTurnGain, ScopeSystem.CurrentSensitivity, 4);

        // The game's zoom slider writes the camera's field of view; the multiplier follows it, so a
        // pointer motion moves the picture by as many pixels at every zoom.
        lens.FieldOfView = 10f;
        Assert.Equal(PictureScale(10f) * scope.ScopeTurnGain, scope.SensitivityMultiplier, 4);

        scope.Deactivate(instant: true);
        Assert.False(scope.IsScoped);
        Assert.Equal(60f, lens.FieldOfView);
        Assert.Equal(0f, scope.OverlayAlpha);
        Assert.Equal(1f, ScopeSystem.CurrentSensitivity);
    }

    [Fact]
    public void Lowering_before_a_delayed_raise_happens_cancels_it_and_a_second_raise_keeps_the_unzoomed_view()
    {
        scope.Activate(Round(), delay: 0.15f);
        scope.Deactivate(instant: true);
        // Well past the delay, so a raise that was still pending would have shown.
        host.StepSeconds(0.5);
        Assert.False(scope.IsScoped);

        scope.Activate(null, instant: true);
        // The lens is already at 20 here. If the second raise stored that as the unzoomed view,
        // lowering would end at 20 instead of 60.
        scope.Activate(null, instant: true);
        scope.Deactivate();
        host.StepSeconds(0.5);
        Assert.Equal(60f, lens.FieldOfView);
    }

    [Fact]
    public void Drop_marks_come_from_the_round_the_rifle_makes_current_and_grow_with_distance()
    {
        var slow = Round(velocity: 400f);
        // A static call: the scope must pick up the round without being handed it.
        BallisticsSystem.ActivateBulletProperties(slow);

        Assert.Same(slow, scope.Bullet);
        var marks = scope.DropMarks;
        Assert.Equal([100f, 200f, 300f, 400f, 500f], marks.Select(m => m.Distance));
        for (var i = 1; i < marks.Count; i++)
        {
            Assert.True(marks[i].Drop > marks[i - 1].Drop && marks[i].AngleDegrees > marks[i - 1].AngleDegrees);
        }

        // Index 2 is the 300 mark, and its drop has to agree with the trajectory solver asked
        // directly.
        Assert.True(Trajectory.DropAt(slow, 300f, 9.81f, 1.225f, out var drop, out _));
        Assert.Equal(drop, marks[2].Drop, 4);

        // Zooming in spreads the marks further from the centre.
        scope.Activate(null, instant: true);
        var zoomedOut = scope.MarkOffset(2);
        lens.FieldOfView = 10f;
        host.Step();
        // Going from 20 to 10 degrees spreads the picture by tan 10 / tan 5, about 2.02, so 1.9
        // leaves a little slack.
        Assert.True(scope.MarkOffset(2) > zoomedOut * 1.9f);
        // There are five marks; an index past the last gives 0 instead of throwing.
        Assert.Equal(0f, scope.MarkOffset(9));
    }
}
