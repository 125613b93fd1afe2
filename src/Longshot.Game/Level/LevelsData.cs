using Longshot.Platform.Core;

namespace Longshot.Game.Level;

/// <summary>The per-level data of a theme scene: five parallel lists, entry i for level i; set by the scene's builder.</summary>
public sealed class LevelsData
{
    /// <summary>Time limit in seconds, 0 for none; the level timer counts the current entry down in place.</summary>
    public List<float> Time = [];

    /// <summary>The root of each level's objects; all inactive until the setup picks one.</summary>
    public List<SceneObject> levels = [];

    /// <summary>The sniping position of each level.</summary>
    public List<SceneObject> spwanPoint = [];

    /// <summary>The briefing heading of each level.</summary>
    public List<string> enemyHeading = [];

    /// <summary>The briefing body text of each level.</summary>
    public List<string> enemyDetail = [];
}
