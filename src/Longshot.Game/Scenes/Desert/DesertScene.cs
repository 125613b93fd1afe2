using Longshot.Game.Scenes.Themes;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Game.State;

namespace Longshot.Game.Scenes.Desert;

/// <summary>"Desert Env": the desert's set and its levels, built by the one theme-scene build.</summary>
public static class DesertScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = Res.THEME_2_SCENE;

    /// <summary>The theme: the desert's set, its views, its level table; a body or head hit kills, and the ground catches every miss.</summary>
    public static readonly ThemeDescription Theme = new(Name, DesertTheme.BuildSet, DesertTheme.Views, DesertLevels.All, new ThemeSceneValues(HitDamage: 100f, GroundSize: 900f));
}
