using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Audio;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Haptics;
using Longshot.Platform.Logging;
using Longshot.Platform.Physics;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Level;

public sealed partial class CollisionDetection
{
    /// <summary>Speed in metres per second given to a tyre at the heart of the blast.</summary>
    public const float TyreThrow = 11f;

    /// <summary>Reach of the blast's push, in metres.</summary>
    public const float BlastRadius = 5f;

    /// <summary>Damage the blast deals to everyone seen in the car's view cone.</summary>
    public const float BlastDamage = 100f;

    // A vehicle blown up: its fire and smoke show, its tyres fly, and the scenario takes it from there.
    private static void CarBlast(SceneObject car)
    {
        if (car.GetComponent<CarDestoryAndFailGame>() is { } escape)
        {
            Explode(car, escape.blastParticles, escape.carTire);
            if (CurrentLevel.Is(1, 3))
            {
                escape.GangsterCheck();
                if (GangsterRun.instance.IsLive() && GangsterRun.instance.gangster is { } gangster) Enemies?.Remove(gangster);
            }

            if (car.GetComponent<FieldOfView>() is { } view)
            {
                foreach (var target in view.visibleTargets)
                {
                    if (target.IsLive()) target.Owner.GetComponent<AiHealth>()?.DealDamage(BlastDamage);
                }
            }

            escape.StopCar();
        }

        if (car.GetComponent<EnemySitInCar>() is { } taxi)
        {
            Explode(car, taxi.blastParticles, taxi.carTire);
            // The men who got in were hidden by the car: they die with it.
            Enemies?.RemoveAll(enemy =>
            {
                if (enemy.IsLive() && enemy.ActiveInHierarchy) return false;
                Log.Info(enemy.Name + "hasgdjkasdk");
                return true;
            });
            taxi.StopCar();
        }
    }

    private static void Explode(SceneObject car, SceneObject[] effects, SceneObject[] tyres)
    {
        var centre = car.Transform.Position + Vector3.UnitY;
        for (var i = 0; i < effects.Length; i++)
        {
            if (effects[i].IsLive()) effects[i].SetActive(true);
            if (i >= tyres.Length || !tyres[i].IsLive()) continue;
            var tyre = tyres[i];
            // Loose from the car, or it would ride on with the wreck.
            tyre.Transform.SetParent(car.Transform.Parent);
            var body = tyre.GetComponent<Rigidbody>() ?? tyre.AddComponent<Rigidbody>();
            body.Mass = 20f;
            body.Bounciness = 0.3f;
            body.AddExplosionForce(TyreThrow * 2f, centre, BlastRadius, 1.5f, ForceMode.VelocityChange);
        }

        SoundManager.PlaySound(SoundManager.NameOfSounds.Blast);
        if (Haptic.ScreenShakeEnabled) CameraDirector.Of(car.Engine).Shake(2.4f, 0.6f);
    }
}
