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
    public List<BulletTimeEffect> effects = BulletTimeEffects.Stock();

    /// <summary>Index of the effect used by the next bullet time.</summary>
    public int selectedEffect;

    /// <summary>Priority of its virtual camera while live.</summary>
    public int priority = 1000;

    /// <summary>The effect used by the next bullet time, or null when the list is empty.</summary>
    public BulletTimeEffect? SelectedEffect =>
        effects.Count == 0 ? null : effects[Math.Clamp(selectedEffect, 0, effects.Count - 1)];

    /// <summary>True while it films a bullet.</summary>
    public bool IsFilming { get; private set; }

    /// <summary>Selects an effect by its index in <see cref="effects"/>; a bad index is logged and ignored.</summary>
    public void SelectEffect(int index)
    {
        if (index < 0 || index >= effects.Count)
        {
            Log.Warn($"Bullet time: no camera effect {index} (the list has {effects.Count}).");
            return;
        }

        selectedEffect = index;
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
        View.priority = priority;
        Place();
        View.fieldOfView = SelectedEffect?.startFieldOfView ?? View.fieldOfView;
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
                view.priority = priority;
                view.blendTime = 0f;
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

        View.fieldOfView = fov;
    }
}
