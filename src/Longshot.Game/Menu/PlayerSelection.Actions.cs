using System.Collections;
using System.Globalization;
using Longshot.Game.Audio;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Haptics;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

public sealed partial class PlayerSelection
{
    /// <summary>Starts the five bar fills towards a rifle's stats (damage, fire rate, range, clip, zoom).</summary>
    public void On(int index)
    {
        if (Data is not { } data || index < 0 || index >= data.statesValues.Length)
        {
            return;
        }

        var v = data.statesValues[index];
        float[] targets = [v.damageValue, v.fireRatevalue, v.rangeValue, v.clipValue, v.ZoomValue];
        for (var k = 0; k < targets.Length && k < data.states.Length; k++)
        {
            if (data.states[k].stateFillBar?.GetComponent<UiImage>() is { } bar)
            {
                StartSequence(FillProgressBar(0.1f, 0f, targets[k], 1f, bar));
            }
        }
    }

    /// <summary>Eases a bar's fill towards <paramref name="finish"/> over <paramref name="time"/> seconds after a delay; a timed sequence.</summary>
    public IEnumerator FillProgressBar(float delyTime, float start, float finish, float time, UiImage progressImg)
    {
        yield return Wait.Seconds(delyTime);
        var e = 0f;
        while (e < time)
        {
            progressImg.FillAmount = float.Lerp(progressImg.FillAmount, finish, e / time);
            e += Time.Delta;
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>The buy button: with enough coins the rifle is owned and selected, the balance shown and saved. Input phase.</summary>
    public void OnClickBuyNow()
    {
        var i = currentIndex;
        if (Rifles is not { } rifles || CoinManager.Instance is not { } coins || i < 0 || i >= rifles.reqCoins.Length || i >= rifles.unlocked.Length)
        {
            return;
        }

        if (coins.Coins == 0 || coins.Coins < rifles.reqCoins[i])
        {
            return;
        }

        rifles.unlocked[i] = true;
        rifles.selectedVehicle = i;
        coins.RemoveCoins(rifles.reqCoins[i]);
        ResetUi(i);
        GamePlayButton(i);
        SelectCar(i);
        DisplayVehiclesButton(i);
        Header.setCoinText();
        LocalManager.Instance.Save();
    }

    /// <summary>The watch-advert button: the click, the unlock video when online, and a light impact when vibration is on. Input phase.</summary>
    public void WatchAdsToUnlockBtnListener()
    {
        SoundManager.Instance?.PlayButtonClick();
        if (AdManager.InternetReachable && AdManager.instance.IsLive())
        {
            AdManager.instance.ShowRewardedVideoAd(UnlockRewardType);
        }

        if (SoundManager.vibrationStatus == "true")
        {
            Haptic.Light();
        }
    }

    /// <summary>One unlock video was watched for a rifle: the last one needed unlocks it, the others count down. Main thread.</summary>
    public void WatchAdsToUnlockTruck(int currentIndex)
    {
        var i = currentIndex;
        Log.Info(i + "current index");
        var key = AdsKey + i.ToString(CultureInfo.InvariantCulture);
        var r = Preferences.GetInt(key, AdsFor(i));
        ShowAds(r);
        if (r <= 1)
        {
            if (Rifles is { } rifles && i >= 0 && i < rifles.unlocked.Length)
            {
                rifles.unlocked[i] = true;
                rifles.selectedVehicle = i;
                ResetUi(i);
                GamePlayButton(i);
                SelectCar(i);
                DisplayVehiclesButton(i);
                LocalManager.Instance.Save();
            }

            return;
        }

        r--;
        Preferences.SetInt(key, r);
        ShowAds(r);
    }

    /// <summary>The equip button: the rifle on show, when owned, becomes the selected one, saved. Input phase.</summary>
    public void ChooseCurrentSelectedVehicle()
    {
        if (!Owned(currentIndex))
        {
            // A rifle not owned would otherwise go into play for free.
            Log.Info($"Equip: rifle {currentIndex} is not owned");
            return;
        }

        if (Rifles is { } rifles)
        {
            rifles.selectedVehicle = currentIndex;
            LocalManager.Instance.Save();
        }
    }

    /// <summary>The next button: the rifle on show goes with the player to level selection (saved when a level starts). Input phase.</summary>
    public void OnClickNextButton()
    {
        if (Rifles is { } rifles)
        {
            rifles.selectedVehicle = currentIndex;
        }

        Header.instance?.LevelPanelOn();
    }

    private void ShowAds(int count)
    {
        if (NoOfAdsText.IsLive())
        {
            NoOfAdsText.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
