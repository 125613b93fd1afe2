using Longshot.Game.Level;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Screens;

/// <summary>
/// Places the shot log of a theme scene with what shows it: the debrief line under the timer (its
/// own canvas, so the kill cam does not hide it), and on the win and fail screens the level's
/// figures with a REPLAY button. Run inside a scene build, once the registry's panels are filled.
/// </summary>
public static class ShotLogScreens
{
    /// <summary>Adds the log; returns it.</summary>
    public static ShotLog Add(GameManager registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        var log = new SceneObject(nameof(ShotLog)).AddComponent<ShotLog>();
        var canvas = Ui.Canvas("Debrief", sortOrder: 35);
        var line = canvas.Text("Debrief Line", UiLayout.At(UiAnchor.Top, 900f, 40f, 0f, 112f), string.Empty, 24f, UiAnchor.Center, UiFontStyle.Bold);
        line.Effect = UiTextEffect.Outline;
        line.EffectColor = new UiColor(0f, 0f, 0f, 0.85f);
        line.Enabled = false;
        log.debriefText = line;
        foreach (var panel in new[] { registry.GamePlayAllPanel.WinPanel, registry.GamePlayAllPanel.LosePanel })
        {
            if (panel?.FindChild("Card")?.GetComponent<UiRect>() is not { } card)
            {
                continue;
            }

            // Between the reward rows and the buttons; the fail card's rows sit lower, under its reason.
            var top = card.Owner.FindChild("Reason") is null ? 341f : 386f;
            log.statsTexts.Add(card.Text("Shot Stats", UiLayout.At(UiAnchor.TopLeft, 410f, 40f, 34f, top), string.Empty, 16f, UiAnchor.Left, color: UiTheme.TextMuted));
            var replay = card.Button("Replay", UiLayout.At(UiAnchor.TopRight, 130f, 36f, -34f, top + 2f), "REPLAY", UiIcon.Play, style: UiButtonStyle.Secondary);
            replay.OnClick.AddCall(log.Replay);
        }

        return log;
    }
}
