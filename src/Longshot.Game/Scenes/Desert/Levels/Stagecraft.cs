using System.Numerics;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Scenes.Desert.Levels;

/// <summary>Stage directions the outskirts' levels share: men who carry no gun, and walkers who look it when their brain sets them patrolling.</summary>
internal static class Stagecraft
{
    /// <summary>
    /// An enemy who carries no gun: no sight and no fire, so he never turns on the sniper; his
    /// brain only stands him idle or sets him walking his path, which waits for that.
    /// </summary>
    public static SceneObject Unarmed(string name, Transform parent, Vector3 position, float yaw, WaypointPath? path = null, float speed = 1.4f, int variant = 0, FigureRole role = FigureRole.Gangster)
    {
        var man = Cast.Civilian(name, parent, position, yaw, path, speed, variant, role);
        man.Tag = Figures.EnemyTag;
        if (man.FindDeepChild(Figures.HeadName) is { } head) head.Tag = Figures.HeadTag;
        man.AddComponent<AiActor>();
        man.AddComponent<AiHealth>();
        man.AddComponent<AiBrain>();
        return man.WalksOnPatrol();
    }

    /// <summary>The figure plays its walk whenever its brain sets it patrolling, so a patrol never slides along in a standing pose.</summary>
    public static SceneObject WalksOnPatrol(this SceneObject figure)
    {
        var animation = figure.GetComponent<AnimationStateController>();
        if (figure.GetComponent<AiBrain>() is { } brain && animation is not null)
        {
            brain.StateChanged += state =>
            {
                if (state == AiState.Patrol && animation.IsLive()) animation.Play("Walk");
            };
        }

        return figure;
    }

    /// <summary>Distance in metres out to which the outskirts' gunmen fire true; beyond it their aim falls off with range.</summary>
    public const float AccurateRange = 10f;

    /// <summary>
    /// Every gunman of a level fires true only close up: at the 35 to 55 m of the outskirts' sniping
    /// rocks a player has the time to find them all once they are shooting back, rather than
    /// losing the level to the return fire of the first few seconds.
    /// </summary>
    public static void FiresTrueOnlyClose(Transform level)
    {
        foreach (var gun in level.Owner.GetComponentsInChildren<AiFire>(true)) gun.AccurateRange = AccurateRange;
    }

    /// <summary>A walker that goes its path once and stops at the end, standing.</summary>
    public static SceneObject OneWay(this SceneObject walker)
    {
        if (walker.GetComponent<PathFollower>() is not { } follower) return walker;
        follower.Loop = PathLoop.Once;
        if (follower.Path is { Count: > 0 } path)
        {
            var animation = walker.GetComponent<AnimationStateController>();
            follower.OnWaypoint(path.Count - 1, () => animation?.Play("Idle"));
        }

        return walker;
    }
}
