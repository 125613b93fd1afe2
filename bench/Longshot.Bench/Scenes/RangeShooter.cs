using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;

namespace Longshot.Bench.Scenes;

/// <summary>The range's sniper: fires a round every <see cref="interval"/> game seconds (per-frame phase), so a bullet is nearly always in flight.</summary>
public sealed class RangeShooter : Component
{
    private float wait;

    /// <summary>The ballistics system that fires.</summary>
    public BallisticsSystem? system;

    /// <summary>Where rounds leave from.</summary>
    public Transform? muzzle;

    /// <summary>The model shown in bullet time.</summary>
    public Transform? model;

    /// <summary>The round fired.</summary>
    public BulletProperties round = new();

    /// <summary>Game seconds between shots.</summary>
    public float interval = 0.25f;

    /// <summary>Shots fired so far.</summary>
    public int Shots { get; private set; }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        wait -= Time.Delta;
        if (wait > 0f || !system.IsLive() || system.IsBulletTimeRunning)
        {
            return;
        }

        wait = interval;
        system.Fire(round, muzzle, model);
        Shots++;
    }
}
