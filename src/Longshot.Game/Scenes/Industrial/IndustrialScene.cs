using Longshot.Game.Scenes.Themes;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Game.State;

namespace Longshot.Game.Scenes.Industrial;

/// <summary>"Industrial": the industrial site's set and its levels, built by the one theme-scene build.</summary>
public static class IndustrialScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = Res.THEME_3_SCENE;

    /// <summary>The theme: the industrial site's set, its views, its level table; a body or head hit kills, and the ground catches every miss.</summary>
    public static readonly ThemeDescription Theme = new(Name, IndustrialTheme.BuildSet, IndustrialTheme.Views, IndustrialLevels.All, new ThemeSceneValues(HitDamage: 100f, GroundSize: 900f));
}
