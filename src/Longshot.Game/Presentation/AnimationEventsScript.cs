using Longshot.Platform.Animation;
using Longshot.Platform.Core;

namespace Longshot.Game.Presentation;

/// <summary>Receives the events an animated object's animations raise by name.</summary>
public sealed class AnimationEventsScript : Component
{
    /// <summary>Stops the object's own animation controller; an animation event at the end of a one-off animation.</summary>
    public void DisableThisAnimator()
    {
        if (GetComponent<AnimationStateController>() is { } animator)
        {
            animator.Enabled = false;
        }
    }

    /// <summary>Hides the object; an animation event.</summary>
    public void DisableThisObject() => Owner.SetActive(false);

    /// <summary>Accepted and ignored: the animations raise it, nothing needs it.</summary>
    public void ChangeTruckImage()
    {
    }

    /// <summary>Accepted and ignored: the animations raise it, nothing needs it.</summary>
    public void SpawnCoins()
    {
    }
}
