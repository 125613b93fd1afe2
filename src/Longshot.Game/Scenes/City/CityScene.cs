using Longshot.Game.Scenes.Themes;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Game.State;

namespace Longshot.Game.Scenes.City;

/// <summary>"Night City Final": the city's set and its levels, built by the one theme-scene build.</summary>
public static class CityScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = Res.THEME_1_SCENE;

    /// <summary>The theme: the city's set, its views, its level table; a body or head hit kills, and the ground catches every miss.</summary>
    public static readonly ThemeDescription Theme = new(Name, CityTheme.BuildSet, CityTheme.Views, CityLevels.All, new ThemeSceneValues(HitDamage: 100f, GroundSize: 900f));
}
