using Longshot.Platform.Core;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Services;

/// <summary>
/// Keeps a button that asks for a rewarded video honest: while there is no network it reads
/// "UNAVAILABLE" and cannot be pressed, rather than doing nothing when pressed; when the network
/// comes back it is restored. It never enables a button that something else disabled. A button
/// whose press answers the missing network itself (the more-cash popup shakes) keeps taking presses
/// and only reads "UNAVAILABLE".
/// </summary>
public sealed class RewardedAdButton : Component
{
    /// <summary>The label of a button that cannot get its video.</summary>
    public const string UnavailableText = "UNAVAILABLE";

    // Reading the network state walks the machine's interfaces, too dear for every frame.
    private const float RecheckSeconds = 1f;

    private UiButton? button;
    private string? label;
    private float labelSize;
    private bool pressableOffline;
    private bool disabledHere;
    private float recheckAt;

    /// <summary>
    /// Adds the guard to a button (nothing for a missing one); returns it. With
    /// <paramref name="pressableOffline"/> the button stays pressable offline and only its label says so.
    /// </summary>
    public static RewardedAdButton? Mark(UiButton? target, bool pressableOffline = false)
    {
        if (!target.IsLive())
        {
            return null;
        }

        var guard = target.Owner.GetComponent<RewardedAdButton>() ?? target.Owner.AddComponent<RewardedAdButton>();
        guard.button = target;
        if (pressableOffline && !guard.pressableOffline && guard.disabledHere)
        {
            // Its first look at the network, as it was added, took the presses away.
            target.Interactable = true;
        }

        guard.pressableOffline = pressableOffline;
        return guard;
    }

    /// <summary>Each enabling looks at the network at once.</summary>
    protected override void OnEnabled() => Check();

    /// <summary>Per frame while shown: looks at the network again every second of real time.</summary>
    protected override void OnUpdate()
    {
        if (Time.RealTime >= recheckAt)
        {
            Check();
        }
    }

    private void Check()
    {
        recheckAt = Time.RealTime + RecheckSeconds;
        button ??= Owner.GetComponent<UiButton>();
        if (!button.IsLive())
        {
            return;
        }

        var text = Ui.LabelOf(button);
        if (!AdManager.InternetReachable)
        {
            if (!disabledHere)
            {
                disabledHere = true;
                label = text?.Text;
                if (!pressableOffline)
                {
                    button.Interactable = false;
                }

                if (text is not null)
                {
                    labelSize = text.FontSize;
                    text.Text = UnavailableText;
                    text.FontSize = FittedSize(text);
                }
            }

            return;
        }

        if (disabledHere)
        {
            disabledHere = false;
            if (!pressableOffline)
            {
                button.Interactable = true;
            }

            if (text is not null)
            {
                text.Text = label ?? string.Empty;
                text.FontSize = labelSize;
            }
        }
    }

    // The word is longer than most labels it replaces: on a small button it shrinks to the label's room.
    private static float FittedSize(UiText text)
    {
        var room = text.Rect.Size.X;
        var wide = TextLayout.Measurer.Measure(UnavailableText, text.Style, text.FontSize);
        return room > 0f && wide > room ? text.FontSize * room / wide : text.FontSize;
    }
}
