using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;
using Longshot.Platform.Tweens;

namespace Longshot.Platform.Cameras;

/// <summary>
/// Chooses the live virtual camera and writes its pose, blended from the previous view, to the
/// main camera's transform and its field of view to the main lens, just before drawing (pre-render
/// phase). The main camera's own pose is put back at the start of the next frame (input phase), so
/// the main camera's own controllers keep working on their own values; with no virtual camera live,
/// the view blends back to that own pose. Screen shakes are laid on top of whatever is shown.
/// Added to the engine on first use.
/// </summary>
public sealed class CameraDirector : IFrameSystem
{
    private readonly List<VirtualCamera> candidates = [];
    private readonly Clock clock;
    private long stamps;
    private CameraPose blendFrom;
    private CameraPose lastOutput;
    private bool hasOutput;
    private float blendElapsed;
    private float blendDuration;
    private Transform? written;
    private Vector3 savedLocalPosition;
    private Quaternion savedLocalRotation;
    private float shakeStrength;
    private float shakeDuration;
    private float shakeElapsed;

    private CameraDirector(Clock clock) => this.clock = clock;

    /// <summary>Seconds of game time of a blend when the camera does not set its own.</summary>
    public float DefaultBlend { get; set; } = 2f;

    /// <summary>The transform that shows the live view; the main lens's transform when null.</summary>
    public Transform? Target { get; set; }

    /// <summary>The live virtual camera, or null when the main camera shows its own view.</summary>
    public VirtualCamera? LiveCamera { get; private set; }

    /// <summary>True while a blend between two views runs.</summary>
    public bool IsBlending => blendElapsed < blendDuration;

    /// <summary>The field of view shown in the last drawn frame.</summary>
    public float LiveFieldOfView { get; private set; } = 60f;

    /// <summary>Raised in the pre-render phase when the live camera changes (null: back to the own view).</summary>
    public event Action<VirtualCamera?>? LiveCameraChanged;

    /// <summary>The engine's director, added to it when first asked for.</summary>
    public static CameraDirector Of(Engine engine)
    {
        var director = engine.GetSystem<CameraDirector>();
        if (director is null)
        {
            director = new CameraDirector(engine.Clock);
            engine.AddSystem(director);
        }

        return director;
    }

    /// <summary>
    /// Shakes the shown view by up to <paramref name="degrees"/> for <paramref name="seconds"/> of real
    /// time, fading out; a weaker shake does not cut a stronger one short. Any phase.
    /// </summary>
    public void Shake(float degrees, float seconds)
    {
        var remaining = shakeDuration - shakeElapsed;
        if (remaining > 0f && shakeStrength * (remaining / shakeDuration) > degrees)
        {
            return;
        }

        shakeStrength = degrees;
        shakeDuration = Math.Max(seconds, 0.01f);
        shakeElapsed = 0f;
    }

    /// <summary>True while a shake runs.</summary>
    public bool IsShaking => shakeElapsed < shakeDuration;

    /// <inheritdoc/>
    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.Input)
        {
            RestoreOwnPose();
        }
        else if (phase == FramePhase.PreRender)
        {
            Direct();
        }
    }

    internal long Register(VirtualCamera camera)
    {
        if (!candidates.Contains(camera))
        {
            candidates.Add(camera);
        }

        return ++stamps;
    }

    internal void Unregister(VirtualCamera camera) => candidates.Remove(camera);

    private void RestoreOwnPose()
    {
        if (written.IsLive())
        {
            written.LocalPosition = savedLocalPosition;
            written.LocalRotation = savedLocalRotation;
        }

        written = null;
        CameraLens.Main?.SetLiveOverride(null);
    }

    private void Direct()
    {
        var lens = CameraLens.Main;
        var target = Target.IsLive() ? Target : lens?.Transform;
        var live = PickLive();
        if (live != LiveCamera)
        {
            blendFrom = hasOutput ? lastOutput : OwnPose(target, lens);
            blendDuration = BlendSeconds(live, LiveCamera);
            blendElapsed = 0f;
            LiveCamera = live;
            LiveCameraChanged?.Invoke(live);
        }

        blendElapsed = Math.Min(blendElapsed + clock.Delta, Math.Max(blendDuration, 0f));
        shakeElapsed = Math.Min(shakeElapsed + clock.UnscaledDelta, shakeDuration);
        if (target is null)
        {
            return;
        }

        var desired = LiveCamera is null ? OwnPose(target, lens) : PoseOf(LiveCamera);
        var pose = IsBlending ? CameraPose.Lerp(blendFrom, desired, Easing.Evaluate(Ease.InOutSine, blendElapsed / blendDuration)) : desired;
        LiveFieldOfView = pose.FieldOfView;
        if (LiveCamera is null && !IsBlending)
        {
            hasOutput = false;
            if (!IsShaking)
            {
                return;
            }
        }
        else
        {
            hasOutput = true;
            lastOutput = pose;
        }

        written = target;
        savedLocalPosition = target.LocalPosition;
        savedLocalRotation = target.LocalRotation;
        target.Position = pose.Position;
        target.Rotation = pose.Rotation * ShakeRotation();
        lens?.SetLiveOverride(pose.FieldOfView);
    }

    private VirtualCamera? PickLive()
    {
        VirtualCamera? best = null;
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var c = candidates[i];
            if (!c.IsLive() || !c.IsActiveAndEnabled)
            {
                candidates.RemoveAt(i);
                continue;
            }

            if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.ActivationStamp > best.ActivationStamp))
            {
                best = c;
            }
        }

        return best;
    }

    private Quaternion ShakeRotation()
    {
        if (!IsShaking)
        {
            return Quaternion.Identity;
        }

        var fade = 1f - (shakeElapsed / shakeDuration);
        var t = shakeElapsed;
        var degrees = shakeStrength * fade * new Vector3(MathF.Sin(t * 61f), MathF.Sin((t * 47f) + 1.3f), 0.5f * MathF.Sin((t * 37f) + 2.1f));
        return EulerAngles.ToQuaternion(degrees);
    }

    // A camera coming in blends by its own time; going back to the own view, by the one that leaves.
    private float BlendSeconds(VirtualCamera? coming, VirtualCamera? leaving) => coming switch
    {
        { BlendTime: >= 0f } => coming.BlendTime,
        null when leaving is { ReleaseBlendTime: >= 0f } => leaving.ReleaseBlendTime,
        _ => DefaultBlend,
    };

    private static CameraPose PoseOf(VirtualCamera camera) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView);

    private static CameraPose OwnPose(Transform? target, CameraLens? lens) =>
        target is null ? default : new CameraPose(target.Position, target.Rotation, lens?.FieldOfView ?? 60f);
}
