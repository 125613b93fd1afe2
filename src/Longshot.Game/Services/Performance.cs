using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Game.Services;

/// <summary>The device set-up: a quiet log, no vertical sync, and a quality level that suits the machine's memory.</summary>
public sealed class Performance : Component
{
    /// <summary>Memory (MB) up to which the machine counts as small.</summary>
    public const int SmallMemoryMb = 2048;

    /// <summary>Memory (MB) from which the machine counts as large.</summary>
    public const int LargeMemoryMb = 4096;

    /// <summary>
    /// Lowers the log to errors and exceptions (a level chosen on the command line stays as it is),
    /// switches vertical sync off and sets the quality by memory: 0 and an 800 × 480 screen up to
    /// 2048 MB, 2 below 4096 MB, 3 from there. Run at the first run.
    /// </summary>
    public void PerformanceSetup() => PerformanceSetup(Device.SystemMemoryMb);

    /// <summary>The set-up for a given amount of memory in megabytes.</summary>
    public void PerformanceSetup(int systemMemoryMb)
    {
        if (!Log.LevelChosen && Log.Level < LogLevel.Errors)
        {
            Log.Level = LogLevel.Errors;
        }

        Device.VSyncCount = 0;
        if (systemMemoryMb <= SmallMemoryMb)
        {
            Device.QualityLevel = 0;
            Device.SetResolution(800, 480);
        }
        else if (systemMemoryMb < LargeMemoryMb)
        {
            Device.QualityLevel = 2;
        }
        else
        {
            Device.QualityLevel = 3;
        }
    }

    /// <summary>First run: the device set-up.</summary>
    protected override void OnFirstRun() => PerformanceSetup();
}
