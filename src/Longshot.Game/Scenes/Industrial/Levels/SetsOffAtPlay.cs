using Longshot.Game.Actors;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;

namespace Longshot.Game.Scenes.Industrial.Levels;

/// <summary>
/// Stage directions for the site's walkers. The site's start of play starts no enemy walking: it only
/// switches on the followers that the level's <see cref="EnemyRunAtShoot"/> holds. A follower set to
/// start when switched on therefore sets off at play; its first waypoint puts it in its walk.
/// </summary>
internal static class SetsOffAtPlay
{
    /// <summary>Scene building: the walker sets off along its path when play is pressed, walking.</summary>
    public static SceneObject WalksFromPlay(this SceneObject walker)
    {
        if (walker.GetComponent<PathFollower>() is not { } follower) return walker;
        follower.StartOnEnable = true;
        follower.CallAt(0, Cues(walker), nameof(AnimationController.WalkAnimaton));
        return walker;
    }

    /// <summary>Scene building: once something sets the walker off, it walks its path once and stands at its end.</summary>
    public static SceneObject WalksOnceWhenSent(this SceneObject walker)
    {
        if (walker.GetComponent<PathFollower>() is not { Path: { } path } follower) return walker;
        follower.Loop = PathLoop.Once;
        follower.CallAt(0, Cues(walker), nameof(AnimationController.WalkAnimaton));
        follower.CallAt(path.Count - 1, Cues(walker), nameof(AnimationController.IdleAnimation));
        return walker;
    }

    private static AnimationController Cues(SceneObject walker) => walker.GetComponent<AnimationController>() ?? walker.AddComponent<AnimationController>();
}
