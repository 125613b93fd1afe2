using System.Collections;
using Longshot.Game.Data;
using Longshot.Game.Presentation;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

/// <summary>
/// The level selection panel: three theme buttons, ten level buttons per theme in their locked,
/// open and selected looks, the unlock of the next level by a rewarded advert, and the play button,
/// which stores the choice, saves and loads the theme's scene through the loading screen.
/// </summary>
public sealed partial class LevelSelection : Component
{
    /// <summary>Levels in a theme.</summary>
    public const int LevelCount = 10;

    /// <summary>The reward type of the level-unlock video.</summary>
    public const int UnlockRewardType = 8;

    /// <summary>The live level selection; set when it is created.</summary>
    public static LevelSelection? instance;

    /// <summary>The level chosen on this screen; the play button checks and stores it.</summary>
    public int currentLevel;

    private readonly HashSet<UiButton> bound = [];

    /// <summary>The play button.</summary>
    public UiButton? LevelStartBtn => Data?.unlockAndStart is { Length: > 0 } buttons ? buttons[0] : null;

    private static LevelData? Data => UiManager.instance?.levelData;

    private static LevelSystemManager? Levels => GameData.data?.LevelSystemManager;

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>First run: finds the level parts, draws the stored theme and level, and wires the play and theme buttons.</summary>
    protected override void OnFirstRun()
    {
        GettingData();
        if (Levels is not { } levels || Data is not { } data)
        {
            return;
        }

        var t = levels.currentTheme;
        var u = Counter(levels, t);
        if (u >= 1)
        {
            levels.currentLevel = u == LevelCount ? LevelCount - 1 : u;
            MarkOpen(t, u);
        }

        for (var k = 0; k < data.totalThemeLevels.Length; k++)
        {
            if (data.totalThemeLevels[k].themeButtons is { } button)
            {
                button.Interactable = k < levels.totalTheme.Length && levels.totalTheme[k];
            }
        }

        currentLevel = levels.currentLevel;
        DefaultLevel();
        MenuButtons.Wire(LevelStartBtn, ChooseCurrentSelectedLevel);
        for (var k = 0; k < data.totalThemeLevels.Length; k++)
        {
            var theme = k;
            MenuButtons.Wire(data.totalThemeLevels[k].themeButtons, () => SelectTheme(theme));
        }
    }

    /// <summary>Fills each level's record from the named children of its level object.</summary>
    public void GettingData()
    {
        foreach (var theme in Data?.totalThemeLevels ?? [])
        {
            for (var j = 0; j < (theme.levelsData?.Length ?? 0); j++)
            {
                if (theme.allLevels is null || j >= theme.allLevels.Length || theme.allLevels[j] is not { } level)
                {
                    continue;
                }

                ref var record = ref theme.levelsData![j];
                record.whiteParticle = level.FindDeepChild("White_Part");
                record.blueParticle = level.FindDeepChild("Blue_Part");
                record.greenParticle = level.FindDeepChild("Green_Part");
                record.border = level.FindDeepChild("Boder");
                record.lockButton = level.FindDeepChild("LockBtn")?.GetComponent<UiButton>();
                record.unlockWithAds = level.FindDeepChild("Unlock_WIth_Ads")?.GetComponent<UiButton>();
            }
        }
    }

    /// <summary>Shows the stored level and theme.</summary>
    public void DefaultLevel()
    {
        if (Levels is { } levels)
        {
            ChangeCurrentLevelImg(levels.currentLevel);
            SelectTheme(levels.currentTheme);
        }
    }

    /// <summary>A theme button: binds its levels, and for an open theme draws its levels and shows its panel. Input phase.</summary>
    public void SelectTheme(int index)
    {
        LevelDelegateWIthTheme(index);
        UnlockLevelWithAdsDelegateWIthTheme(index);
        if (Levels is not { } levels || Data is not { } data || index is < 0 or > 2 || index >= levels.totalTheme.Length || !levels.totalTheme[index])
        {
            return;
        }

        ThemeSprite(index, Chosen(data, index));
        for (var k = 0; k < 3; k++)
        {
            if (k != index)
            {
                ThemeSprite(k, NotChosen(data, k));
            }
        }

        levels.currentTheme = index;
        var u = Counter(levels, index);
        levels.currentLevel = u == LevelCount ? LevelCount - 1 : u;
        SelectedImage(index);
        DisableAllThemes();
        if (index < data.totalThemeLevels.Length)
        {
            MenuButtons.SetShown(data.totalThemeLevels[index].levelPanels, true);
        }
    }

    /// <summary>Binds each level button of a theme to <see cref="LevelCheck"/>, once.</summary>
    public void LevelDelegateWIthTheme(int index)
    {
        var records = Records(index);
        for (var i = 0; i < records.Length; i++)
        {
            var level = i;
            if (records[i].lockButton is { } button && bound.Add(button))
            {
                MenuButtons.Wire(button, () => LevelCheck(level));
            }
        }
    }

    /// <summary>Binds each unlock-by-advert button of a theme, once, and hides it.</summary>
    public void UnlockLevelWithAdsDelegateWIthTheme(int index)
    {
        foreach (var record in Records(index))
        {
            if (record.unlockWithAds is { } button)
            {
                if (bound.Add(button))
                {
                    MenuButtons.Wire(button, UnlockLevelRewardBtnListener);
                    RewardedAdButton.Mark(button);
                }

                MenuButtons.SetShown(button, false);
            }
        }
    }

    /// <summary>Sets a theme button's sprite.</summary>
    public void ThemeSprite(int currentTHeme, UiSprite? changeSprite)
    {
        if (Data?.totalThemeLevels is { } themes && currentTHeme >= 0 && currentTHeme < themes.Length && themes[currentTHeme].themeButtons?.TargetGraphic is UiImage image)
        {
            image.Sprite = changeSprite;
        }
    }

    /// <summary>Hides every theme's level panel.</summary>
    public void DisableAllThemes()
    {
        foreach (var theme in Data?.totalThemeLevels ?? [])
        {
            MenuButtons.SetShown(theme.levelPanels, false);
        }
    }

    /// <summary>Starts the loading screen for a scene.</summary>
    public void LoadPanel(string SceneName) => StartSequence(LoadYourAsyncScene(SceneName));

    /// <summary>The menu's loading screen over its own panel, bar and text; a timed sequence of this component.</summary>
    public IEnumerator LoadYourAsyncScene(string sceneName) =>
        LoadingScreen.Run(sceneName, () => AllPanels.instance?.LoadingPanel, () => UiManager.instance?.loadingPanelData.loadingBar, () => UiManager.instance?.loadingPanelData.loadingText);

    /// <summary>The last-unlocked counter of a theme (0 to 10); 0 for a theme that does not exist.</summary>
    public static int Counter(LevelSystemManager levels, int theme) => theme switch
    {
        0 => levels.lastUnlockedLevel,
        1 => levels.lastUnlockedLevel1,
        2 => levels.lastUnlockedLevel2,
        _ => 0,
    };

    /// <summary>The level flags of a theme; empty for a theme that does not exist.</summary>
    public static bool[] Flags(LevelSystemManager levels, int theme) => theme switch
    {
        0 => levels.levels,
        1 => levels.levels1,
        2 => levels.levels2,
        _ => [],
    };

    private static LevelData.LevelsData[] Records(int theme) =>
        Data?.totalThemeLevels is { } themes && theme >= 0 && theme < themes.Length ? themes[theme].levelsData ?? [] : [];

    private static UiSprite? Chosen(LevelData data, int theme) => theme switch
    {
        0 => data.citySelectedTheme,
        1 => data.desertSelectedTheme,
        _ => data.IndustrySelectedTheme,
    };

    private static UiSprite? NotChosen(LevelData data, int theme) => theme switch
    {
        0 => data.UnlockCitySelectedTheme,
        1 => data.UnlockDesertSelectedTheme,
        _ => data.UnlockIndustrySelectedTheme,
    };

    // The buttons of the levels below the counter take the open sprite on their fifth child.
    private static void MarkOpen(int theme, int counter)
    {
        if (Data is not { } data || theme < 0 || theme >= data.totalThemeLevels.Length || data.totalThemeLevels[theme].allLevels is not { } all)
        {
            return;
        }

        for (var i = 0; i < counter && i < all.Length; i++)
        {
            if (all[i] is { } level && level.Transform.ChildCount > 4 && level.Transform.Children[4].Owner.GetComponent<UiImage>() is { } image)
            {
                image.Sprite = data.UnlockLevelSprite;
            }
        }
    }

}
