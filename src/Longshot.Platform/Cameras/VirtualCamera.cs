using Longshot.Platform.Core;

namespace Longshot.Platform.Cameras;

/// <summary>
/// A camera position that the main camera can take: while its object is active and it is enabled
/// it is a candidate, and the candidate with the highest <see cref="Priority"/> (the most recently
/// activated one among equals) is live. Becoming live blends the main camera from the previous
/// view over the blend time. Its pose is its own transform's world pose.
/// </summary>
public sealed class VirtualCamera : Component
{
    /// <summary>Higher wins among the active virtual cameras.</summary>
    public int Priority = 10;

    /// <summary>Vertical field of view in degrees while live.</summary>
    public float FieldOfView = 60f;

    /// <summary>Seconds of game time to blend in when it becomes live; negative uses the director's default.</summary>
    public float BlendTime = -1f;

    /// <summary>
    /// Seconds of game time to blend back to the main camera's own view when this camera stops being
    /// live and no other takes over; negative uses the director's default. A camera that already shows
    /// the own view hands it back with 0, so the view never lags behind the player's aim.
    /// </summary>
    public float ReleaseBlendTime = -1f;

    /// <summary>Increases with every activation, so that the latest of equals wins.</summary>
    internal long ActivationStamp { get; private set; }

    /// <summary>True while this camera is the live one.</summary>
    public bool IsLiveView => CameraDirector.Of(Owner.Engine).LiveCamera == this;

    /// <summary>Makes this camera a candidate now (as activating its object does); any phase.</summary>
    public void Activate()
    {
        Owner.SetActive(true);
        Enabled = true;
        ActivationStamp = CameraDirector.Of(Owner.Engine).Register(this);
    }

    /// <summary>Withdraws this camera (as deactivating its object does); any phase.</summary>
    public void Deactivate() => Enabled = false;

    /// <inheritdoc/>
    protected override void OnEnabled() => ActivationStamp = CameraDirector.Of(Owner.Engine).Register(this);

    /// <inheritdoc/>
    protected override void OnDisabled() => CameraDirector.Of(Owner.Engine).Unregister(this);
}
