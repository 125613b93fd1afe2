using Longshot.Game.Actors;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;

namespace Longshot.Game.Scenes.Industrial.Levels;

/// <summary>Stage direction for a walker that something in the scenario sends off, not play.</summary>
internal static class SentWalkers
{
    /// <summary>Scene building: once something sets the walker off, it walks its path once and stands at its end.</summary>
    public static SceneObject WalksOnceWhenSent(this SceneObject walker)
    {
        if (walker.GetComponent<PathFollower>() is not { Path: { } path } follower) return walker;
        var cues = walker.GetComponent<AnimationController>() ?? walker.AddComponent<AnimationController>();
        follower.Loop = PathLoop.Once;
        follower.CallAt(0, cues, nameof(AnimationController.WalkAnimaton));
        follower.CallAt(path.Count - 1, cues, nameof(AnimationController.IdleAnimation));
        return walker;
    }
}
