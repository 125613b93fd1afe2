using Longshot.Game.Actors;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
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
        var struck = KilledEnemy(hitObject);
        DealDamage(struck);
        StopWalking(struck);
        ReactToDeath(struck);
        if (EnemyFlyingDeath.instance.IsLive()) EnemyFlyingDeath.instance.death = true;
        TotalKill += 1;
        GameWinReward();
        if (Enemies is { } enemies)
        {
            enemies.Remove(struck);
            if (enemies.Count == 1) Ballistics?.SetBulletTime(true);
        }
    }

    // A head collider is a part of its enemy: the kill goes to the enemy of the list that holds it.
    private static SceneObject KilledEnemy(SceneObject hitObject)
    {
        if (hitObject.Tag != Res.ENEMY_HEAD_TAG || Enemies is not { } enemies || enemies.Contains(hitObject)) return hitObject;
        for (var t = hitObject.Transform.Parent; t is not null; t = t.Parent)
        {
            if (enemies.Contains(t.Owner)) return t.Owner;
        }

        return hitObject;
    }

    private void DealDamage(SceneObject struck)
    {
        struck.GetComponent<AiHealth>()?.DealDamage(Damage);
        struck.GetComponent<RagdollDeathEnemy>()?.Deal(Damage);
        struck.GetComponent<EnemyDeathByAnim>()?.Deal(Damage);
        struck.GetComponent<EnemyCrouchDeath>()?.Deal(Damage);
        struck.GetComponent<EnemyFlyingDeath>()?.Deal(Damage);
    }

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
