/*
 * Checks the smoothing step by itself, without a host: it must approach its target from either
 * side without passing it, and must cope with a smoothing time of zero.
 */
using Longshot.Game.Level;

namespace Longshot.Game.Tests.Presentation;

public sealed class SmoothDampTests
{
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(5f, -20f)]
    public void Settles_on_the_target_within_a_few_smoothing_times_without_passing_it(float start, float target)
    {
        var value = start;
        // Step updates the velocity through the reference, and each call carries on from the one
        // before.
        var velocity = 0f;
        // Thirty frames of a sixtieth are half a second, nearly 17 smoothing times of 0.03.
        for (var i = 0; i < 30; i++)
        {
            value = SmoothDamp.Step(value, target, ref velocity, 0.03f, 1f / 60f);
            // Which side counts as past the target depends on the direction: rising to 10 it is
            // above, falling to -20 it is below.
            Assert.True(target > start ? value <= target : value >= target, $"passed the target at frame {i}: {value}");
        }

        Assert.Equal(target, value, 0.01f);
    }

    [Fact]
    public void A_tiny_smoothing_time_does_not_divide_by_zero()
    {
        var velocity = 0f;
        var value = SmoothDamp.Step(0f, 1f, ref velocity, 0f, 1f / 60f);
        Assert.True(float.IsFinite(value) && float.IsFinite(velocity));
        // With no smoothing time, a single step must practically reach the target.
        Assert.Equal(1f, value, 0.001f);
    }
}
