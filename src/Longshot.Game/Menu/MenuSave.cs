using Longshot.Game.State;
using Longshot.Platform.Logging;

namespace Longshot.Game.Menu;

/// <summary>The menu's saves: a failed write is logged and the change stays in memory for the next save to try again.</summary>
public static class MenuSave
{
    /// <summary>Saves the progress now; <paramref name="reason"/> names the change in the log if the disk refuses.</summary>
    public static void Save(string reason)
    {
        try
        {
            LocalManager.Instance.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saving after {reason} failed: {e.Message}");
        }
    }
}
