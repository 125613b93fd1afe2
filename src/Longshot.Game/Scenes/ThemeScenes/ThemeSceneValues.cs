namespace Longshot.Game.Scenes.ThemeScenes;

/// <summary>
/// Values a theme decides for its scene: the damage of one hit (a body or head hit kills at 100)
/// and the side of the square ground collider that catches every shot that misses.
/// </summary>
public readonly record struct ThemeSceneValues(float HitDamage, float GroundSize);
