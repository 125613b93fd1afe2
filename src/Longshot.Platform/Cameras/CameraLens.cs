using Longshot.Platform.Core;

namespace Longshot.Platform.Cameras;

/// <summary>
/// The lens of a camera object: its own field of view, which the game sets (the scope's zoom), and
/// the live field of view that the renderer draws with, which a live virtual camera may override.
/// The lens with <see cref="IsMain"/> set that was enabled last is the main camera.
/// </summary>
public sealed class CameraLens : Component
{
    private static readonly List<CameraLens> MainCandidates = [];
    private float? liveOverride;

    /// <summary>Vertical field of view in degrees; a smaller value magnifies more.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Whether this lens is the main camera when enabled.</summary>
    public bool IsMain = true;

    /// <summary>What the renderer draws with this frame: a live virtual camera's, or <see cref="FieldOfView"/>.</summary>
    public float LiveFieldOfView => liveOverride ?? FieldOfView;

    /// <summary>The main camera lens of the running engine (the one enabled last), or null; any phase.</summary>
    public static CameraLens? Main
    {
        get
        {
            for (var i = MainCandidates.Count - 1; i >= 0; i--)
            {
                var lens = MainCandidates[i];
                if (lens.IsActiveAndEnabled && Engine.HasCurrent && lens.Owner.Engine == Engine.Current)
                {
                    return lens;
                }
            }

            return null;
        }
    }

    /// <summary>Forgets the lenses of an earlier host.</summary>
    [ResetOnNewHost]
    public static void ResetMain() => MainCandidates.Clear();

    internal void SetLiveOverride(float? fieldOfView) => liveOverride = fieldOfView;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        MainCandidates.Remove(this);
        if (IsMain)
        {
            MainCandidates.Add(this);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => MainCandidates.Remove(this);
}
