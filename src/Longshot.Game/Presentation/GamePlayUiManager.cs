using Longshot.Game.Audio;
using Longshot.Game.Level;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Presentation;

/// <summary>
/// The in-level menus of a theme scene: answers the pause, win, lose, revive and bullet-refill
/// panels' buttons, owns the time scale (0 while paused), decides what follows a won level in each
/// theme and starts the loading screen. Finds the panels through the scene's <see cref="GameManager"/>.
/// </summary>
public sealed partial class GamePlayUiManager : Component, IInLevelMenus
{
    /// <summary>The live manager; set when it is created.</summary>
    public static GamePlayUiManager? instance;

    /// <summary>
    /// Set by the next button after the levels with index 2, 4, 6 and 8: the main menu then opens on
    /// the weapon selection, and clears it.
    /// </summary>
    public static bool PlayerSelectionBool;

    /// <summary>The level played, copied from the level manager at the first run; the next-level rules advance it.</summary>
    public int currentLevel;

    /// <summary>Clears the weapon-selection flag for a fresh host, as a fresh start of the program would.</summary>
    [ResetOnNewHost]
    public static void ResetPlayerSelection() => PlayerSelectionBool = false;

    /// <summary>Closes the sniper scope when there is a rifle; the win and death steps call it too. Any phase.</summary>
    public void HideScope() => HideRifleScope();

    /// <summary>When created: publishes the manager, also to the level's components.</summary>
    protected override void OnCreated()
    {
        instance = this;
        InLevelMenus.Current = this;
    }

    /// <summary>First run: copies the level being played and wires every button of the panels.</summary>
    protected override void OnFirstRun()
    {
        currentLevel = Levels?.currentLevel ?? 0;
        if (GameManager.instance is not { } panels)
        {
            Log.Warn("The in-level menus found no gameplay registry; their buttons stay unwired.");
            return;
        }

        Wire(panels.GamePlayPanelData.pauseBtn, Pause);
        Wire(panels.PausePanelData.ContinueBtn, ContinueBtnListener);
        Wire(panels.PausePanelData.RestartBtn, Restart);
        Wire(panels.PausePanelData.MainMenuBtn, HomeBtnListener);
        Wire(panels.WinPanelData.RestartBtn, Restart);
        Wire(panels.WinPanelData.NextBtn, NextBtnListener);
        Wire(panels.WinPanelData.DoubleReward, DoubleRewardBtnListener);
        Wire(panels.LosePanelData.RestartBtn, Restart);
        Wire(panels.LosePanelData.SkipBtn, SkipLevelBtnListener);
        Wire(panels.RevivePanelData.CloseBtn, CloseRevivePanelBtnListener);
        Wire(panels.BulletRefillPanelData.CloseBtn, BulletClosePanelBtnListener);
        RewardedAdButton.Mark(panels.WinPanelData.DoubleReward);
        RewardedAdButton.Mark(panels.LosePanelData.SkipBtn);
    }

    private static LevelSystemManager? Levels => GameData.data?.LevelSystemManager;

    private static void Wire(UiButton? button, Action operation)
    {
        if (button.IsLive())
        {
            button.OnClick.AddListener(operation);
        }
    }

    private static void SetPanel(Func<GameManager, SceneObject?> panel, bool shown)
    {
        if (GameManager.instance is { } panels && panel(panels) is { } target && target.IsLive())
        {
            target.SetActive(shown);
        }
    }

    // Every button answers with the medium impact and the click before or after it acts.
    private static void Feedback()
    {
        if (SoundManager.Instance.IsLive())
        {
            SoundManager.Instance.VibrationMediumBtnListner();
            SoundManager.Instance.PlayButtonClick();
        }
    }

    private static void Save() => LocalManager.Instance.Save();

    private static void RunTime() => Time.Scale = 1f;
}
