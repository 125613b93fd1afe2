using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Data;

/// <summary>The level selection panel; assigned by the scene builder, the per-level children found by the level selection.</summary>
public sealed class LevelData
{
    /// <summary>Element 0 is the play button.</summary>
    public UiButton?[] unlockAndStart = [];

    /// <summary>One entry per theme, by theme number.</summary>
    public TotalThemeLevels[] totalThemeLevels = [];

    /// <summary>A level button's locked look.</summary>
    public UiSprite? lockLevelSprite;

    /// <summary>A level button's selected look.</summary>
    public UiSprite? SelectedLevelSprite;

    /// <summary>A level button's open look.</summary>
    public UiSprite? UnlockLevelSprite;

    /// <summary>The city's theme button while chosen.</summary>
    public UiSprite? citySelectedTheme;

    /// <summary>The desert's theme button while chosen.</summary>
    public UiSprite? desertSelectedTheme;

    /// <summary>The industrial site's theme button while chosen.</summary>
    public UiSprite? IndustrySelectedTheme;

    /// <summary>The city's theme button while not chosen.</summary>
    public UiSprite? UnlockCitySelectedTheme;

    /// <summary>The desert's theme button while not chosen.</summary>
    public UiSprite? UnlockDesertSelectedTheme;

    /// <summary>The industrial site's theme button while not chosen.</summary>
    public UiSprite? UnlockIndustrySelectedTheme;

    /// <summary>One theme's button, level panel and levels.</summary>
    public struct TotalThemeLevels
    {
        /// <summary>The theme's name.</summary>
        public string themeName;

        /// <summary>The theme's button.</summary>
        public UiButton? themeButtons;

        /// <summary>Holds the theme's level buttons.</summary>
        public SceneObject? levelPanels;

        /// <summary>The level objects, one per level.</summary>
        public SceneObject?[] allLevels;

        /// <summary>What each level object holds, one per level.</summary>
        public LevelsData[] levelsData;

        /// <summary>The level last started in this theme.</summary>
        public int selectedLevel;
    }

    /// <summary>The parts of one level object.</summary>
    public struct LevelsData
    {
        /// <summary>Shown on the level button.</summary>
        public string levelName;

        /// <summary>The locked look's mark.</summary>
        public SceneObject? whiteParticle;

        /// <summary>The city's frame around the level to play.</summary>
        public SceneObject? border;

        /// <summary>The open look's mark.</summary>
        public SceneObject? blueParticle;

        /// <summary>The selected look's mark.</summary>
        public SceneObject? greenParticle;

        /// <summary>The level's button.</summary>
        public UiButton? lockButton;

        /// <summary>Opens the level for a rewarded advert.</summary>
        public UiButton? unlockWithAds;
    }
}
