/*
 * Checks tweens of position, rotation and scale, as well as shakes, chains and the restartable
 * animation component. The constructor builds a target under a parent that is moved away from the
 * origin, so world and local values differ. Tests start a tween, step the host in fixed steps, and
 * compare the transform with the value expected at that time.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Timing;
using Longshot.Platform.Tweens;

namespace Longshot.Platform.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// One step is 0.05 s, so a tween of half a second takes ten steps.
    /// </summary>
    private readonly HeadlessHost host = new(_ => { }, fixedStep: 0.05f);
    private readonly Transform parent;
    private readonly Transform target;

    public TweenTests()
    {
        parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        target = new SceneObject("Target", parent).Transform;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(TweenKind.Position, Ease.OutBounce)]
    [InlineData(TweenKind.LocalPosition, Ease.InQuad)]
    [InlineData(TweenKind.Rotation, Ease.OutSine)]
    [InlineData(TweenKind.LocalRotation, Ease.Linear)]
    [InlineData(TweenKind.Scale, Ease.OutBounce)]
    public void A_delayed_tween_waits_its_delay_then_ends_on_its_end_value(TweenKind kind, Ease ease)
    {
        // Turning the parent makes world and local rotation differ as well. The target sits at the
        // parent's origin, so its world position stays at (10, 0, 0).
        parent.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f));
        var end = kind is TweenKind.Rotation or TweenKind.LocalRotation ? new Vector3(0f, -13f, 0f) : new Vector3(0.8f, 2f, 3f);
        var tween = Tween.Create(kind, target, end, 1f).SetDelay(0.5f).SetEase(ease);
        var completed = 0;
        tween.OnComplete(() => completed++).Play();

        // Still 0.05 s short of the delay, so nothing may have moved.
        host.StepSeconds(0.45);
        Assert.Equal(new Vector3(10f, 0f, 0f), target.Position);
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.Equal(Quaternion.Identity, target.LocalRotation);

        // Brings the total to 1.55 s, just past the 0.5 s delay and the 1 s duration.
        host.StepSeconds(1.1);
        Assert.True(tween.IsComplete && !tween.IsPlaying);
        Assert.Equal(1, completed);
        var expected = EulerAngles.ToQuaternion(end);
        var actual = kind switch
        {
            TweenKind.Position => target.Position,
            TweenKind.LocalPosition => target.LocalPosition,
            TweenKind.Scale => target.LocalScale,
            _ => Vector3.Zero,
        };
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared and not the components.
        if (kind is TweenKind.Rotation)
        {
            Assert.True(MathF.Abs(Quaternion.Dot(expected, target.Rotation)) > 0.99999f);
        }
        else if (kind is TweenKind.LocalRotation)
        {
            Assert.True(MathF.Abs(Quaternion.Dot(expected, target.LocalRotation)) > 0.99999f);
        }
        else
        {
            Assert.True(Vector3.Distance(end, actual) < 1e-5f, $"expected {end}, got {actual}");
        }
    }

    [Fact]
    public void A_chain_of_delayed_moves_runs_end_to_end_and_stands_still_while_paused()
    {
        var first = new Vector3(59.39568f, 30f, -5.8f);
        var second = new Vector3(261.4f, 72f, 61f);
        Tween.MoveLocal(target, first, 5f).SetEase(Ease.Linear);
        // Both tweens are created together, and the delay alone puts them in order. The second has
        // to start from where the target is after its delay, not from where it was at creation, or
        // the midpoint check below would fail.
        Tween.MoveLocal(target, second, 15f).SetDelay(5f).SetEase(Ease.Linear);

        host.StepSeconds(2.5);
        AssertNear(first * 0.5f, target.LocalPosition);

        // Three seconds pass with game time stopped, and the target must not move.
        Time.Scale = 0f;
        host.StepSeconds(3);
        AssertNear(first * 0.5f, target.LocalPosition);
        Time.Scale = 1f;

        host.StepSeconds(2.5);
        AssertNear(first, target.LocalPosition);
        // Half of the second tween's 15 s, so the target is midway between both points.
        host.StepSeconds(7.5);
        AssertNear((first + second) * 0.5f, target.LocalPosition);
        // The total is now 20.5 s of game time, past the end at 20 s.
        host.StepSeconds(8);
        Assert.Equal(second, target.LocalPosition);
        Assert.Equal(0, TweenSystem.Of(host.Engine).PlayingCount);
    }

    [Fact]
    public void A_rotation_shake_swings_within_its_strength_and_ends_where_it_started()
    {
        var start = EulerAngles.ToQuaternion(new Vector3(0f, 30f, 0f));
        target.LocalRotation = start;
        Tween.ShakeRotation(target, 0.5f, new Vector3(2f, 2f, 2f), vibrato: 10, randomness: 90f, fadeOut: true);

        var largest = 0f;
        // Nine steps are 0.45 s, so every sample is taken while the shake still runs.
        for (var i = 0; i < 9; i++)
        {
            host.Step();
            largest = MathF.Max(largest, AngleBetween(start, target.LocalRotation));
        }

        // The lower bound proves that it moved. Two degrees on each of three axes combine to about
        // 3.46, which the upper bound allows for.
        Assert.InRange(largest, 0.3f, 3.5f);
        host.Step(2);
        Assert.True(AngleBetween(start, target.LocalRotation) < 1e-3f);
    }

    [Fact]
    public void A_restartable_animation_rewinds_to_its_start_and_plays_again()
    {
        var popup = new SceneObject("Popup");
        var animation = popup.AddComponent<TweenAnimation>();
        animation.Kind = TweenKind.Scale;
        animation.UseFrom = true;
        animation.From = Vector3.Zero;
        animation.To = new Vector3(0.8f, 0.8f, 0.8f);
        animation.Duration = 0.5f;

        // Restart applies the From value at once, before any step.
        animation.Restart();
        Assert.Equal(Vector3.Zero, popup.Transform.LocalScale);
        host.StepSeconds(0.6);
        Assert.Equal(animation.To, popup.Transform.LocalScale);

        // Rewind only goes back to the start; Play is needed to move again.
        animation.Rewind();
        Assert.Equal(Vector3.Zero, popup.Transform.LocalScale);
        animation.Play();
        host.StepSeconds(0.25);
        // Halfway through, the exact value depends on the ease, so only a value strictly between
        // both ends is required.
        Assert.InRange(popup.Transform.LocalScale.X, 0.1f, 0.79f);
        host.StepSeconds(0.3);
        Assert.Equal(animation.To, popup.Transform.LocalScale);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_quietly()
    {
        var tween = Tween.Move(target, Vector3.One * 5f, 1f);
        SceneObject.Destroy(target.Owner);
        // The tween lasts 1 s, so after 0.3 s it can only have stopped because its target is gone.
        host.StepSeconds(0.3);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0, TweenSystem.Of(host.Engine).PlayingCount);
    }

    /// <summary>
    /// Gives the angle in degrees. The dot product is the cosine of half the angle, hence the
    /// doubling: 0.99985 is about 1 degree, so the result is 2. The clamp keeps rounding slightly
    /// above 1 from turning Acos into NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
