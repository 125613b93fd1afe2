using Longshot.Platform.Core;

namespace Longshot.Game.Scenes.ThemeScenes;

/// <summary>
/// One level of a theme, as its file describes it: the briefing's heading and text, the sniping
/// position, the time limit (0 for none), the rewards, and the scenario that places the level's
/// actors under the level's root. The level's number is its row in its theme's table.
/// </summary>
public sealed record LevelDefinition(string Heading, string Detail, LevelSpawn Spawn, float TimeLimit, LevelRewards Rewards, Action<Transform>? Scenario = null);
