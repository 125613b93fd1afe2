/*
 * Guards the per-frame path against garbage: shooting, recoil, sway, pointer motion and the
 * scope's sensitivity must not allocate on this thread once warm. Two unmeasured rounds come
 * first, then the allocation counter is read around two identical ones.
 */
using System.Numerics;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using static Longshot.Platform.Tests.Ballistics.BallisticsFixture;

namespace Longshot.Platform.Tests.Ballistics;

public sealed class SteadyStateTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Aiming_firing_and_striking_allocate_nothing_once_warmed_up()
    {
        var system = Range();
        var muzzle = Muzzle(new Vector3(0f, 10f, 0f));
        var round = Round();
        var hits = 0;
        BallisticsSystem.AnyHit += _ => hits++;
        for (var i = 0; i < 20; i++)
        {
            // Only wall 10 is centred on the line of fire, at x = 0 and z = 310; the others stand
            // to either side.
            Wall("Wall " + i, new Vector3((i - 10) * 5f, 10f, 300f + i), 0.1f);
        }

        var weapon = new SceneObject("Weapon").AddComponent<MotionController>();
        weapon.Aim();
        weapon.BreathSway(true, weapon.BreathSmoothingSpeed, 0f, 1f, false);
        var scope = new SceneObject("Scope").AddComponent<ScopeSystem>();
        scope.MainCamera = new SceneObject("Main Camera").AddComponent<CameraLens>();
        scope.Activate(round, instant: true);

        void Shoot()
        {
            system.Fire(round, muzzle);
            weapon.Recoil();
            for (var i = 0; i < 30; i++)
            {
                host.Input.MoveBy(new Vector2(3f, 1f));
                host.Step();
                _ = ScopeSystem.CurrentSensitivity;
            }
        }

        // Whatever is created on first use is paid for here, outside the measurement.
        Shoot();
        Shoot();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Shoot();
        Shoot();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // One hit for each of the four shots, warm-up included, proves that the measured rounds
        // really struck something.
        Assert.Equal(4, hits);
        Assert.Equal(0L, allocated);
    }
}
