using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Game.Menu;

/// <summary>The desktop's way out of the main menu.</summary>
public static class MenuQuit
{
    /// <summary>The quit button: the feedback, then the host ends the loop after this frame. Input phase.</summary>
    public static void Quit()
    {
        MenuButtons.Feedback();
        Log.Info("Quit from the main menu");
        Engine.Current.QuitRequested = true;
    }
}
