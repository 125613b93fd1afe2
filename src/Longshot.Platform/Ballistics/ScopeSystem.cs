using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Ballistics;

/// <summary>
/// The rifle scope: raising it zooms the main camera to the scope's field of view and shows the
/// overlay (reticle and drop marks for the current round); lowering it restores the camera.
/// Raising and lowering can wait a delay and then zoom over <see cref="TransitionTime"/>, or happen
/// instantly. It follows the ballistics events: it takes the round that a rifle makes current, and
/// goes down instantly when bullet time starts. Runs its timers in the per-frame phase on game time.
/// The game derives from it to add its own fields and operations; the protected hooks say when.
/// A derived scope that overrides a lifecycle hook calls the base one, which publishes the
/// instance and subscribes to the ballistics events.
/// </summary>
public partial class ScopeSystem : Component
{
    private static ScopeSystem? instance;
    private float pendingDelay = -1f;
    private bool pendingRaise;
    private bool pendingInstant;
    private float transitionLeft;
    private float transitionFrom;
    private float transitionTo;
    private bool scopeUpAtBulletTime;

    /// <summary>The camera that the scope zooms; the level setup hands it the main camera.</summary>
    public CameraLens? MainCamera;

    /// <summary>Field of view in degrees when the scope comes up.</summary>
    public float ScopeFieldOfView = 20f;

    /// <summary>Seconds of game time that a non-instant raise or lowering takes.</summary>
    public float TransitionTime = 0.15f;

    /// <summary>Distances of the drop marks.</summary>
    public float[] MarkDistances = [100f, 200f, 300f, 400f, 500f];

    /// <summary>The live scope system of the running engine, or null.</summary>
    public static ScopeSystem? Instance =>
        instance.IsLive() && Engine.HasCurrent && instance.Owner.Engine == Engine.Current ? instance : null;

    /// <summary>The aim sensitivity multiplier of the live scope system; 1 without one.</summary>
    public static float CurrentSensitivity => Instance?.SensitivityMultiplier ?? 1f;

    /// <summary>The round whose drop marks are shown.</summary>
    public BulletProperties? Bullet { get; private set; }

    /// <summary>True while the scope is up or coming up (the overlay shows).</summary>
    public bool IsScoped { get; private set; }

    /// <summary>True while a raise or lowering waits its delay or zooms.</summary>
    public bool IsChanging => pendingDelay >= 0f || transitionLeft > 0f;

    /// <summary>Opacity of the overlay, 0 to 1, for the drawing code.</summary>
    public float OverlayAlpha { get; private set; }

    /// <summary>The camera's field of view before the scope came up.</summary>
    public float HipFieldOfView { get; private set; } = 60f;

    /// <summary>
    /// How much faster than the unzoomed view the aim turns through the scope at the same field of
    /// view; with 3, at a 720-pixel-high view and the default sensitivity, a pixel of pointer motion
    /// moves the picture through the scope by about a pixel.
    /// </summary>
    public float ScopeTurnGain = 3f;

    /// <summary>
    /// Aim sensitivity multiplier while scoped: the zoomed view's half-height over the unzoomed one's
    /// (so a pointer motion moves the picture by the same number of pixels at every zoom), times
    /// <see cref="ScopeTurnGain"/>; 1 while not scoped.
    /// </summary>
    public float SensitivityMultiplier
    {
        get
        {
            if (!IsScoped || !MainCamera.IsLive() || HipFieldOfView <= 0f)
            {
                return 1f;
            }

            var zoomed = MathF.Tan(Math.Clamp(MainCamera.LiveFieldOfView, 0.1f, 170f) * MathF.PI / 360f);
            var hip = MathF.Tan(Math.Clamp(HipFieldOfView, 0.1f, 170f) * MathF.PI / 360f);
            return Math.Clamp(zoomed / hip * ScopeTurnGain, 0.001f, ScopeTurnGain);
        }
    }

    /// <summary>Raised when the scope has come fully up (true) or gone down (false): in the per-frame phase, or inside an instant call.</summary>
    public event Action<bool>? ScopeChanged;

    /// <summary>
    /// Raises the scope for a round (the current one when null): after <paramref name="delay"/>
    /// game seconds, then zooming over the transition, or at once when <paramref name="instant"/>. Any phase.
    /// </summary>
    public void Activate(BulletProperties? bullet, float delay = 0f, bool instant = false)
    {
        if (bullet is not null && bullet != Bullet)
        {
            SetBullet(bullet);
        }

        Schedule(raise: true, delay, instant);
    }

    /// <summary>Lowers the scope: after <paramref name="delay"/>, then unzooming, or at once when <paramref name="instant"/>. Any phase.</summary>
    public void Deactivate(float delay = 0f, bool instant = false) => Schedule(raise: false, delay, instant);

    /// <summary>Drops the static instance for a fresh host.</summary>
    [ResetOnNewHost]
    public static void ResetInstance() => instance = null;

    /// <summary>When the scope has come fully up (per-frame phase, or inside an instant call); the game may add to it.</summary>
    protected virtual void OnScopeRaised()
    {
    }

    /// <summary>When the scope has gone fully down (per-frame phase, or inside an instant call); the game may add to it.</summary>
    protected virtual void OnScopeLowered()
    {
    }

    /// <summary>When a bullet time has ended (per-frame phase); <paramref name="scopeWasUp"/> tells whether the scope was up when it started.</summary>
    protected virtual void OnBulletTimeEnded(bool scopeWasUp)
    {
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        instance = this;
        if (BallisticsSystem.ActiveBulletProperties is { } current)
        {
            SetBullet(current);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        BallisticsSystem.BulletPropertiesActivated += SetBullet;
        BallisticsSystem.BulletTimeStarted += HandleBulletTimeStarted;
        BallisticsSystem.BulletTimeEnded += HandleBulletTimeEnded;
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        BallisticsSystem.BulletPropertiesActivated -= SetBullet;
        BallisticsSystem.BulletTimeStarted -= HandleBulletTimeStarted;
        BallisticsSystem.BulletTimeEnded -= HandleBulletTimeEnded;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var delta = Time.Delta;
        if (pendingDelay >= 0f)
        {
            pendingDelay -= delta;
            if (pendingDelay > 0f)
            {
                return;
            }

            pendingDelay = -1f;
            Begin(pendingRaise, pendingInstant);
        }

        if (transitionLeft <= 0f)
        {
            return;
        }

        transitionLeft = Math.Max(transitionLeft - delta, 0f);
        var t = 1f - (transitionLeft / Math.Max(TransitionTime, 1e-4f));
        SetFieldOfView(transitionFrom + ((transitionTo - transitionFrom) * t));
        OverlayAlpha = IsScoped ? t : 1f - t;
        if (transitionLeft <= 0f)
        {
            Settle();
        }
    }

    private void Schedule(bool raise, float delay, bool instant)
    {
        pendingRaise = raise;
        pendingInstant = instant;
        if (instant || delay <= 0f)
        {
            pendingDelay = -1f;
            Begin(raise, instant);
            return;
        }

        pendingDelay = delay;
    }

    private void Begin(bool raise, bool instant)
    {
        if (raise == IsScoped && transitionLeft <= 0f)
        {
            return;
        }

        // The unzoomed view is remembered only from a scope that is fully down.
        if (raise && !IsScoped && transitionLeft <= 0f && MainCamera.IsLive())
        {
            HipFieldOfView = MainCamera.FieldOfView;
        }

        IsScoped = raise;
        var from = MainCamera.IsLive() ? MainCamera.FieldOfView : HipFieldOfView;
        var to = raise ? ScopeFieldOfView : HipFieldOfView;
        if (instant || TransitionTime <= 0f)
        {
            transitionLeft = 0f;
            SetFieldOfView(to);
            OverlayAlpha = raise ? 1f : 0f;
            Settle();
            return;
        }

        transitionFrom = from;
        transitionTo = to;
        transitionLeft = TransitionTime;
    }

    private void Settle()
    {
        ScopeChanged?.Invoke(IsScoped);
        if (IsScoped)
        {
            OnScopeRaised();
        }
        else
        {
            OnScopeLowered();
        }
    }

    private void SetFieldOfView(float degrees)
    {
        if (MainCamera.IsLive())
        {
            MainCamera.FieldOfView = degrees;
        }
    }

    private void HandleBulletTimeStarted(Bullet bullet, Transform target, IReadOnlyList<System.Numerics.Vector3> path, float distance)
    {
        scopeUpAtBulletTime = IsScoped;
        if (IsScoped || IsChanging)
        {
            Deactivate(instant: true);
        }
    }

    private void HandleBulletTimeEnded()
    {
        var wasUp = scopeUpAtBulletTime;
        scopeUpAtBulletTime = false;
        OnBulletTimeEnded(wasUp);
    }
}
