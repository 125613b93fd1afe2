/*
 * Carries out a hit on an enemy's body or head. OnAnyHit calls Kill, which finds the listed enemy
 * behind the collider, damages it, starts its death, tells the level's scripted actors, updates
 * the reward and takes it off the shared enemy list. The common tail of the same hit then reads
 * that list, and an empty one wins the level, so the removal has to happen here first. KilledEnemy
 * also serves Classify, which runs before Kill while the enemy is still listed.
 */
using Longshot.Game.Actors;
using Longshot.Game.State;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Paths;
using Longshot.Platform.Physics;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Level;

public sealed partial class CollisionDetection
{
    /// <summary>Height and radius a ragdoll's capsule shrinks to, so that the body no longer stops bullets.</summary>
    public const float ShrunkCapsule = 0.1f;

    // Body and head hits run the same steps; both pay the reward, so a level won by head shots
    // alone pays its own reward and not one an earlier level stored.
    private void Kill(SceneObject hitObject)
    {
        Log.Info("hit    " + hitObject.Name);
        // Resolved first, because the steps below look for components and list entries on the
        // enemy, not on its head collider.
        var struck = KilledEnemy(hitObject);
        if (EnemyRunAtShoot.instance.IsLive()) EnemyRunAtShoot.instance.spline.Remove(struck);
        if (ControlAiOnStartPoint.instance.IsLive()) ControlAiOnStartPoint.instance.shootingAi.Remove(struck);
        // Damage comes before the reactions, which test the health it leaves.
        DealDamage(struck);
        StopWalking(struck);
        ReactToDeath(struck);
        ScenarioReactsToKill(struck);
        // Counted before the reward is worked out, so that the sums include this kill.
        TotalKill += 1;
        GameWinReward();
        if (Enemies is { } enemies)
        {
            enemies.Remove(struck);
            // Checked after the removal: with two enemies listed, killing one leaves a count of 1
            // and turns bullet time on for the last.
            if (enemies.Count == 1) Ballistics?.SetBulletTime(true);
        }

        if (EnemyKills.instance.IsLive()) EnemyKills.instance.StopEnemies();
        CrowdRuns();
    }

    // The kill as the scenario hears it: escapes end, men in cover react, a hostage flees.
    private static void ScenarioReactsToKill(SceneObject struck)
    {
        if (struck.GetComponent<GangsterRun>() is not null && GangsterRun.instance.IsLive())
        {
            GangsterRun.instance.death = true;
            GangsterRun.instance.StopAllSequences();
        }

        if (struck.GetComponent<GangsterRunWhenShoot>() is not null && GangsterRunWhenShoot.instance.IsLive()) GangsterRunWhenShoot.instance.death = true;
        if (struck.GetComponent<GangsterWaitToWalk>() is { } copter)
        {
            copter.death = true;
            copter.StopAllSequences();
        }

        // From here the checks look at the level's live instances and not at the struck object, so
        // they run whichever enemy was hit.
        if (EnemyRunInCoverAi.instance.IsLive()) EnemyRunInCoverAi.instance.Runnn();
        // The hostage flees only once her captor's own death flag is set; killing another enemy
        // while he lives does not free her.
        if (EnemyDeathByAnim.instance is { death: true } captor && captor.IsLive() && HostageGirl.instance.IsLive()) HostageFlees(HostageGirl.instance);
        if (RagdollDeathEnemy.instance is { death: true } gunman && gunman.IsLive() && SaveThePerson.instance.IsLive()) SaveThePerson.instance.StopAllSequences();
        if (EnemyFlyingDeath.instance.IsLive()) EnemyFlyingDeath.instance.death = true;
        if (PeopleDeath.instance.IsLive()) PeopleDeath.instance.StopAllSequences();
    }

    /// <summary>
    /// Does nothing without a live hostage transform. The path follower and the animation are each
    /// optional, so she plays "Run" even with no path to follow.
    /// </summary>
    private static void HostageFlees(HostageGirl hostage)
    {
        if (!hostage.hostageGirlTransform.IsLive()) return;
        if (hostage.hostageGirlTransform.GetComponent<PathFollower>() is { } follower)
        {
            follower.StartMove();
            follower.ChangeSpeed(4f);
        }

        hostage.hostageGirlTransform.GetComponent<AnimationStateController>()?.Play("Run");
    }

    /// <summary>
    /// Shared by kills, misses and shot civilians; a level without either crowd is left alone.
    /// </summary>
    private static void CrowdRuns()
    {
        if (PeopleRunAtShoot.instance.IsLive()) PeopleRunAtShoot.instance.PeopleRunAtShooting();
        if (TalkingPeopleRunATShoot.instance.IsLive()) TalkingPeopleRunATShoot.instance.PeopleRunAtShooting();
    }

    // A head collider is a part of its enemy: the kill goes to the enemy of the list that holds it.
    private static SceneObject KilledEnemy(SceneObject hitObject)
    {
        // A body hit, a missing list or a collider that is itself listed needs no search.
        if (hitObject.Tag != Res.ENEMY_HEAD_TAG || Enemies is not { } enemies || enemies.Contains(hitObject)) return hitObject;
        // Climbs from the parent towards the root, and the nearest listed ancestor wins: for a
        // head under a neck under a listed enemy, the second step finds it.
        for (var t = hitObject.Transform.Parent; t is not null; t = t.Parent)
        {
            if (enemies.Contains(t.Owner)) return t.Owner;
        }

        // No listed owner, as when the enemy was already removed by an earlier kill: the collider
        // stands for itself, and Classify then reports a plain hit.
        return hitObject;
    }

    /// <summary>
    /// An enemy may carry any of these health components; those it lacks are skipped, and each one
    /// present takes the full damage.
    /// </summary>
    private void DealDamage(SceneObject struck)
    {
        struck.GetComponent<AiHealth>()?.DealDamage(Damage);
        struck.GetComponent<RagdollDeathEnemy>()?.Deal(Damage);
        struck.GetComponent<EnemyDeathByAnim>()?.Deal(Damage);
        struck.GetComponent<EnemyCrouchDeath>()?.Deal(Damage);
        struck.GetComponent<EnemyFlyingDeath>()?.Deal(Damage);
    }

    /// <summary>
    /// Matches a health of exactly 0, so a remainder or a negative value starts no death here. Each
    /// branch also schedules the body's removal after BodyLifetime.
    /// </summary>
    private static void ReactToDeath(SceneObject struck)
    {
        if (struck.GetComponent<RagdollDeathEnemy>() is { Health: 0f })
        {
            if (struck.GetComponentInParent<CapsuleCollider>() is { } capsule)
            {
                capsule.Height = ShrunkCapsule;
                capsule.Radius = ShrunkCapsule;
            }

            SceneObject.Destroy(struck, BodyLifetime);
        }

        if (struck.GetComponent<EnemyDeathByAnim>() is { Health: 0f }) PlayDeath(struck, "Death");
        if (struck.GetComponent<EnemyCrouchDeath>() is { Health: 0f }) PlayDeath(struck, "SitDeath");
        if (struck.GetComponent<EnemyFlyingDeath>() is { Health: 0f }) PlayDeath(struck, "FlyingDeath");
    }
}
