using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.Physics;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.Tweens;

namespace Longshot.Game.Scenes.People;

/// <summary>
/// The people of a level, ready to act: figures with their body and head colliders, the shooter AI
/// for enemies, and a path follower for whoever walks. Level builders call these while building.
/// </summary>
public static class Cast
{
    /// <summary>Sight of an enemy that has not heard a shot yet: too short to find a sniper on a roof.</summary>
    public const float CalmSightRange = 22f;

    /// <summary>
    /// An armed enemy standing at a place, on its path if given (the level's scenario components set
    /// it walking), who after the first shot sees the player and fires back.
    /// </summary>
    public static SceneObject Enemy(string name, Transform parent, Vector3 position, float yaw, WaypointPath? path = null, float speed = 1.4f, int variant = 0, FigureRole role = FigureRole.Enemy)
    {
        var enemy = Figures.Create(role, name, parent, position, yaw, variant, hostile: true);
        Hitboxes(enemy);
        enemy.AddComponent<AiActor>();
        enemy.AddComponent<AiHealth>();
        var sight = enemy.AddComponent<AiSight>();
        sight.Range = CalmSightRange;
        sight.FieldOfView = 110f;
        var fire = enemy.AddComponent<AiFire>();
        fire.Damage = 4f;
        fire.Accuracy = 0.6f;
        fire.FireRate = 0.9f;
        fire.AccurateRange = 20f;
        if (path is not null)
        {
            Walker(enemy, path, speed);
        }

        enemy.AddComponent<AiBrain>();
        return enemy;
    }

    /// <summary>
    /// An enemy who carries no gun (a bomber, a man carrying boxes): a target like any enemy, who
    /// never fires back, so a shot sends him on his way instead of making him stand and shoot.
    /// </summary>
    public static SceneObject UnarmedEnemy(string name, Transform parent, Vector3 position, float yaw, WaypointPath? path = null, float speed = 1.4f, int variant = 0, FigureRole role = FigureRole.Worker)
    {
        var enemy = Figures.Create(role, name, parent, position, yaw, variant, hostile: true);
        Hitboxes(enemy);
        enemy.AddComponent<AiHealth>();
        if (path is not null)
        {
            Walker(enemy, path, speed);
        }

        return enemy;
    }

    /// <summary>A bystander at a place, on its path if given; the level's scenario components set it walking.</summary>
    public static SceneObject Civilian(string name, Transform parent, Vector3 position, float yaw, WaypointPath? path = null, float speed = 1.1f, int variant = 0, FigureRole role = FigureRole.Civilian)
    {
        var person = Figures.Create(role, name, parent, position, yaw, variant, hostile: false);
        Hitboxes(person);
        if (path is not null)
        {
            Walker(person, path, speed);
        }

        return person;
    }

    /// <summary>Stage direction: the walker stops for <paramref name="seconds"/> whenever it reaches waypoint <paramref name="waypoint"/>.</summary>
    public static SceneObject PausesAt(this SceneObject walker, int waypoint, float seconds)
    {
        if (walker.GetComponent<PathFollower>() is not { } follower) return walker;
        var animation = walker.GetComponent<AnimationStateController>();
        follower.OnWaypoint(waypoint, () =>
        {
            follower.Pause(seconds);
            animation?.Play("Idle");
            // Walks on as it set off, unless a run, a fight or a death has taken over meanwhile.
            Tween.Value(0f, 1f, seconds, _ => { }).OnComplete(() =>
            {
                if (follower.IsLive() && follower.IsMoving && animation?.CurrentState() == "Idle") animation.Play("Walk");
            });
        });
        return walker;
    }

    /// <summary>A walking route through world points, under the level's root.</summary>
    public static WaypointPath Route(string name, Transform parent, params Vector3[] points)
    {
        var route = new SceneObject(name, parent).AddComponent<WaypointPath>();
        route.AddWorldPoints(points);
        return route;
    }

    // The body capsule stops below the neck so that a shot at the head meets the head's sphere;
    // it follows the pose, so it covers the figure in every state it is drawn in.
    private static void Hitboxes(SceneObject figure)
    {
        var body = figure.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 0.76f, 0f);
        body.Height = 1.52f;
        body.Radius = 0.27f;
        figure.AddComponent<BodyHitbox>();
        if (figure.FindDeepChild(Figures.HeadName) is { } head)
        {
            var sphere = head.AddComponent<SphereCollider>();
            sphere.Center = new Vector3(0f, 0.13f, 0f);
            sphere.Radius = 0.15f;
        }
    }

    private static void Walker(SceneObject figure, WaypointPath path, float speed)
    {
        var follower = figure.AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = speed;
        follower.Loop = PathLoop.PingPong;
        follower.MoveToPath = true;
    }
}
