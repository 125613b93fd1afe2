using Longshot.Platform.Core;

namespace Longshot.Game.Level;

/// <summary>
/// The start of play: the briefing's play button sets the level going, flashes and fades the
/// screen, swaps the briefing for the in-play screen and lets the level timer count.
/// </summary>
public sealed class StartGamePlay : Component
{
    /// <summary>The live component, set when it first runs.</summary>
    public static StartGamePlay? instance;

    /// <summary>False until play starts, true from then on; the level timer counts only while it is true.</summary>
    public bool timeStart;

    /// <summary>The play button's click: the start sequence, once per scene (the button hides itself).</summary>
    public void PlayTheGame()
    {
        if (timeStart) return;
        var registry = GameManager.instance;
        var screen = registry?.GamePlayPanelData;
        if (screen?.fade is { } fade)
        {
            // Opaque at once for a second; from 0.6 s a second fade takes it to clear by 1.2 s.
            StartSequence(PlayerHealthBar.canvasAlphaOverTime(0f, 0f, 1f, 1f, fade));
            StartSequence(PlayerHealthBar.canvasAlphaOverTime(0.6f, 1f, 0f, 1f, fade));
        }

        screen?.mainBg?.SetActive(false);
        screen?.enemyDetailImg?.Owner.SetActive(false);
        LapTimeScript.instance?.MinTimeLable?.SetActive(true);
        registry?.GamePlayAllPanel.GamePlayPanel?.SetActive(true);
        screen?.pauseBtn?.Owner.SetActive(true);
        screen?.play?.Owner.SetActive(false);
        timeStart = true;
    }

    /// <summary>First run: publishes the component and listens to the play button.</summary>
    protected override void OnFirstRun()
    {
        instance = this;
        GameManager.instance?.GamePlayPanelData.play?.OnClick.AddListener(PlayTheGame);
    }
}
