using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;

namespace Longshot.Game.Scenes.Industrial;

/// <summary>
/// Stage directions of the industrial site. Its start of play sets off only the vehicles and the
/// crowds, so a walking enemy is held by the level's <c>EnemyRunAtShoot</c> and set off by play
/// switching his path on.
/// </summary>
internal static class IndustrialCast
{
    /// <summary>The walker starts his path as soon as play switches it on, and walks from its first point.</summary>
    public static SceneObject SetsOffAtPlay(this SceneObject walker)
    {
        if (walker.GetComponent<PathFollower>() is not { } follower) return walker;
        follower.StartOnEnable = true;
        var animation = walker.GetComponent<AnimationStateController>();
        // Only the first arrival sets the walk: a walker sent running keeps running on his way back.
        follower.OnWaypoint(0, () =>
        {
            if (animation?.CurrentState() == "Idle") animation.Play("Walk");
        });
        return walker;
    }

    /// <summary>Stage direction: the figure stands in the given pose until something else moves it.</summary>
    public static SceneObject Poses(this SceneObject figure, string state)
    {
        figure.GetComponent<AnimationStateController>()?.Play(state);
        return figure;
    }
}
