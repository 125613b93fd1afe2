namespace Longshot.Platform.Services;

/// <summary>The device's date and time as the game reads it; tests and tools set it to any moment.</summary>
public static class DeviceClock
{
    private static DateTime? fixedNow;
    private static TimeSpan shift;

    /// <summary>The local date and time: the set moment plus any shift, else the wall clock plus any shift.</summary>
    public static DateTime Now => (fixedNow ?? DateTime.Now) + shift;

    /// <summary>Freezes the clock at a moment (null returns to the wall clock) and clears any shift.</summary>
    public static void Set(DateTime? now)
    {
        fixedNow = now;
        shift = TimeSpan.Zero;
    }

    /// <summary>Moves the clock on by a span (a day's jump in a test).</summary>
    public static void Advance(TimeSpan by) => shift += by;
}
