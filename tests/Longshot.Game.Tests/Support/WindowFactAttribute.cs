using Longshot.Platform.Raylib.Hosting;

namespace Longshot.Game.Tests.Support;

/// <summary>
/// A test that needs a real window. Skipped when no display is reachable, unless
/// LONGSHOT_REQUIRE_WINDOW is set (CI), where it runs and fails instead of hiding.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayProbe.WhyNoDisplay() is { } why && Environment.GetEnvironmentVariable("LONGSHOT_REQUIRE_WINDOW") is null)
        {
            Skip = $"needs a display ({why})";
        }
    }
}
