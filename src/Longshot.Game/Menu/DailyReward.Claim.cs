using System.Collections;
using System.Numerics;
using Longshot.Game.Audio;
using Longshot.Game.Presentation;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Haptics;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

public sealed partial class DailyReward
{
    /// <summary>The most coins one shower throws, whatever the day's amount.</summary>
    public const int MostShowerCoins = 24;

    /// <summary>A day's claim button: pays the due day and starts the countdown again. Input phase.</summary>
    public void RewardClicked()
    {
        if (!DayIsDue)
        {
            Log.Info("No daily reward is due; the claim does nothing");
            return;
        }

        SoundManager.PlaySound(SoundManager.NameOfSounds.ButtonClick);
        ClaimReward();
        StartCounterAgain();
        Log.Info("REWARD GAIN");
        LightImpact();
    }

    /// <summary>
    /// The claim-double button: pays the due day twice over at once, then asks for the more-cash
    /// video, whose close adds its own coins. Input phase.
    /// </summary>
    public void DoubleRewardBtnListener()
    {
        if (!DayIsDue)
        {
            Log.Info("No daily reward is due; the doubled claim does nothing");
            return;
        }

        SoundManager.PlaySound(SoundManager.NameOfSounds.ButtonClick);
        doubleReward = true;
        ClaimReward();
        StartCounterAgain();
        if (AdManager.InternetReachable && AdManager.instance.IsLive())
        {
            AdManager.instance.ShowRewardedVideoAd(AdManager.MoreCashReward);
        }

        LightImpact();
    }

    /// <summary>Pays the day numbered <see cref="dayCount"/>, records it, shows the claimed view and the coin shower.</summary>
    public void ClaimReward()
    {
        if (!DayIsDue)
        {
            return;
        }

        Log.Info("Day " + dayCount + " Reward");
        Preferences.SetInt(DayCountKey, dayCount);
        Preferences.SetInt(DayKeyPrefix + dayCount, 1);
        var reward = rewards[dayCount - 1];
        var doubled = doubleReward;

        // A doubled claim doubles that claim only, not the next day's too.
        doubleReward = false;
        if (reward.rewardType == MyEnum.TRUCK)
        {
            CheckRewardsStatus();
            RefreshButtons();
            return;
        }

        var coins = doubled ? reward.rewardAmount * 2 : reward.rewardAmount;
        RewardToEarn = coins;
        GameData.data?.CoinManager.AddCoins(coins);
        Save();
        Show(ClaimedView, true);
        CheckRewardsStatus();
        RefreshButtons();
        StartSequence(SpawnRewardCoins(reward.rewardAmount));
    }

    /// <summary>Marks the claim for stamping and runs a check, which stamps it and starts the countdown from full.</summary>
    public void StartCounterAgain()
    {
        Preferences.SetString(TimerKey, Standby);
        StartSequence(CheckTime());
    }

    /// <summary>
    /// Timed sequence: a light impact and the coin sound per coin, each coin placed around the
    /// spawner and then set flying to the coin counter one by one; a second after the last the claimed
    /// view and the panel close.
    /// </summary>
    public IEnumerator SpawnRewardCoins() => SpawnRewardCoins(dayCount is >= 1 and <= Days && rewards.Length == Days ? rewards[dayCount - 1].rewardAmount : 0);

    private SceneObject? ClaimedView =>
        DailyRewardPanel.IsLive() && DailyRewardPanel.Transform.ChildCount > 1 ? DailyRewardPanel.Transform.Children[1].Owner : null;

    private static void LightImpact()
    {
        if (SoundManager.vibrationStatus == "true")
        {
            Haptic.Light();
        }
    }

    private static void Save()
    {
        try
        {
            LocalManager.Instance.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The coins stay in memory; the next save tries the disk again.
            Log.Error($"Saving the daily reward failed: {e.Message}");
        }
    }

    private IEnumerator SpawnRewardCoins(int amount)
    {
        var spawner = ClaimedView?.FindChild("CoinSpawner");
        if (spawner is null || !coinTemplate.IsLive())
        {
            yield break;
        }

        var rng = new Random();
        var count = Math.Min(amount / 2, MostShowerCoins);
        var flying = new List<CoinCollector>(count);
        for (var i = 0; i < count; i++)
        {
            LightImpact();
            SoundManager.PlaySound(SoundManager.NameOfSounds.CoinGainSound);
            var coin = SceneObject.Copy(coinTemplate, spawner.Transform);
            coin.SetActive(true);
            if (coin.GetComponent<UiRect>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(rng.Next(-140, 141), rng.Next(-100, 101));
            }

            if (coin.GetComponent<CoinCollector>() is { } fly)
            {
                flying.Add(fly);
            }

            yield return Wait.Seconds(0.001f);
        }

        foreach (var fly in flying)
        {
            if (fly.IsLive())
            {
                fly.Enabled = true;
            }

            yield return Wait.Seconds(0.001f);
        }

        yield return Wait.Seconds((amount * 0.001f) + 1f);
        Show(ClaimedView, false);
        Show(DailyRewardPanel, false);
    }
}
