using Longshot.Game.Audio;
using Longshot.Game.Presentation;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Analytics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Level;

/// <summary>
/// The level win: pays the reward, clears the in-play screen and, two seconds later, records the
/// level as completed (opening the next level, and the next theme after a theme's tenth), saves,
/// shows the win screen and reports the win; three seconds after that comes the interstitial point.
/// </summary>
public sealed class GameWin : Component
{
    /// <summary>Preference key of the level's reward, written by the hit resolution.</summary>
    public const string TotalCashKey = "Totalcash";

    /// <summary>Levels in a theme; winning the tenth opens the next theme.</summary>
    public const int LevelsPerTheme = 10;

    /// <summary>The live component, set when it first runs.</summary>
    public static GameWin? instance;

    /// <summary>The level being played, copied at the first run; raised by one when the completion opens a new level.</summary>
    public int currentLevel;

    /// <summary>The level is won: set by the caller before <see cref="Win"/>; stops the timer and every later failure.</summary>
    public bool winBool;

    /// <summary>The entry point of a won level, from the hit resolution once the enemy list is empty: pays and clears the screen.</summary>
    public void Win()
    {
        var coins = GameData.data?.CoinManager;
        coins?.AddCoins(Preferences.GetInt(TotalCashKey, 0));
        var registry = GameManager.instance;
        registry?.GamePlayAllPanel.GamePlayPanel?.SetActive(false);
        registry?.GamePlayPanelData.pauseBtn?.Owner.SetActive(false);
        LapTimeScript.instance?.MinTimeLable?.SetActive(false);
        HideSlider();
        CallLater(nameof(WinGame), 2f);
    }

    /// <summary>The delayed half of the win, 2 seconds after it: completion, save, win screen and report.</summary>
    public void WinGame()
    {
        Log.Info("win");
        HideSlider();
        LevelComplete();
        SoundManager.StopSiren();
        var registry = GameManager.instance;
        registry?.GamePlayAllPanel.WinPanel?.SetActive(true);
        if (registry?.GamePlayAllPanel.GamePlayPanel is { } playPanel)
        {
            var group = playPanel.GetComponent<UiAlphaGroup>() ?? playPanel.AddComponent<UiAlphaGroup>();
            group.Alpha = 0f;
            group.Interactable = false;
        }

        var levels = GameData.data?.LevelSystemManager;
        var name = AnalyticsEvents.Win(levels?.currentTheme ?? 0, levels?.currentLevel ?? 0);
        AnalyticsSdk.LogEvent(name);
        Log.Info(name);
        if (levels?.currentLevel != 1) CallLater(nameof(ShowAds), 3f);
        InLevelMenus.Current?.HideScope();
    }

    /// <summary>
    /// Records the level as completed and saves: opens the next level of the theme (never backwards,
    /// never beyond the scene's levels) and the next theme once a theme's tenth level is won. From
    /// <see cref="WinGame"/> and from the skip-level flow of the in-level menus.
    /// </summary>
    public void LevelComplete()
    {
        if (GameData.data is not { } data) return;
        var levels = data.LevelSystemManager;
        var theme = levels.currentTheme;
        var counter = Counter(levels, theme);
        var sceneLevels = GamePlayData.instance?.levels.levels.Count ?? 0;
        if (counter < currentLevel + 1 && currentLevel < sceneLevels)
        {
            counter = currentLevel + 1;
            SetCounter(levels, theme, counter);
            currentLevel++;
            Log.Info($"{theme} {counter} {currentLevel}");
            var flags = Flags(levels, theme);
            if (counter - 1 < flags.Length) flags[counter - 1] = true;
        }

        if (levels.lastUnlockedLevel == LevelsPerTheme && levels.totalTheme.Length > 1) levels.totalTheme[1] = true;
        if (levels.lastUnlockedLevel1 == LevelsPerTheme && levels.totalTheme.Length > 2) levels.totalTheme[2] = true;
        LocalManager.Instance.Save();
    }

    /// <summary>The interstitial point of a won level, when the device is online.</summary>
    public void ShowAds()
    {
        if (AdManager.InternetReachable && AdManager.instance.IsLive()) AdManager.instance.ShowInterstitialAd();
    }

    /// <summary>First run: publishes the component and copies the current level.</summary>
    protected override void OnFirstRun()
    {
        instance = this;
        currentLevel = GameData.data?.LevelSystemManager.currentLevel ?? 0;
    }

    private static void HideSlider() => GamePlayData.instance?.Scope?.slider?.Owner.SetActive(false);

    private static int Counter(LevelSystemManager levels, int theme) => theme switch
    {
        1 => levels.lastUnlockedLevel1,
        2 => levels.lastUnlockedLevel2,
        _ => levels.lastUnlockedLevel,
    };

    private static void SetCounter(LevelSystemManager levels, int theme, int value)
    {
        switch (theme)
        {
            case 1: levels.lastUnlockedLevel1 = value; break;
            case 2: levels.lastUnlockedLevel2 = value; break;
            default: levels.lastUnlockedLevel = value; break;
        }
    }

    private static bool[] Flags(LevelSystemManager levels, int theme) => theme switch
    {
        1 => levels.levels1,
        2 => levels.levels2,
        _ => levels.levels,
    };
}
