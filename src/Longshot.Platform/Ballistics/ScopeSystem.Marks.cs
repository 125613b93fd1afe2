using Longshot.Platform.Core;

namespace Longshot.Platform.Ballistics;

public partial class ScopeSystem
{
    private DropMark[] marks = [];

    /// <summary>Gap at the reticle's centre, as a fraction of the scope's radius; for the overlay.</summary>
    public float ReticleGap = 0.04f;

    /// <summary>Line thickness of the reticle in pixels at a 720-pixel-high view; for the overlay.</summary>
    public float ReticleThickness = 2f;

    /// <summary>Half width of a drop mark, as a fraction of the scope's radius; for the overlay.</summary>
    public float MarkHalfWidth = 0.05f;

    /// <summary>The drop marks of the current round, nearest first (empty without a round).</summary>
    public IReadOnlyList<DropMark> DropMarks => marks;

    /// <summary>
    /// How far below the reticle's centre mark <paramref name="index"/> sits, as a fraction of half the
    /// view's height at the camera's current field of view (1 is the bottom edge).
    /// </summary>
    public float MarkOffset(int index)
    {
        if ((uint)index >= (uint)marks.Length)
        {
            return 0f;
        }

        var fov = MainCamera.IsLive() ? MainCamera.LiveFieldOfView : ScopeFieldOfView;
        var half = MathF.Tan(fov * MathF.PI / 360f);
        return half <= 0f ? 0f : MathF.Tan(marks[index].AngleDegrees * MathF.PI / 180f) / half;
    }

    // Marks are computed once per round, not per frame.
    private void SetBullet(BulletProperties bullet)
    {
        Bullet = bullet;
        var system = BallisticsSystem.Instance;
        var gravity = system?.Gravity ?? 9.81f;
        var air = system?.AirDensity ?? 1.225f;
        var computed = new List<DropMark>(MarkDistances.Length);
        foreach (var distance in MarkDistances)
        {
            if (Trajectory.DropAt(bullet, distance, gravity, air, out var drop, out var seconds))
            {
                computed.Add(new DropMark(distance, drop, MathF.Atan2(drop, distance) * 180f / MathF.PI, seconds));
            }
        }

        marks = [.. computed];
    }
}
