using System.Numerics;

namespace Longshot.Game.Scenes.ThemeScenes;

/// <summary>
/// Where the sniper lies at a level's start: <paramref name="Standing"/> is where the sniper's feet
/// are (the rig stands above the spawn point by the level setup's height), <paramref name="Yaw"/> the
/// heading and <paramref name="LookDown"/> how far down the sniper first looks, both in degrees.
/// </summary>
public readonly record struct LevelSpawn(Vector3 Standing, float Yaw, float LookDown);
