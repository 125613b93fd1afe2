using System.Numerics;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Ballistics;

/// <summary>
/// The camera that films a bullet in bullet time: a virtual camera of top priority, live from the
/// start of bullet time to its end, placed after every frame's updates by the selected effect and
/// kept outside every solid collider.
/// </summary>
public sealed partial class BulletTimeCamera : Component
{
    private VirtualCamera? view;
    private Bullet? bullet;
    private Transform? target;
    private float distance;
    private Vector3 lastBullet;
    private Vector3 lastDirection = Vector3.UnitZ;
    private float progress;

    /// <summary>The effects to choose from; the stock list unless the scene sets its own.</summary>
    public List<BulletTimeEffect> Effects = BulletTimeEffects.Stock();

    /// <summary>Index of the effect used by the next bullet time.</summary>
    public int SelectedEffectIndex;

    /// <summary>Priority of its virtual camera while live.</summary>
    public int Priority = 1000;

    /// <summary>The effect used by the next bullet time, or null when the list is empty.</summary>
    public BulletTimeEffect? SelectedEffect =>
        Effects.Count == 0 ? null : Effects[Math.Clamp(SelectedEffectIndex, 0, Effects.Count - 1)];

    /// <summary>True while it films a bullet.</summary>
    public bool IsFilming { get; private set; }

    /// <summary>Selects an effect by its index in <see cref="Effects"/>; a bad index is logged and ignored.</summary>
    public void SelectEffect(int index)
    {
        if (index < 0 || index >= Effects.Count)
        {
            Log.Warn($"Bullet time: no camera effect {index} (the list has {Effects.Count}).");
            return;
        }

        SelectedEffectIndex = index;
    }

    /// <summary>Starts filming; called by the ballistics system when bullet time starts.</summary>
    internal void Begin(Bullet flying, Transform struck, float pathLength)
    {
        bullet = flying;
        target = struck;
        distance = Math.Max(pathLength, 0.01f);
        progress = 0f;
        lastBullet = flying.Position;
        lastDirection = flying.Velocity;
        IsFilming = true;
        View.Priority = Priority;
        Place();
        View.FieldOfView = SelectedEffect?.StartFieldOfView ?? View.FieldOfView;
        View.Activate();
    }

    /// <summary>Stops filming; called by the ballistics system when bullet time ends.</summary>
    internal void End()
    {
        IsFilming = false;
        bullet = null;
        target = null;
        View.Deactivate();
    }

    /// <inheritdoc/>
    protected override void OnCreated() => _ = View;

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (IsFilming)
        {
            Place();
        }
    }

    private VirtualCamera View
    {
        get
        {
            if (view is null)
            {
                view = GetComponent<VirtualCamera>() ?? AddComponent<VirtualCamera>();
                view.Priority = Priority;
                view.BlendTime = 0f;
                view.Enabled = IsFilming;
            }

            return view;
        }
    }

    private void Place()
    {
        var effect = SelectedEffect;
        if (effect is null)
        {
            return;
        }

        // After the strike the bullet object is gone; the camera holds its last framing.
        if (bullet is { IsFollowed: true })
        {
            lastBullet = bullet.Position;
            if (bullet.Velocity.LengthSquared() > 1e-6f)
            {
                lastDirection = bullet.Velocity;
            }

            progress = Math.Clamp(bullet.Distance / distance, 0f, 1f);
        }

        var aim = target.IsLive() ? target.Position : lastBullet + lastDirection;
        effect.Evaluate(progress, lastBullet, lastDirection, aim, out var position, out var look, out var up, out var fov);
        position = Clear(position);
        Transform.Position = position;
        if ((look - position).LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Transform.LookRotation(look - position, up);
        }

        View.FieldOfView = fov;
    }
}
