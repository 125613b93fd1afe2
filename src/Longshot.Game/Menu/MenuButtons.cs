using Longshot.Game.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

/// <summary>The menu's way of wiring a button: every press answers with the click and the medium impact before it acts.</summary>
public static class MenuButtons
{
    /// <summary>Adds a listener that gives the feedback and then runs <paramref name="action"/>; a missing button is skipped.</summary>
    public static void Wire(UiButton? button, Action action)
    {
        if (button.IsLive())
        {
            button.OnClick.AddListener(() =>
            {
                Feedback();
                action();
            });
        }
    }

    /// <summary>The click sound and the medium impact. Input phase.</summary>
    public static void Feedback()
    {
        if (SoundManager.Instance.IsLive())
        {
            SoundManager.Instance.PlayButtonClick();
            SoundManager.Instance.VibrationMediumBtnListner();
        }
    }

    /// <summary>Shows or hides an object; a missing one is skipped.</summary>
    public static void SetShown(SceneObject? target, bool shown)
    {
        if (target.IsLive())
        {
            target.SetActive(shown);
        }
    }

    /// <summary>Shows or hides the object carrying a control; a missing one is skipped.</summary>
    public static void SetShown(Component? control, bool shown)
    {
        if (control.IsLive())
        {
            control.Owner.SetActive(shown);
        }
    }
}
