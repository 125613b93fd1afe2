using System.Collections;
using Longshot.Game.Audio;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Analytics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Scenes;
using Longshot.Platform.Timing;

namespace Longshot.Game.Presentation;

public sealed partial class GamePlayUiManager
{
    /// <summary>Seconds of real time between the pause and its interstitial.</summary>
    public const float PauseAdvertDelay = 2f;

    /// <summary>The pause button: shows the pause panel, stops game time and asks for an interstitial 2 s of real time later. Input phase.</summary>
    public void Pause()
    {
        HideScope();
        SetPanel(p => p.GamePlayAllPanel.PausePanel, shown: true);
        Time.Scale = 0f;
        SoundManager.StopSiren();
        Feedback();
        StartSequence(ShowAds());
    }

    /// <summary>The pause panel's continue: game time runs again. The siren is not started again. Input phase.</summary>
    public void ContinueBtnListener()
    {
        RunTime();
        HideScope();
        SetPanel(p => p.GamePlayAllPanel.PausePanel, shown: false);
        Feedback();
        Log.Info("Pause");
    }

    /// <summary>Restart on the pause, win and lose panels: reloads the scene straight away, without the loading screen. Input phase.</summary>
    public void Restart()
    {
        HideScope();
        SetPanel(p => p.GamePlayAllPanel.PausePanel, shown: false);
        GameScenes.LoadAsync(GameScenes.ActiveName);
        SoundManager.StopSiren();
        Feedback();
        RunTime();
    }

    /// <summary>The pause panel's main-menu button: reports the level abandoned and goes home through the loading screen. Input phase.</summary>
    public void HomeBtnListener()
    {
        RunTime();
        HideScope();
        SoundManager.StopSiren();
        AnalyticsSdk.LogEvent(AnalyticsEvents.Abandon);
        Log.Info("Abandon");
        Feedback();
        StartLoading(Res.MAINMENUSCENE);
    }

    /// <summary>
    /// The win panel's next button: after the levels with index 2, 4, 6 and 8 it goes to the main
    /// menu's weapon selection, after any other to the next level. Input phase.
    /// </summary>
    public void NextBtnListener()
    {
        if (AdManager.InternetReachable && AdManager.instance.IsLive())
        {
            AdManager.instance.ShowInterstitialAd();
        }

        if (Levels is { } levels)
        {
            GotoPlayerSelection(levels.currentTheme);
        }

        if (!PlayerSelectionBool)
        {
            LoadNextLevel();
        }

        Feedback();
        HideScope();
    }

    /// <summary>The win panel's double reward: the hit resolution asks for its rewarded video. Input phase.</summary>
    public void DoubleRewardBtnListener() => AskDoubleReward();

    /// <summary>The lose panel's skip: asks for the rewarded video whose close skips the level; nothing else until then. Input phase.</summary>
    public void SkipLevelBtnListener()
    {
        if (AdManager.InternetReachable && AdManager.instance.IsLive())
        {
            AdManager.instance.ShowRewardedVideoAd(SkipRewardType);
        }
    }

    /// <summary>The revive panel's close button. Input phase.</summary>
    public void CloseRevivePanelBtnListener()
    {
        HideScope();
        SetPanel(p => p.GamePlayAllPanel.RevivePanel, shown: false);
        Feedback();
    }

    /// <summary>The bullet-refill panel's close button. Input phase.</summary>
    public void BulletClosePanelBtnListener()
    {
        SetPanel(p => p.GamePlayAllPanel.BulletReFillPanel, shown: false);
        Feedback();
    }

    // Real seconds, because game time stands still while the pause panel is up.
    private IEnumerator ShowAds()
    {
        yield return Wait.RealSeconds(PauseAdvertDelay);
        if (AdManager.InternetReachable && AdManager.instance.IsLive())
        {
            AdManager.instance.ShowInterstitialAd();
        }
    }
}
