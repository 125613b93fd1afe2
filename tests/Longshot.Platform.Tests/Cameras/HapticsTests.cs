/*
 * Checks that haptic impacts write a log line and shake the main camera's view for a moment.
 * Strength is compared through the rotation angle a few steps after each impact, and a setting can
 * turn the shake off without silencing the log.
 */
using System.Numerics;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Haptics;
using Longshot.Platform.Hosting;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Tests.Cameras;

public sealed class HapticsTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before this object is made;
    /// keep the order.
    /// </summary>
    private readonly CameraLens lens = new SceneObject("Main Camera").AddComponent<CameraLens>();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(HapticImpact.Light, "Haptic light")]
    [InlineData(HapticImpact.Medium, "Haptic medium")]
    [InlineData(HapticImpact.Heavy, "Haptic heavy")]
    public void An_impact_logs_and_briefly_shakes_the_view_even_while_paused(HapticImpact impact, string line)
    {
        // With game time stopped, the shake can only start and fade if it doesn't depend on scaled
        // time.
        Time.Scale = 0f;
        Haptic.Impact(impact);
        host.Step(2);

        Assert.True(host.Logged(line));
        Assert.NotEqual(Quaternion.Identity, lens.Transform.Rotation);
        host.StepSeconds(0.4);
        Assert.False(CameraDirector.Of(host.Engine).IsShaking);
        Assert.Equal(Quaternion.Identity, lens.Transform.Rotation);
    }

    [Fact]
    public void A_stronger_impact_shakes_harder_and_the_setting_turns_the_shake_off()
    {
        Haptic.Light();
        host.Step(3);
        var light = Angle(lens.Transform.Rotation);
        // Lets the light shake fade out, so it can't add to the heavy one.
        host.StepSeconds(0.5);
        Haptic.Heavy();
        host.Step(3);
        Assert.True(Angle(lens.Transform.Rotation) > light * 2f);
        host.StepSeconds(0.5);

        Haptic.ScreenShakeEnabled = false;
        Haptic.Heavy();
        host.Step();
        Assert.Equal(Quaternion.Identity, lens.Transform.Rotation);
        Assert.Equal(2, host.LogLines.Count(l => l.Text == "Haptic heavy"));
    }

    /// <summary>
    /// The absolute value treats q and -q as the same rotation, and the clamp keeps rounding above
    /// 1 from turning the arc cosine into NaN. A W of 1 gives 0 degrees, a W of 0 gives 180.
    /// </summary>
    private static float Angle(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;
}
