/*
 * Fires real bullets from the game's own rigs at a standing figure and checks that they land where
 * the reticle points, for every rifle at several ranges and both ends of the zoom. RangeHost
 * builds the range and loads it, RaiseScope brings up the scope and sets the zoom, and ShootAt
 * turns the rig, fires and returns the first collider struck. They must run in that order, since
 * HoldOver reads its marks from the raised scope. A separate test checks that the body collider
 * keeps up with the animated torso, which the hits rely on.
 */
using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.Rigs;
using Longshot.Game.Scenes.Screens;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;
using Longshot.Platform.Physics;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Level;

// The shot through the scope lands where the reticle says: a real rig with its rifle, the scope with
// its zoom slider and the bullets, one standing gunman out on a flat range.
public sealed class ReticleImpactTests
{
    private const string Scene = "Reticle Range";

    // Half the drawn figure's width at the shoulders (arms hanging) plus a hand's width.
    private const float BesideTheFigure = 0.3f + 0.1f;

    // Above this fall at a range the player holds over with that range's drop mark.
    private const float HoldOverDrop = 0.15f;

    /// <summary>
    /// Five ranges at two zooms give ten rows per rifle, and a rifle added to RifleTuning.All is
    /// covered without a change here.
    /// </summary>
    public static TheoryData<int, float, float> Table()
    {
        var table = new TheoryData<int, float, float>();
        for (var rifle = 0; rifle < RifleTuning.All.Length; rifle++)
        {
            foreach (var range in new[] { 25f, 50f, 100f, 200f, 300f })
            {
                table.Add(rifle, range, GameScreens.ZoomMax);
                table.Add(rifle, range, GameScreens.ZoomMin);
            }
        }

        return table;
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void The_reticle_on_the_chest_hits_the_body_and_a_hand_beside_the_figure_misses(int rifle, float range, float zoom)
    {
        using var host = RangeHost(rifle, range, out var figure);
        RaiseScope(host, zoom);
        var chest = figure.FindDeepChild("Chest")!.Transform.Position;
        // The same hold-over serves both shots, so they differ only in the sideways offset.
        var hold = HoldOver(range);

        var onChest = ShootAt(host, chest, hold);
        // The figure stands straight out along z, so a step along x is a step to its side: 0.3 +
        // 0.1 = 0.4.
        var beside = ShootAt(host, chest + new Vector3(BesideTheFigure, 0f, 0f), hold);

        // The capsule is the body collider. A hit on another collider of the figure, such as one
        // on a child object, would mean the bullet strayed from the chest.
        Assert.True(onChest?.Owner == figure && onChest is CapsuleCollider, $"on the chest: struck {Describe(onChest)}");
        // The bullet must have struck something else, normally the ground behind. Null fails too,
        // because it would not show where the shot went.
        Assert.True(beside is not null && beside.Owner != figure && beside.Owner.Transform.Parent != figure.Transform, $"beside: struck {Describe(beside)}");
    }

    [Theory]
    [InlineData("Walk")]
    [InlineData("Run")]
    [InlineData("Shooting")]
    [InlineData("SitTalk")]
    [InlineData("SitDeath")]
    [InlineData("NervousLook")]
    public void The_body_collider_holds_the_torso_in_every_pose(string state)
    {
        using var host = RangeHost(0, 25f, out var figure);
        var animation = figure.GetComponent<Platform.Animation.AnimationStateController>()!;
        animation.Play(state);
        // The pose changes as the animation plays, so the check is repeated over 40 frames and not
        // made on the first alone.
        foreach (var _ in Enumerable.Range(0, 40))
        {
            host.Step();
            var body = figure.GetComponent<CapsuleCollider>()!.GetWorldShape();
            foreach (var part in new[] { "Chest", "Belly", "Pelvis" })
            {
                var centre = figure.FindDeepChild(part)!.Transform.Position;
                // A sphere of radius 0 is a point, so the overlap asks whether the centre of the
                // part lies inside the capsule.
                Assert.True(Geometry.Overlaps(new WorldShape(ShapeKind.Sphere, centre, centre, 0f), body), $"{state}: the {part} at {centre} is outside the body collider {body.A}..{body.B} r {body.Radius}");
            }
        }
    }

    private static HeadlessHost RangeHost(int rifle, float range, out SceneObject figure)
    {
        // A lambda cannot capture an out parameter, so the figure is kept in a local until the
        // scene has been built.
        SceneObject? built = null;
        var host = new HeadlessHost(engine =>
        {
            GameSetup.Configure(engine);
            engine.Scenes.Register(Scene, () => built = Build(rifle, range));
        });
        host.LoadScene(Scene).Step();
        figure = built!;
        return host;
    }

    private static SceneObject Build(int rifle, float range)
    {
        var ground = new SceneObject("Ground Collider");
        // The box is 1 thick and centred at -0.5, which puts its top at height 0. Its 2000 length
        // reaches 1000 ahead, far beyond the longest range of 300, so a bullet that passes the
        // figure still comes down on it.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);

        var ballistics = new SceneObject("Ballistics").AddComponent<BallisticsSystem>();
        // Takes the player's layer out of the mask, so a bullet cannot strike the rig it is fired
        // from.
        ballistics.HitMask = Layers.DefaultRaycastMask & ~(1 << SniperRigs.PlayerLayer);
        var scope = new SceneObject("Scope").AddComponent<SniperScopeSystem>();
        scope.ScopeFieldOfView = SniperScopeSystem.SliderRest;
        scope.slider = new SceneObject("Zoom").AddComponent<UiSlider>();
        scope.slider.MinValue = GameScreens.ZoomMin;
        scope.slider.MaxValue = GameScreens.ZoomMax;

        var rigs = SniperRigs.Build(new SceneObject("Rigs").Transform, new SceneObject("Ammo").AddComponent<UiText>(), 0f);
        var rig = rigs[rifle];
        // All rigs are built but only the tested one is switched on. Its lens then serves both as
        // the scope's camera and as the point bullets leave from, so the line of sight and the
        // shot share one origin.
        rig.SetActive(true);
        var lens = rig.GetComponentInChildren<CameraLens>()!;
        scope.MainCamera = lens;
        ballistics.FireOrigin = lens.Transform;

        return Cast.Enemy("Enemy 1", new SceneObject("Level").Transform, new Vector3(0f, 0f, range), 180f);
    }

    private static void RaiseScope(HeadlessHost host, float zoom)
    {
        // One press of P raises the scope. The key is let go before the wait so that it counts as
        // a single press, and the half second covers the raising movement.
        host.Input.SetKey(Key.P, true);
        host.Step();
        host.Input.SetKey(Key.P, false);
        host.StepSeconds(0.5);
        Assert.True(ScopeSystem.Instance is { IsScoped: true, IsChanging: false }, "the scope did not come up");
        ((SniperScopeSystem)ScopeSystem.Instance!).slider!.Value = zoom;
        // The zoom is set once the scope is fully up; this frame lets it take effect before anyone
        // aims.
        host.Step();
    }

    // The hold-over of the drop mark for this range, in degrees above the target; none where the fall is small.
    private static float HoldOver(float range)
    {
        // A mark is used only if its distance matches the range and its fall is above 0.15. With
        // no such mark the result is 0 and the reticle's centre is held on the target itself.
        var marks = ScopeSystem.Instance!.DropMarks;
        foreach (var mark in marks)
        {
            if (MathF.Abs(mark.Distance - range) < 0.01f && mark.Drop > HoldOverDrop)
            {
                return mark.AngleDegrees;
            }
        }

        return 0f;
    }

    // Turns the rig until the reticle's centre sits on the point (raised by the hold-over), then fires.
    private static Collider? ShootAt(HeadlessHost host, Vector3 point, float holdDegrees)
    {
        var aim = PlayerWeaponController.instance!.Owner.GetComponentInParent<PlayerCameraController>()!;
        var eye = aim.Transform.Position;
        var to = point - eye;
        // Angles are in degrees: yaw from x over z, pitch from the height over the flat distance.
        // A point 0.4 to the right at 25 ahead needs a yaw of about 0.92. Pitch is negated because
        // looking up is negative here, which is why the hold-over is subtracted to raise the aim.
        var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        var pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        aim.m_inputs = new Vector2(yaw, pitch - holdDegrees);
        // Gives the view time to turn to the new angles; the check below stops the test if it has
        // not arrived.
        host.StepSeconds(0.6);
        var wanted = Vector3.Normalize(to);
        // The angle between the view and the target comes from the cross and dot products, which
        // stays exact for very small angles where an arc cosine loses digits. It should equal the
        // hold-over, since the aim sits that far above the point.
        var off = MathF.Atan2(Vector3.Cross(aim.Transform.Forward, wanted).Length(), Vector3.Dot(aim.Transform.Forward, wanted)) * 180f / MathF.PI;
        Assert.True(MathF.Abs(off - holdDegrees) < 0.01f, $"the aim did not settle: {off} degrees off, {holdDegrees} wanted");

        Collider? struck = null;
        // Keeps the first hit and ignores later ones.
        void Record(BulletHit hit) => struck ??= hit.Collider;
        BallisticsSystem.AnyHit += Record;
        // Puts the last shot far into the past, so the rifle's wait between shots does not hold
        // back the second shot of a test.
        PlayerWeaponController.instance!.m_lastFired = -100f;
        host.Input.SetButton(MouseButton.Left, true);
        host.Step();
        host.Input.SetButton(MouseButton.Left, false);
        // The frame stepped above has put the bullet in the air. Without it, no bullet would be
        // flying yet and the wait would end at once.
        host.StepUntil(() => struck is not null || BallisticsSystem.Instance is { FlyingCount: 0 }, 5);
        host.Step();
        // The event is static and would go on calling this handler during later shots. The result
        // is null when the bullet struck nothing.
        BallisticsSystem.AnyHit -= Record;
        return struck;
    }

    private static string Describe(Collider? collider) => collider is null ? "nothing" : $"{collider.Owner.Name} ({collider.GetType().Name})";
}
