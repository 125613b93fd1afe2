using Longshot.Platform.Core;

namespace Longshot.Platform.Services;

/// <summary>
/// Whether the application is paused (its window minimised): hosts report it, game code listens.
/// Listeners hear every change, with the new state.
/// </summary>
public static class ApplicationPause
{
    /// <summary>True while the application is paused.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Raised on every change with the new state.</summary>
    public static event Action<bool>? Changed;

    /// <summary>Reports the state; a repeat of the current one raises nothing.</summary>
    public static void Report(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        Changed?.Invoke(paused);
    }

    /// <summary>A fresh host starts running, with no listeners.</summary>
    [ResetOnNewHost]
    public static void Reset()
    {
        IsPaused = false;
        Changed = null;
    }
}
