using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Scenes;

namespace Longshot.Game.Menu;

public sealed partial class LevelSelection
{
    private bool loading;

    /// <summary>
    /// The play button: an interstitial every time; then, when the theme's counter allows the chosen
    /// level, stores it, saves and loads the theme's scene through the loading screen. A press while
    /// the scene already loads starts no second load. Input phase.
    /// </summary>
    public void ChooseCurrentSelectedLevel()
    {
        if (AdManager.instance.IsLive())
        {
            AdManager.instance.ShowInterstitialAd();
        }

        if (Levels is not { } levels || Data is not { } data || loading)
        {
            return;
        }

        var t = levels.currentTheme;
        if (Counter(levels, t) < currentLevel || ThemeScene(t) is not { } scene)
        {
            return;
        }

        if (t < data.totalThemeLevels.Length)
        {
            data.totalThemeLevels[t].selectedLevel = currentLevel;
        }

        loading = true;
        LocalManager.Instance.Save();
        Log.Info($"Main menu: play theme {t} level {levels.currentLevel}, rifle {GameData.data?.PlayerSystemManager.selectedVehicle}");
        LoadPanel(scene);
    }

    // The scenes of the three themes, by theme number, as the constant table names them.
    private static string? ThemeScene(int theme) => theme switch
    {
        0 => Res.THEME_1_SCENE,
        1 => Res.THEME_2_SCENE,
        2 => Res.THEME_3_SCENE,
        _ => null,
    };

    /// <summary>An unlock-by-advert button: online and with a video ready, asks for the video and opens the next level at once. Input phase.</summary>
    public void UnlockLevelRewardBtnListener()
    {
        Log.Info("<color=blue>Unlock level ad </color>");
        if (AdManager.InternetReachable && AdManager.instance.IsLive() && AdManager.instance.IsRewardedAdReady())
        {
            AdManager.instance.ShowRewardedVideoAd(UnlockRewardType);
            UnlockLevelWithAds();
        }
    }

    /// <summary>Opens the level after the counter of the current theme (or, past the last level, the next theme), and draws the theme again.</summary>
    public void UnlockLevelWithAds()
    {
        if (Levels is not { } levels)
        {
            return;
        }

        var t = levels.currentTheme;
        var u = Counter(levels, t);
        if (u >= 9)
        {
            if (t is 0 or 1 && t + 1 < levels.totalTheme.Length)
            {
                levels.totalTheme[t + 1] = true;
            }
            else if (t == 2)
            {
                GameScenes.Load(Res.MAINMENUSCENE);
            }
        }
        else if (levels.currentLevel == u)
        {
            SetCounter(levels, t, u + 1);
            levels.currentLevel = u + 1;
            var flags = Flags(levels, t);
            if (u + 1 < flags.Length)
            {
                flags[u + 1] = true;
            }

            var records = Records(t);
            if (u + 1 < records.Length)
            {
                MenuButtons.SetShown(records[u + 1].unlockWithAds, false);
            }

            SelectedImage(t);
            LocalManager.Instance.Save();
        }

        MarkOpen(t, Counter(levels, t));
    }

    private static void SetCounter(LevelSystemManager levels, int theme, int value)
    {
        switch (theme)
        {
            case 0:
                levels.lastUnlockedLevel = value;
                break;
            case 1:
                levels.lastUnlockedLevel1 = value;
                break;
            case 2:
                levels.lastUnlockedLevel2 = value;
                break;
        }
    }
}
