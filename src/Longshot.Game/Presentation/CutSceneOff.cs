using Longshot.Game.Level;
using Longshot.Platform.Core;

namespace Longshot.Game.Presentation;

/// <summary>The intro of a theme scene: fades in from the fade image and shows the briefing instead of the in-play screen.</summary>
public sealed class CutSceneOff : Component
{
    /// <summary>First run: the fade (opaque for 0.4 s, clear 0.4 s later) and the panel switch.</summary>
    protected override void OnFirstRun()
    {
        if (GameManager.instance is not { } registry) return;
        if (registry.GamePlayPanelData.fade is { } fade) StartSequence(PlayerHealthBar.canvasAlphaOverTime(0.4f, 1f, 0f, 1f, fade));
        LapTimeScript.instance?.MinTimeLable?.SetActive(false);
        registry.GamePlayPanelData.enemyDetailImg?.Owner.SetActive(true);
        registry.GamePlayAllPanel.GamePlayPanel?.SetActive(false);
    }
}
