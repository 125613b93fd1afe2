using Longshot.Game.State;

namespace Longshot.Game.Actors;

/// <summary>
/// The theme and level being played (both from 0), and the one way a scenario fails it. The level's
/// own components sit above the scenarios, so the game's set-up tells this class how to reach them.
/// </summary>
internal static class CurrentLevel
{
    /// <summary>What a scenario's failure point runs: the player's side of the level ends it, naming how.</summary>
    public static Action<ScenarioEnd>? Failing { get; set; }

    /// <summary>What hides the in-play screen when a scenario's end leaves nothing to aim at.</summary>
    public static Action? PlayScreenHiding { get; set; }

    /// <summary>0 city, 1 desert, 2 industrial; 0 when no game state exists.</summary>
    public static int Theme => GameData.data?.LevelSystemManager.currentTheme ?? 0;

    /// <summary>The level within its theme.</summary>
    public static int Level => GameData.data?.LevelSystemManager.currentLevel ?? 0;

    /// <summary>True for theme <paramref name="theme"/>, level <paramref name="level"/>.</summary>
    public static bool Is(int theme, int level) => Theme == theme && Level == level;

    /// <summary>The scenario has reached its failure point; nothing happens once the level is won.</summary>
    public static void Fail(ScenarioEnd end = ScenarioEnd.TargetEscaped) => Failing?.Invoke(end);

    /// <summary>Hides the in-play screen.</summary>
    public static void HidePlayScreen() => PlayScreenHiding?.Invoke();
}
