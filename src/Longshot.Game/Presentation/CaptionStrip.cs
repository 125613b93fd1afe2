using Longshot.Game.Audio;
using Longshot.Game.Level;
using Longshot.Game.Services;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Presentation;

/// <summary>
/// The captions at the foot of the screen in play: each announced sound for a few seconds, the
/// newest at the bottom, while the captions setting is on. Its own canvas keeps it over the kill cam.
/// </summary>
public sealed class CaptionStrip : Component
{
    /// <summary>Real seconds a caption stays.</summary>
    public const float ShowSeconds = 3f;

    /// <summary>Most captions shown at once.</summary>
    public const int MostLines = 3;

    private readonly List<(string Text, float Until)> lines = [];

    /// <summary>The text that shows the captions; set in the scene.</summary>
    public UiText? text;

    /// <summary>The captions showing now, oldest first.</summary>
    public IEnumerable<string> Showing => lines.Select(l => l.Text);

    /// <summary>Adds the strip on a canvas of its own above the theme scene's screens. Run inside a scene build.</summary>
    public static CaptionStrip Add(GameManager panels)
    {
        ArgumentNullException.ThrowIfNull(panels);
        var canvas = Ui.Canvas("Captions", sortOrder: 40);
        var label = canvas.Text("Caption Text", UiLayout.At(UiAnchor.Bottom, 900f, 120f, 0f, -120f), string.Empty, 26f, UiAnchor.Bottom, UiFontStyle.Bold);
        label.Effect = UiTextEffect.Outline;
        label.EffectColor = new UiColor(0f, 0f, 0f, 0.85f);
        var strip = canvas.Owner.AddComponent<CaptionStrip>();
        strip.text = label;
        return strip;
    }

    /// <summary>Enabled: listens to the announced sounds.</summary>
    protected override void OnEnabled() => Captions.Raised += OnRaised;

    /// <summary>Disabled: stops listening.</summary>
    protected override void OnDisabled() => Captions.Raised -= OnRaised;

    /// <summary>Per frame: old captions go; the text follows the list and the setting.</summary>
    protected override void OnUpdate()
    {
        var removed = lines.RemoveAll(l => l.Until <= Time.RealTime) > 0;
        if (removed || (text is not null && text.Enabled != AccessibilitySettings.Captions))
        {
            Refresh();
        }
    }

    private void OnRaised(CaptionCue cue, string caption)
    {
        lines.RemoveAll(l => l.Text == caption);
        lines.Add((caption, Time.RealTime + ShowSeconds));
        if (lines.Count > MostLines)
        {
            lines.RemoveAt(0);
        }

        Refresh();
    }

    private void Refresh()
    {
        if (text is null)
        {
            return;
        }

        text.Enabled = AccessibilitySettings.Captions;
        text.Text = string.Join('\n', Showing);
    }
}
