using System.Numerics;

namespace Longshot.Game.Scenes.ThemeScenes;

/// <summary>
/// Everything that makes one theme scene differ from another: its scene name, its set (lighting
/// and scenery, baked for a view from the point it is given), the set's viewing positions, its
/// table of levels (row i is level i), and the scene values that the theme decides.
/// </summary>
public sealed record ThemeDescription(string Name, Action<Vector3> BuildSet, IReadOnlyList<SnipingView> Views, IReadOnlyList<LevelDefinition> Levels, ThemeSceneValues Values)
{
    /// <summary>Whether the scene holds levels to play; a theme without levels is its set seen from its views.</summary>
    public bool Playable => Levels.Count > 0;
}
