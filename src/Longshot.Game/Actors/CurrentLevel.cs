using Longshot.Game.Level;
using Longshot.Game.State;

namespace Longshot.Game.Actors;

/// <summary>The theme and level being played (both from 0), and the one way a scenario fails it.</summary>
internal static class CurrentLevel
{
    /// <summary>0 city, 1 desert, 2 industrial; 0 when no game state exists.</summary>
    public static int Theme => GameData.data?.LevelSystemManager.currentTheme ?? 0;

    /// <summary>The level within its theme.</summary>
    public static int Level => GameData.data?.LevelSystemManager.currentLevel ?? 0;

    /// <summary>True for theme <paramref name="theme"/>, level <paramref name="level"/>.</summary>
    public static bool Is(int theme, int level) => Theme == theme && Level == level;

    /// <summary>The scenario has reached its failure point; nothing happens once the level is won.</summary>
    public static void Fail() => PlayerHealthBar.instance?.OnDeathVariable();
}
