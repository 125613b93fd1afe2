using System.Numerics;
using Longshot.Game.State;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Tests.Actors;

// Small stage directions for scenario fixtures: walkers with a path, shooters with a brain.
internal static class Stagehand
{
    // A figure on a straight path 20 m long, well off the line of fire, walking at speed 1 once started.
    public static SceneObject Walker(Transform parent, string name, float x = 60f, string tag = "Untagged")
    {
        var walker = new SceneObject(name, parent) { Tag = tag };
        walker.Transform.Position = new Vector3(x, 0f, 0f);
        walker.AddComponent<AnimationStateController>();
        var route = new SceneObject(name + " Route", parent).AddComponent<WaypointPath>();
        route.AddWorldPoints(new Vector3(x, 0f, 0f), new Vector3(x, 0f, 20f));
        var follower = walker.AddComponent<PathFollower>();
        follower.Path = route;
        follower.Speed = 1f;
        return walker;
    }

    // An armed enemy with a brain, fire and health; on a path when asked.
    public static SceneObject Shooter(Transform parent, string name, float x = 60f, bool walks = false)
    {
        var shooter = walks ? Walker(parent, name, x, Res.ENEMY_TAG) : new SceneObject(name, parent) { Tag = Res.ENEMY_TAG };
        if (!walks) shooter.Transform.Position = new Vector3(x, 0f, 0f);
        if (shooter.GetComponent<AnimationStateController>() is null) shooter.AddComponent<AnimationStateController>();
        shooter.AddComponent<AiActor>();
        shooter.AddComponent<AiHealth>();
        shooter.AddComponent<AiFire>();
        shooter.AddComponent<AiBrain>();
        return shooter;
    }

    public static PathFollower Follower(this SceneObject? actor) => actor!.GetComponent<PathFollower>()!;

    public static string State(this SceneObject? actor) => actor!.GetComponent<AnimationStateController>()!.CurrentState();

    public static float Z(this SceneObject? actor) => actor!.Transform.Position.Z;
}
