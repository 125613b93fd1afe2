/*
 * Plays bullet-time shots through a headless host and checks what the shooter would see: time
 * slows, a camera films the bullet model, the target is struck and everything returns to normal.
 * The constructor builds the shooting range, the cameras, the muzzle and an inactive bullet model,
 * and hooks three static events so that their order lands in one list. A test switches bullet time
 * on, fires, and steps the host until the list or the system's state shows the outcome. Other
 * cases cover shots that must stay at normal speed and a scope that is lowered for the duration.
 */
using System.Numerics;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Physics;
using Longshot.Platform.Timing;
using static Longshot.Platform.Tests.Ballistics.BallisticsFixture;

namespace Longshot.Platform.Tests.Ballistics;

public sealed class BulletTimeTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });
    /// <summary>
    /// The handlers of all three events append here, so comparing the whole list checks their order
    /// and their number at once.
    /// </summary>
    private readonly List<string> events = [];
    private readonly BallisticsSystem system;
    private readonly BulletTimeCamera bulletCamera;
    private readonly Transform mainCamera;
    private readonly Transform muzzle;
    private readonly Transform model;
    /// <summary>
    /// What the latest start event reported, kept for assertions after the shot; null or zero as
    /// long as no bullet time has started.
    /// </summary>
    private Transform? startedTarget;
    private IReadOnlyList<Vector3>? startedPath;
    private float startedDistance;

    public BulletTimeTests()
    {
        system = Range();
        bulletCamera = new SceneObject("Bullet Camera").AddComponent<BulletTimeCamera>();
        system.BulletTimeCamera = bulletCamera;
        mainCamera = new SceneObject("Main Camera").Transform;
        mainCamera.Owner.AddComponent<CameraLens>();
        muzzle = Muzzle(new Vector3(0f, 10f, 0f));
        model = new SceneObject("Bullet Model").Transform;
        // Inactive from the start, so ActiveSelf tells whether a shot has switched the model on
        // and whether the end has switched it off again.
        model.Owner.SetActive(false);
        BallisticsSystem.BulletTimeStarted += (bullet, target, path, distance) =>
        {
            events.Add("started");
            startedTarget = target;
            // Stores the points in a list of its own, so later changes to the path that was passed
            // in can't reach the assertions.
            startedPath = [.. path];
            startedDistance = distance;
        };
        BallisticsSystem.AnyHit += hit => events.Add("hit " + hit.Transform.Owner.Name);
        BallisticsSystem.BulletTimeEnded += () => events.Add("ended");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_shot_in_bullet_time_slows_time_films_the_bullet_then_strikes_and_gives_everything_back()
    {
        var enemy = Wall("Enemy 1", new Vector3(0f, 10f, 200f), 0.3f, tag: "Enemy");
        system.SetBulletTime(true, effectIndex: 14);
        host.Step();

        system.Fire(Round(), muzzle, model);

        // Fire raises the start event before it returns: no step lies between the shot and these
        // checks, so the path, the slowed time and the active model must already be in place.
        Assert.Equal(["started"], events);
        Assert.Same(enemy.Transform, startedTarget);
        Assert.Equal(200f, startedDistance, 0);
        Assert.Equal(muzzle.Position, startedPath![0]);
        // The path ends where the bullet meets the wall, not at the wall's centre: 0.3 of depth
        // around 200 puts the near face at 200 - 0.15 = 199.85.
        Assert.Equal(199.85f, startedPath[^1].Z, 1);
        Assert.True(Time.Scale < 0.2f, $"time scale {Time.Scale}");
        Assert.True(system.IsBulletTimeRunning && model.Owner.ActiveSelf);
        Assert.Equal("Close Orbit", bulletCamera.SelectedEffect!.Name);

        host.Step(30);
        var director = CameraDirector.Of(host.Engine);
        Assert.Same(bulletCamera.GetComponent<VirtualCamera>(), director.LiveCamera);
        // Zero decimals compares whole units, which lets the camera sit slightly ahead of or
        // behind the bullet while still travelling with it.
        Assert.Equal(model.Position.Z, bulletCamera.Transform.Position.Z, 0);
        Assert.Equal(bulletCamera.Transform.Position, mainCamera.Position);
        Assert.True(model.Position.Z is > 1f and < 199f, $"model at {model.Position}");

        // The third event is the end, so this runs until the shot is over; a shot that never ends
        // fails after ten seconds instead of hanging.
        Assert.True(host.StepUntil(() => events.Count == 3, maxSeconds: 10));
        Assert.Equal(["started", "hit Enemy 1", "ended"], events);
        Assert.Equal(1f, Time.Scale);
        Assert.False(system.IsBulletTimeRunning || model.Owner.ActiveSelf);
        // The director is asked only after one more step, in which it can drop the camera that
        // bullet time has let go.
        host.Step();
        Assert.Null(director.LiveCamera);
    }

    /// <summary>
    /// The cases are counted from the stock list, so an effect added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<int> EveryEffect() => [.. Enumerable.Range(0, BulletTimeEffects.Stock().Count)];

    [Theory]
    [MemberData(nameof(EveryEffect))]
    public void Every_effect_films_from_outside_the_target_the_wall_behind_it_and_the_ground(int effect)
    {
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        // A box one unit thick centred at -0.5 has its top at height 0, level with the enemy's
        // feet.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Size = new Vector3(400f, 1f, 600f);
        var enemy = new SceneObject("Enemy 1") { Tag = "Enemy" };
        enemy.Transform.Position = new Vector3(0f, 0f, 120f);
        var body = enemy.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 0.8f, 0f);
        body.Height = 1.6f;
        body.Radius = 0.3f;
        // The near face is at 121.2 - 0.2 = 121.0 and the enemy's back at 120.3, which leaves only
        // 0.7 between them for a camera that swings behind the target.
        Wall("Wall", new Vector3(0f, 1f, 121.2f), 0.4f);
        var low = Muzzle(new Vector3(0f, 1.2f, 0f));
        system.SetBulletTime(true, effectIndex: effect);
        host.Step();

        system.Fire(Round(), low, model);
        Assert.True(system.IsBulletTimeRunning, "no bullet time for a shot at the enemy");
        var world = PhysicsWorld.For(host.Engine);
        var inside = new Collider[4];
        while (system.IsBulletTimeRunning)
        {
            host.Step();
            var at = bulletCamera.Transform.Position;
            // A small sphere around the camera must touch no collider after any step of the
            // flight, so even one bad frame fails and names the effect and the collider.
            var count = world.OverlapSphere(at, 0.05f, Layers.DefaultRaycastMask, hitTriggers: false, inside);
            Assert.True(count == 0, $"{bulletCamera.SelectedEffect!.Name}: the camera at {at} sits in {(count > 0 ? inside[0].Owner.Name : "")}");
        }
    }

    /// <summary>
    /// Each row spoils one condition and leaves the other two good, so a failure points at the
    /// condition named in its last argument.
    /// </summary>
    [Theory]
    [InlineData(false, "Enemy", 200f, "bullet time off")]
    [InlineData(true, "Untagged", 200f, "target not in the tags")]
    [InlineData(true, "Enemy", 5f, "target too near")]
    public void A_shot_without_a_worthy_target_flies_at_normal_speed(bool on, string tag, float range, string why)
    {
        system.BulletTimeTags.Add("Enemy");
        Wall("Target", new Vector3(0f, 10f, range), 0.3f, tag: tag);
        system.SetBulletTime(on);

        system.Fire(Round(), muzzle, model);
        host.StepSeconds(0.5);

        // A plain hit with neither "started" before it nor "ended" after it shows that bullet time
        // stayed out of the shot.
        Assert.True(events.SequenceEqual(["hit Target"]), why);
        Assert.Equal(1f, Time.Scale);
        Assert.False(model.Owner.ActiveSelf);
    }

    [Fact]
    public void A_bullet_time_shot_into_the_sky_does_not_start_and_a_bad_effect_index_is_ignored()
    {
        system.MaxLifetime = 1f;
        system.SetBulletTime(true, effectIndex: 3);
        system.SetBulletTime(true, effectIndex: 99);

        system.Fire(Round(), muzzle, model);
        // Half a second longer than the bullet's lifetime, so the shot is over and a late event
        // would have been caught.
        host.StepSeconds(1.5);

        Assert.Empty(events);
        // The rejected 99 leaves the earlier choice of 3 in place and only writes a log line.
        Assert.Equal(3, bulletCamera.SelectedEffectIndex);
        Assert.True(bulletCamera.Effects.Count >= 15);
        Assert.True(host.Logged("no camera effect 99"));
    }

    [Fact]
    public void The_scope_goes_down_for_bullet_time_and_a_derived_scope_raises_itself_again_after()
    {
        var lens = mainCamera.Owner.GetComponent<CameraLens>()!;
        var scope = new SceneObject("Scope").AddComponent<RaisingScope>();
        scope.MainCamera = lens;
        scope.Activate(Round(), instant: true);
        Assert.Equal(20f, lens.FieldOfView);
        Wall("Enemy", new Vector3(0f, 10f, 150f), 0.3f, tag: "Enemy");
        system.SetBulletTime(true);

        system.Fire(Round(), muzzle, model);

        // Checked without a step after the shot: the scope has to be down and the view unzoomed as
        // soon as Fire returns.
        Assert.False(scope.IsScoped);
        Assert.Equal(60f, lens.FieldOfView);
        Assert.True(host.StepUntil(() => events.Contains("ended"), maxSeconds: 10));
        // One entry means the hook ran once; its value true says the scope was up when bullet time
        // began, although it is down by then.
        Assert.Equal([true], scope.Reports);
        Assert.True(scope.IsScoped);
        Assert.Equal(20f, lens.FieldOfView);
    }

    /// <summary>
    /// Records what the end-of-bullet-time hook is told and raises the scope only if it was up
    /// before. The raise is instant so the zoom can be checked without waiting for a transition.
    /// </summary>
    private sealed class RaisingScope : ScopeSystem
    {
        public List<bool> Reports { get; } = [];

        protected override void OnBulletTimeEnded(bool scopeWasUp)
        {
            Reports.Add(scopeWasUp);
            if (scopeWasUp)
            {
                Activate(null, instant: true);
            }
        }
    }
}
