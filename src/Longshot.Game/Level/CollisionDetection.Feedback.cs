using Longshot.Game.State;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;

namespace Longshot.Game.Level;

public sealed partial class CollisionDetection
{
    /// <summary>Raised after every resolved hit (per-frame phase), once its kill, fail or win has run.</summary>
    public static event Action<ShotResult>? ShotResolved;

    /// <summary>Whether a miss kills the player in a theme's level: every city level and the desert's first.</summary>
    public static bool MissIsFatal(int theme, int level) => theme == 0 || (theme == 1 && level == 0);

    /// <summary>Drops the listeners for a fresh host.</summary>
    [ResetOnNewHost]
    public static void ResetShotListeners() => ShotResolved = null;

    // Read before the hit is resolved, while a struck enemy is still on the list of the living.
    private static ShotResult Classify(BulletHit hit, SceneObject struck)
    {
        var kind = struck.Tag switch
        {
            Res.ENEMY_TAG or Res.ENEMY_HEAD_TAG when Enemies?.Contains(KilledEnemy(struck)) != true => ShotKind.Hit,
            Res.ENEMY_HEAD_TAG => ShotKind.HeadShotKill,
            Res.ENEMY_TAG => ShotKind.Kill,
            Res.PEOPLE_TAG => ShotKind.Civilian,
            Res.CAR_BLAST => ShotKind.Vehicle,
            _ => ShotKind.Miss,
        };
        var target = kind is ShotKind.Miss or ShotKind.Civilian or ShotKind.Vehicle ? struck : KilledEnemy(struck);
        return new ShotResult(kind, hit.Point, hit.Normal, hit.Distance, target);
    }

    private static void Report(ShotResult shot) => ShotResolved?.Invoke(shot);
}
