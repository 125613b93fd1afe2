using System.Globalization;
using Longshot.Game.Presentation;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

/// <summary>
/// The seven-day daily reward of the main menu: one day becomes claimable at the first start and
/// then once per calendar day after the last claim; a claim pays the day's coins, or twice as many,
/// and starts a countdown of a day less a second. The whole cycle lives in the preferences.
/// </summary>
public sealed partial class DailyReward : Component
{
    /// <summary>The number of the last day claimed in the current cycle.</summary>
    public const string DayCountKey = "DayCount";

    /// <summary>"Day" + n holds 1 once day n is claimed in the current cycle.</summary>
    public const string DayKeyPrefix = "Day";

    /// <summary>Empty before the first claim, "Standby" right after a claim, else the claim's time of day.</summary>
    public const string TimerKey = "_timer";

    /// <summary>The date number of the last claim.</summary>
    public const string DateKey = "_date";

    /// <summary>The value of <see cref="TimerKey"/> from a claim until its time is stamped.</summary>
    public const string Standby = "Standby";

    /// <summary>What the countdown read-out says while a day is claimable.</summary>
    public const string ReadyText = "READY NOW";

    /// <summary>Days in a cycle.</summary>
    public const int Days = 7;

    /// <summary>The live daily reward of the menu.</summary>
    public static DailyReward? instance;

    /// <summary>The number of the day in play; one more than "DayCount" while a day is claimable.</summary>
    public int dayCount;

    /// <summary>The seven days, in order.</summary>
    public RewardStruct[] rewards = [];

    /// <summary>The object copied for each flying coin (its coin fly disabled).</summary>
    public SceneObject? coinTemplate;

    /// <summary>The countdown's hours.</summary>
    public int hours = 23;

    /// <summary>The countdown's minutes.</summary>
    public int minutes = 59;

    /// <summary>The countdown's seconds.</summary>
    public int seconds = 59;

    /// <summary>True once the countdown has run out and a day is due.</summary>
    public bool _timerComplete;

    /// <summary>True while the countdown runs.</summary>
    public bool _timerIsReady;

    /// <summary>The time of day of the last claim.</summary>
    public TimeSpan _startTime;

    /// <summary>The countdown's length.</summary>
    public TimeSpan _endTime;

    /// <summary>What was left of the countdown at the last check.</summary>
    public TimeSpan _remainingTime;

    /// <summary>The share of the countdown still to run, 1 down to 0.</summary>
    public float _value = 1f;

    /// <summary>Not read by the game.</summary>
    public int RewardToEarn;

    /// <summary>True while the claim in progress pays double.</summary>
    public bool doubleReward;

    /// <summary>The panel; its second child is the claimed view holding "CoinSpawner".</summary>
    public SceneObject? DailyRewardPanel;

    /// <summary>The close button.</summary>
    public UiButton? TopToCont;

    /// <summary>The claim-double button.</summary>
    public UiButton? DoubleRewardBtn;

    /// <summary>The panel the close button returns to; null leaves whatever the menu shows.</summary>
    public SceneObject? mainMenuPanel;

    /// <summary>The countdown's read-out on the panel, "HH:MM:SS" of what is left.</summary>
    public UiText? countdownText;

    /// <summary>True while a day is claimable: one past the last claimed day, within the cycle.</summary>
    public bool DayIsDue => rewards.Length == Days && dayCount is >= 1 and <= Days && dayCount == Preferences.GetInt(DayCountKey) + 1;

    /// <summary>
    /// Draws the seven days from the preferences, clears a finished cycle, shows the next day as
    /// unclaimed and scrolls the panel to it. Main thread, any phase.
    /// </summary>
    public void CheckRewardsStatus()
    {
        if (rewards.Length != Days)
        {
            Log.Warn($"The daily reward needs {Days} days and has {rewards.Length}; it stays idle.");
            return;
        }

        dayCount = Preferences.GetInt(DayCountKey);
        for (var i = 1; i <= Days; i++)
        {
            ref var reward = ref rewards[i - 1];
            reward.showText?.Text = reward.rewardAmount.ToString(CultureInfo.InvariantCulture);
            Show(reward.lockImage, true);
            if (Preferences.GetInt(DayKeyPrefix + i) == 1)
            {
                reward.status = Status.CLAIMED;
                Show(reward.claimedImage, true);
                Show(reward.lockImage, false);
                Show(reward.UnclaimedImage, false);
            }
            else
            {
                reward.status = Status.LOCKED;
                Show(reward.UnclaimedImage, false);
                Show(reward.lockImage, true);
                Show(reward.claimedImage, false);
            }
        }

        if (dayCount >= Days)
        {
            Preferences.SetInt(DayCountKey, 0);
            for (var i = 1; i <= Days; i++)
            {
                Preferences.SetInt(DayKeyPrefix + i, 0);
            }

            CheckRewardsStatus();
            return;
        }

        var next = rewards[Math.Max(0, dayCount)];
        Show(next.lockImage, false);
        Show(next.UnclaimedImage, true);
        CenterOn(next.centerPosition);
    }

    /// <summary>The close button: hides the panel and brings the main menu back with its entrance.</summary>
    public void CloseDailyReward()
    {
        Show(DailyRewardPanel, false);
        Show(mainMenuPanel, true);
        if (mainMenuPanel.IsLive() && mainMenuPanel.GetComponent<TweenHandler>() is { } tweens)
        {
            tweens.BtnClick();
        }
    }

    /// <summary>Opens the panel to look at the cycle and the countdown; a menu button's call.</summary>
    public void OpenDailyReward()
    {
        Show(DailyRewardPanel, true);
        RefreshButtons();
    }

    /// <summary>Created: publishes itself.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>
    /// First run: the cycle from the preferences; on the very first start day 1 is due at once,
    /// otherwise the clock decides. Then the buttons are bound.
    /// </summary>
    protected override void OnFirstRun()
    {
        doubleReward = false;
        CheckRewardsStatus();
        if (Preferences.GetString(TimerKey) == string.Empty)
        {
            MakeDue();
            Log.Info("==> Enabling button");
        }
        else
        {
            Show(DailyRewardPanel, false);
            StartSequence(CheckTime());
        }

        foreach (var reward in rewards)
        {
            reward.ClaimedBtn?.OnClick.AddListener(RewardClicked);
        }

        TopToCont?.OnClick.AddListener(CloseDailyReward);
        DoubleRewardBtn?.OnClick.AddListener(DoubleRewardBtnListener);
        RefreshButtons();
    }

    private static void Show(SceneObject? target, bool shown)
    {
        if (target.IsLive())
        {
            target.SetActive(shown);
        }
    }

    // A due day is one past the last claimed one, however many checks find it due.
    private void MakeDue()
    {
        if (rewards.Length != Days)
        {
            return;
        }

        dayCount = Preferences.GetInt(DayCountKey) + 1;
        _timerComplete = true;
        Show(DailyRewardPanel, true);
        RefreshButtons();
    }

    // Claim buttons answer only while a day is due, so one due day pays once.
    private void RefreshButtons()
    {
        var due = DayIsDue;
        if (due && countdownText.IsLive())
        {
            countdownText.Text = ReadyText;
            shownSeconds = -1;
        }

        foreach (var reward in rewards)
        {
            reward.ClaimedBtn?.Interactable = due;
        }

        if (DoubleRewardBtn.IsLive())
        {
            DoubleRewardBtn.Interactable = due && Services.AdManager.InternetReachable;
        }
    }

    private void CenterOn(string centerPosition)
    {
        if (string.IsNullOrEmpty(centerPosition) || centerPosition == "Null")
        {
            return;
        }

        var parts = centerPosition.Split('_');
        if (parts.Length != 2
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var a)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var b))
        {
            Log.Warn($"The daily reward's scroll place \"{centerPosition}\" is not two numbers joined by _.");
            return;
        }

        if (DailyRewardPanel?.GetComponentInChildren<UiScrollView>(includeInactive: true)?.Content is not { } content)
        {
            Log.Info("No Scroll Found!");
            return;
        }

        content.Left = a;
        content.Right = -b;
    }
}
