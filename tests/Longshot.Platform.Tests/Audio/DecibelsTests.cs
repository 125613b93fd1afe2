/*
 * Checks the conversions between slider position, decibels and linear gain, including values out
 * of range and NaN.
 */
using Longshot.Platform.Audio;

namespace Longshot.Platform.Tests.Audio;

public class DecibelsTests
{
    /// <summary>
    /// Follows 20·log10, so 0.1 gives -20. Zero, negatives and NaN land on the -80 floor, and
    /// values above 1 are capped at 0 dB.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-0.5f, -80f)]
    [InlineData(1.5f, 0f)]
    [InlineData(float.NaN, -80f)]
    public void Slider_values_map_to_decibels_with_zero_as_silence(float slider, float expected) =>
        Assert.Equal(expected, Decibels.FromSlider(slider), 3);

    /// <summary>
    /// By formula -80 dB would be 0.0001, which four decimals can tell from the 0 required here.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Decibels_map_back_to_linear_gain_and_the_floor_is_silent(float decibels, float expected) =>
        Assert.Equal(expected, Decibels.ToLinear(decibels), 4);

    [Fact]
    public void Linear_gain_survives_a_round_trip_through_decibels()
    {
        // A gain of 4 is about +12 dB, so FromLinear must not cap at 0 dB as FromSlider does.
        foreach (var gain in new[] { 0.02f, 0.25f, 0.7f, 1f, 4f })
        {
            Assert.Equal(gain, Decibels.ToLinear(Decibels.FromLinear(gain)), 4);
        }
    }
}
