using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Game.Scenes.City;

/// <summary>Coins a level pays: per kill, per head shot, and for the time bonus.</summary>
public readonly record struct LevelRewards(int Kill, int HeadShot, int Time);

/// <summary>
/// One level of a theme scene as its file builds it: the root of its objects (inactive until the
/// level setup wakes it), the sniping position, the briefing, the time limit (0 for none), the
/// rewards, and how far down the sniper first looks (degrees).
/// </summary>
public sealed record CityLevel(SceneObject Root, SceneObject Spawn, string Heading, string Detail, float TimeLimit, LevelRewards Rewards, float LookDown)
{
    /// <summary>Scene build: an inactive level root named "Level " + (index + 1) under the levels' object.</summary>
    public static SceneObject LevelRoot(Transform levels, int index)
    {
        var root = new SceneObject($"Level {index + 1}", levels);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Scene build: the sniping position under the level's root. The rig stands 5 units above it,
    /// so <paramref name="standing"/> is where the sniper's feet are; <paramref name="yaw"/> is the heading in degrees.
    /// </summary>
    public static SceneObject SpawnAt(SceneObject root, Vector3 standing, float yaw)
    {
        var spawn = new SceneObject("Spawn Point", root.Transform);
        spawn.Transform.Position = standing - new Vector3(0f, Level.GamePlayData.SpawnHeight, 0f);
        spawn.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f));
        return spawn;
    }

    /// <summary>A point on the city's ground, on the pavements' top (0.18 above the road).</summary>
    public static Vector3 Pavement(float x, float z) => new(x, 0.18f, z);

    /// <summary>A point on the road surface.</summary>
    public static Vector3 Road(float x, float z) => new(x, 0.02f, z);
}
