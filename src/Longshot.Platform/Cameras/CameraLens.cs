using Longshot.Platform.Core;

namespace Longshot.Platform.Cameras;

/// <summary>
/// The lens of a camera object: its own field of view, which the game sets (the scope's zoom), and
/// the live field of view that the renderer draws with, which a live virtual camera may override.
/// The lens with <see cref="isMain"/> set that was enabled last is the main camera.
/// </summary>
public sealed class CameraLens : Component
{
    private static CameraLens? main;
    private float? liveOverride;

    /// <summary>Vertical field of view in degrees; a smaller value magnifies more.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Whether this lens is the main camera when enabled.</summary>
    public bool isMain = true;

    /// <summary>What the renderer draws with this frame: a live virtual camera's, or <see cref="FieldOfView"/>.</summary>
    public float LiveFieldOfView => liveOverride ?? FieldOfView;

    /// <summary>The current main camera lens, or null.</summary>
    public static CameraLens? Main => main.IsLive() && main.IsActiveAndEnabled && Engine.HasCurrent && main.Owner.Engine == Engine.Current ? main : null;

    /// <summary>Clears the main camera for a fresh host.</summary>
    [ResetOnNewHost]
    public static void ResetMain() => main = null;

    internal void SetLiveOverride(float? fieldOfView) => liveOverride = fieldOfView;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (isMain)
        {
            main = this;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        if (main == this)
        {
            main = null;
        }
    }
}
