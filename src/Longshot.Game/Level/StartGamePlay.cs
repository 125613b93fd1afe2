using Longshot.Game.Actors;
using Longshot.Game.Audio;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;

namespace Longshot.Game.Level;

/// <summary>
/// The start of play: the briefing's play button sets the level going, flashes and fades the
/// screen, swaps the briefing for the in-play screen and lets the level timer count.
/// </summary>
public sealed partial class StartGamePlay : Component
{
    /// <summary>The live component, set when it first runs.</summary>
    public static StartGamePlay? instance;

    /// <summary>False until play starts, true from then on; the level timer counts only while it is true.</summary>
    public bool timeStart;

    /// <summary>The play button's click: the start sequence, once per scene (the button hides itself).</summary>
    public void PlayTheGame()
    {
        if (timeStart) return;
        SoundManager.Instance?.PlayButtonClick();
        SwitchOnFollowers();
        var levels = GameData.data?.LevelSystemManager;
        if (levels is { currentTheme: 0, currentLevel: 1 or 3 or 7 }) SoundManager.PlaySound(SoundManager.NameOfSounds.PoliceCar);
        // Run here, not on the hostage's component: hits stop her own sequences, never this one.
        if (HostageGirl.instance.IsLive()) StartSequence(HostageGirl.instance.KillGirl(HostageGirl.instance.waitToKillGirl));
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
        StartActors(levels?.currentTheme ?? 0, levels?.currentLevel ?? 0);
    }

    private static void SwitchOnFollowers()
    {
        if (EnemyRunAtShoot.instance.IsLive())
        {
            foreach (var actor in EnemyRunAtShoot.instance.spline) SwitchOn(actor);
        }

        if (PeopleRunAtShoot.instance.IsLive())
        {
            foreach (var follower in PeopleRunAtShoot.instance.spline) follower.Enabled = true;
        }

        if (CarRunAtStart.instance.IsLive())
        {
            foreach (var follower in CarRunAtStart.instance.spline) follower.Enabled = true;
        }

        if (ControlAiOnStartPoint.instance.IsLive())
        {
            foreach (var actor in ControlAiOnStartPoint.instance.shootingAi) SwitchOn(actor);
        }
    }

    private static void SwitchOn(SceneObject actor)
    {
        if (actor.IsLive() && actor.GetComponent<PathFollower>() is { } follower) follower.Enabled = true;
    }

    /// <summary>First run: publishes the component and listens to the play button.</summary>
    protected override void OnFirstRun()
    {
        instance = this;
        GameManager.instance?.GamePlayPanelData.play?.OnClick.AddListener(PlayTheGame);
    }
}
