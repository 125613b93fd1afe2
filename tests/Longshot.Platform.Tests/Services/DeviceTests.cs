/*
 * Each test sets the static Device properties and compares the computed world size or light count
 * with a worked table. Dispose puts the properties back to fixed values, since they outlive the
 * test.
 */
using Longshot.Platform.Services;

namespace Longshot.Platform.Tests.Services;

/// <summary>What the renderer takes from the device settings: the size it draws the world at and the lights it uses.</summary>
public sealed class DeviceTests : IDisposable
{
    public void Dispose()
    {
        Device.RenderScale = 1f;
        Device.RequestedResolution = null;
        Device.QualityLevel = 3;
    }

    /// <summary>
    /// The smaller of the render scale and the fit to the requested resolution wins. For 800x480 on
    /// 1280x720 the fit is min(0.625, 0.667), giving 800x450. A scale of 0.01 is raised to 0.25,
    /// NaN counts as 1, and a smaller window is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 0, 1280, 720, 1280, 720)]
    [InlineData(0.5f, 0, 0, 1280, 720, 640, 360)]
    [InlineData(0.01f, 0, 0, 1280, 720, 320, 180)]
    [InlineData(float.NaN, 0, 0, 1280, 720, 1280, 720)]
    [InlineData(1f, 800, 480, 1280, 720, 800, 450)]
    [InlineData(1f, 800, 480, 1920, 1080, 800, 450)]
    [InlineData(0.5f, 800, 480, 1280, 720, 640, 360)]
    [InlineData(1f, 800, 480, 640, 400, 640, 400)]
    public void The_world_is_drawn_at_the_render_scale_and_no_bigger_than_the_resolution_asked_for(float scale, int askedWidth, int askedHeight, int width, int height, int expectedWidth, int expectedHeight)
    {
        Device.RenderScale = scale;
        Device.RequestedResolution = askedWidth > 0 ? (askedWidth, askedHeight) : null;

        Assert.Equal((expectedWidth, expectedHeight), Device.WorldSize(width, height));
    }

    /// <summary>
    /// Of 8 lamps, level 3 and above keep 8, level 2 keeps 4, and lower levels keep none.
    /// </summary>
    [Theory]
    [InlineData(5, 8)]
    [InlineData(3, 8)]
    [InlineData(2, 4)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void Lower_quality_lights_moving_things_with_fewer_lamps(int quality, int lights)
    {
        Device.QualityLevel = quality;

        Assert.Equal(lights, Device.PointLightsFor(8));
    }
}
