using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Presentation;

/// <summary>
/// A short line across the top of the screen when progress, settings or the log cannot be written
/// ("progress cannot be saved: disk full"): shown for a few seconds, once per kind of write, while
/// play goes on. Lives on its own canvas across scene loads, above every other screen.
/// </summary>
public sealed class WriteNotice : Component
{
    /// <summary>How long one notice stays, in real seconds (the pause stops game time, not this).</summary>
    public const float ShowSeconds = 6f;

    /// <summary>The live notice; set when made.</summary>
    public static WriteNotice? instance;

    private UiText? label;
    private SceneObject? panel;
    private float left;

    /// <summary>The text on screen now, or null when no notice shows.</summary>
    public string? Shown => panel.IsLive() && panel.ActiveSelf ? label?.Text : null;

    /// <summary>Makes sure the notice exists; scene builders call it inside their build. Returns it.</summary>
    public static WriteNotice EnsureCreated()
    {
        if (instance.IsLive())
        {
            return instance;
        }

        var canvas = Ui.Canvas(nameof(WriteNotice), sortOrder: 1000);
        canvas.Owner.KeepAcrossLoads();
        // Below the briefing's cinematic bar, so that it reads on the panel's own background.
        var box = canvas.Panel("Notice", UiLayout.At(UiAnchor.Top, 960f, 60f, 0f, 80f));
        box.RaycastTarget = false;
        var text = box.Rect.Text("Text", UiLayout.Stretch(18f, 6f, 18f, 6f), "", 22f, color: UiTheme.Gold);
        text.RaycastTarget = false;
        box.Owner.SetActive(false);

        var notice = canvas.Owner.AddComponent<WriteNotice>();
        notice.label = text;
        notice.panel = box.Owner;
        instance = notice;
        return notice;
    }

    /// <summary>Every frame: counts the shown notice down, then takes the next waiting one.</summary>
    protected override void OnUpdate()
    {
        if (!panel.IsLive() || label is null)
        {
            return;
        }

        if (left > 0f)
        {
            left -= Time.UnscaledDelta;
            if (left <= 0f)
            {
                panel.SetActive(false);
            }

            return;
        }

        if (WriteTrouble.TryTakeNotice(out var text))
        {
            label.Text = text;
            panel.SetActive(true);
            left = ShowSeconds;
        }
    }
}
