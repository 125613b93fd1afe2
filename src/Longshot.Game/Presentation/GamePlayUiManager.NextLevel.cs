using System.Collections;
using Longshot.Game.State;
using Longshot.Platform.Logging;
using Longshot.Platform.Scenes;

namespace Longshot.Game.Presentation;

public sealed partial class GamePlayUiManager
{
    /// <summary>The reward type of the skip-level video.</summary>
    public const int SkipRewardType = 7;

    /// <summary>Seconds of game time between a skip and the reload of the next level.</summary>
    public const float SkipReloadDelay = 3f;

    private const int LastLevel = 9;

    /// <summary>
    /// After the levels with index 2, 4, 6 and 8 of a theme, sets <see cref="PlayerSelectionBool"/>
    /// and goes home, so the main menu opens the weapon selection; otherwise does nothing. A step of the next button.
    /// </summary>
    public void GotoPlayerSelection(int index)
    {
        if (index is < 0 or > 2 || Levels?.currentLevel is not (2 or 4 or 6 or 8))
        {
            return;
        }

        PlayerSelectionBool = true;
        if (index == 0)
        {
            Log.Info(PlayerSelectionBool + "            PLAYER SELECTION");
        }

        HomeBtnListener();
    }

    /// <summary>Runs the next-level rule of the theme being played. A step of the next button.</summary>
    public void LoadNextLevel()
    {
        // Each test reads the theme afresh, so exactly one rule runs even though a rule changes state.
        if (Levels?.currentTheme == 0)
        {
            Theme1();
        }

        if (Levels?.currentTheme == 1)
        {
            Theme2();
        }

        if (Levels?.currentTheme == 2)
        {
            Theme3();
        }
    }

    /// <summary>The next-level rule of the city.</summary>
    public void Theme1()
    {
        if (Levels is { } levels)
        {
            NextLevel(levels, levels.lastUnlockedLevel, Res.THEME_1_SCENE, backToFirstLevel: false);
        }
    }

    /// <summary>The next-level rule of the desert.</summary>
    public void Theme2()
    {
        if (Levels is { } levels)
        {
            NextLevel(levels, levels.lastUnlockedLevel1, Res.THEME_2_SCENE, backToFirstLevel: true);
        }
    }

    /// <summary>The next-level rule of the industrial site.</summary>
    public void Theme3()
    {
        if (Levels is { } levels)
        {
            NextLevel(levels, levels.lastUnlockedLevel2, Res.THEME_3_SCENE, backToFirstLevel: true);
        }
    }

    /// <summary>The skip-level reward, run when the skip video closes: completes the level unplayed and moves on.</summary>
    public void SkipBtnFun()
    {
        SkipLevel();
        Feedback();
        HideScope();
    }

    /// <summary>
    /// Counts the failed level as won, shows the loading panel and goes to the main menu after the
    /// last level, or reloads the scene with the next level 3 seconds of game time later. A step of the skip reward.
    /// </summary>
    public void SkipLevel()
    {
        SetPanel(p => p.GamePlayAllPanel.LosePanel, shown: false);
        CompleteLevel();
        SetPanel(p => p.GamePlayAllPanel.LoadingPanel, shown: true);
        if (Levels is not { } levels)
        {
            return;
        }

        if (levels.currentLevel > LastLevel - 1)
        {
            GameScenes.LoadAsync(Res.MAINMENUSCENE);
            return;
        }

        levels.currentLevel++;
        CallLater(nameof(LoadScene), SkipReloadDelay);
    }

    /// <summary>Reloads the active scene through the loading screen; the delayed step of a skip.</summary>
    public void LoadScene() => StartLoading(GameScenes.ActiveName);

    /// <summary>Loads the named scene through the loading screen; for a control placed in the scene.</summary>
    public void LoadPanel(string SceneName) => StartLoading(SceneName);

    /// <summary>
    /// The loading screen of the theme scenes over the registry's loading panel, bar and text; a
    /// timed sequence of this component.
    /// </summary>
    public IEnumerator LoadYourAsyncScene(string sceneName) => LoadingScreen.Run(
        sceneName,
        () => Level.GameManager.instance?.GamePlayAllPanel.LoadingPanel,
        () => Level.GameManager.instance?.loadingPanel.loadingBar,
        () => Level.GameManager.instance?.loadingPanel.loadingText);

    private void StartLoading(string sceneName) => StartSequence(LoadYourAsyncScene(sceneName));

    private void NextLevel(LevelSystemManager levels, int unlocked, string themeScene, bool backToFirstLevel)
    {
        var c = currentLevel;
        if (unlocked == LastLevel + 1 && c == LastLevel + 1)
        {
            levels.currentLevel = 0;
            StartLoading(Res.MAINMENUSCENE);
        }
        else if (c < unlocked && c > LastLevel - 1)
        {
            RunTime();
            if (backToFirstLevel)
            {
                levels.currentLevel = 0;
            }

            StartLoading(Res.MAINMENUSCENE);
            Save();
        }
        else if (c < unlocked)
        {
            RunTime();
            currentLevel = c + 1;
            levels.currentLevel = currentLevel;
            StartLoading(themeScene);
            Save();
        }
        else if (c == unlocked)
        {
            RunTime();
            levels.currentLevel = c;
            Save();
            StartLoading(themeScene);
        }
    }
}
