using System.Collections;
using System.Globalization;
using Longshot.Platform.Core;
using Longshot.Platform.Scenes;
using Longshot.Platform.UI;

namespace Longshot.Game.Presentation;

/// <summary>
/// The loading procedure shared by the theme scenes' menus and the main menu's level selection:
/// each runs it as its own timed sequence with its own panel, bar and text.
/// </summary>
public static class LoadingScreen
{
    /// <summary>Progress at which an asynchronous load has finished everything but the swap.</summary>
    public const float ActivationThreshold = 0.9f;

    /// <summary>Progress (0..1) times this is what the bar and the text show.</summary>
    public const float Scale = 100f;

    /// <summary>
    /// Waits a frame, shows the panel, loads the scene with its activation held back and, every
    /// frame until the load is done, writes the progress to the bar and the text; once the progress
    /// reaches 0.9 it lets the new scene in. The panel is never hidden: the new scene replaces it.
    /// Run as a timed sequence of the component that owns the panel; its per-frame steps run in the
    /// sequence phase.
    /// </summary>
    public static IEnumerator Run(string sceneName, Func<SceneObject?> panel, Func<UiSlider?> bar, Func<UiText?> text)
    {
        yield return null;
        if (panel() is { } shown && shown.IsLive())
        {
            shown.SetActive(true);
        }

        var load = GameScenes.LoadAsync(sceneName);
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            Show(load, bar(), text());
            if (load.Progress >= ActivationThreshold)
            {
                load.AllowSceneActivation = true;
            }

            yield return null;
        }
    }

    /// <summary>The text of a progress: a space, progress × 100 in the device's number format, and "%".</summary>
    public static string Percent(float progress) =>
        " " + (progress * Scale).ToString("G7", CultureInfo.CurrentCulture) + "%";

    private static void Show(SceneLoad load, UiSlider? bar, UiText? text)
    {
        if (bar.IsLive())
        {
            bar.Value = load.Progress * Scale;
        }

        if (text.IsLive())
        {
            text.Text = Percent(load.Progress);
        }
    }
}
