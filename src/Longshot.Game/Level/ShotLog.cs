using System.Numerics;
using Longshot.Game.State;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.Timing;

namespace Longshot.Game.Level;

/// <summary>
/// The record of the player's shots in a level: each shot's debrief from the bullet's own flight,
/// the level's shots, enemy hits, head shots and time, and the last shot for the replay. The rifle
/// reports each shot it fires; the hits come from the ballistics system.
/// </summary>
public sealed partial class ShotLog : Component
{
    /// <summary>The live log of the level, set when created.</summary>
    public static ShotLog? instance;

    private readonly List<ShotDebrief> shots = [];
    private Bullet? inFlight;
    private BulletHit? struck;
    private ShotResult? verdict;
    private float playStart = -1f;
    private float endTime = -1f;

    /// <summary>Raised with each shot's debrief once its bullet has struck, in the per-frame phase.</summary>
    public event Action<ShotDebrief>? Debriefed;

    /// <summary>Every debriefed shot of the level, in order.</summary>
    public IReadOnlyList<ShotDebrief> Shots => shots;

    /// <summary>Shots fired.</summary>
    public int Fired { get; private set; }

    /// <summary>Shots that struck an enemy, body or head.</summary>
    public int EnemyHits => shots.Count(s => s.Zone is ShotZone.Body or ShotZone.Head);

    /// <summary>Shots that struck a head.</summary>
    public int HeadShots => shots.Count(s => s.Zone == ShotZone.Head);

    /// <summary>Enemy hits over shots fired, 0 to 1 (0 before the first shot).</summary>
    public float Accuracy => Fired == 0 ? 0f : Math.Min(1f, EnemyHits / (float)Fired);

    /// <summary>Game seconds from the start of play to the end of the level (or to now while it runs).</summary>
    public float LevelTime => playStart < 0f ? 0f : (endTime >= 0f ? endTime : Time.GameTime) - playStart;

    /// <summary>The last shot that struck something, or null.</summary>
    public ShotDebrief? Last => shots.Count > 0 ? shots[^1] : null;

    /// <summary>The rifle fired: the bullet is followed until it strikes. Per-frame phase.</summary>
    public void OnFired(Bullet? bullet)
    {
        Fired++;
        inFlight = bullet;
    }

    /// <summary>When created: publishes the log; each debrief shows under the timer.</summary>
    protected override void OnCreated()
    {
        instance = this;
        Debriefed += ShowDebrief;
    }

    /// <summary>Enabled: listens to the bullets' hits and to the hit resolution's verdict on each.</summary>
    protected override void OnEnabled()
    {
        BallisticsSystem.AnyHit += OnHit;
        CollisionDetection.ShotResolved += OnResolved;
    }

    /// <summary>Disabled: stops listening.</summary>
    protected override void OnDisabled()
    {
        BallisticsSystem.AnyHit -= OnHit;
        CollisionDetection.ShotResolved -= OnResolved;
        BallisticsSystem.BulletTimeEnded -= EndReplay;
    }

    /// <summary>Per frame: the debrief line fades; the clock starts with play and stops when the win or fail screen shows.</summary>
    protected override void OnUpdate()
    {
        FadeDebrief();
        if (playStart < 0f && StartGamePlay.instance is { timeStart: true })
        {
            playStart = Time.GameTime;
        }

        if (endTime < 0f && playStart >= 0f && Ended())
        {
            endTime = Time.GameTime;
            Finish();
        }
    }

    private static bool Ended()
    {
        var panels = GameManager.instance?.GamePlayAllPanel;
        return panels?.WinPanel is { ActiveInHierarchy: true } || panels?.LosePanel is { ActiveInHierarchy: true };
    }

    private void OnHit(BulletHit hit)
    {
        if (!ReferenceEquals(hit.Bullet, inFlight) || hit.Bullet.IsReplay)
        {
            return;
        }

        inFlight = null;
        struck = hit;
        Debrief();
    }

    // The hit resolution's verdict on a strike; it may come before or after the strike itself reaches
    // this log, as both hear the same bullet.
    private void OnResolved(ShotResult result)
    {
        verdict = result;
        Debrief();
    }

    // A shot is told once both its flight and its verdict are in, and only for the same strike.
    private void Debrief()
    {
        if (struck is not { } hit || verdict is not { } result)
        {
            return;
        }

        if (result.Point != hit.Point)
        {
            // A verdict on a strike this log does not follow (a second bullet in the air): keep waiting.
            verdict = null;
            return;
        }

        struck = null;
        verdict = null;
        var bullet = hit.Bullet;
        var zone = result.Kind switch
        {
            ShotKind.HeadShotKill => ShotZone.Head,
            ShotKind.Kill => ShotZone.Body,
            ShotKind.Hit => hit.Collider.Owner.Tag == Res.ENEMY_HEAD_TAG ? ShotZone.Head : ShotZone.Body,
            ShotKind.Civilian => ShotZone.Civilian,
            ShotKind.Vehicle => ShotZone.Vehicle,
            _ => ShotZone.Miss,
        };
        var debrief = new ShotDebrief(
            bullet.Origin,
            bullet.MuzzleVelocity,
            hit.Point,
            bullet.FlightTime,
            Vector3.Distance(bullet.Origin, hit.Point),
            ShotDebrief.DropBelowSight(bullet.Origin, bullet.Direction, hit.Point),
            zone,
            zone == ShotZone.Miss ? MissOffset(bullet, hit.Point) : null);
        shots.Add(debrief);
        Log.Info("Shot " + debrief.Line);
        Debriefed?.Invoke(debrief);
    }

    // Where the shot passed the enemy nearest its line: metres to the player's right and up of that enemy.
    private static Vector2? MissOffset(Bullet bullet, Vector3 impact)
    {
        var direction = bullet.Direction;
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        var dropAtImpact = ShotDebrief.DropBelowSight(bullet.Origin, direction, impact);
        var range = MathF.Max(Vector3.Dot(impact - bullet.Origin, direction), 1f);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        var up = Vector3.Cross(direction, right);
        foreach (var enemy in GamePlayData.instance?.enemys ?? [])
        {
            if (!enemy.IsLive())
            {
                continue;
            }

            var centre = AiSight.AimPoint(enemy.Transform);
            var along = Vector3.Dot(centre - bullet.Origin, direction);
            if (along <= 0f)
            {
                continue;
            }

            // The bullet's place at the enemy's range: on the line of sight, less the drop it had by then.
            var share = along / range;
            var passed = bullet.Origin + (direction * along) - new Vector3(0f, dropAtImpact * share * share, 0f);
            var offset = passed - centre;
            if (offset.Length() < bestDistance)
            {
                bestDistance = offset.Length();
                best = new Vector2(Vector3.Dot(offset, right), Vector3.Dot(offset, up));
            }
        }

        return best;
    }
}
