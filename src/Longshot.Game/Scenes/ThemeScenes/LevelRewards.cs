namespace Longshot.Game.Scenes.ThemeScenes;

/// <summary>Coins a level pays: per kill, per head shot, and for the time bonus.</summary>
public readonly record struct LevelRewards(int Kill, int HeadShot, int Time);
