/*
 * Tests the components that react to damage, distance and gunfire, each in a tiny scene with just
 * the objects it needs. Yard registers the scene, loads it and runs one frame; the test then finds
 * its objects by name, acts on them and steps the host further where the result takes time. The
 * damage and ragdoll tests need no further frames, because Deal changes the enemy within the call.
 * The siren tests depend on frames and the fire notice on seconds.
 */
using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Platform.Audio;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Physics;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Level;

public sealed class DeathReactionTests
{
    private const string Scene = "Yard";

    /// <summary>
    /// The build action runs when the scene loads, not when it is passed in, so objects made in it
    /// have to be looked up afterwards through SceneObject.Find. The caller owns the host and
    /// disposes it.
    /// </summary>
    private static HeadlessHost Yard(Action build)
    {
        var host = new HeadlessHost(engine => engine.Scenes.Register(Scene, build));
        return host.LoadScene(Scene).Step();
    }

    /// <summary>
    /// Health starts at 100 and loses shot times multiplier. One shot of 40 leaves 60, three would
    /// take 120 and stop at 0, and 50 doubled kills exactly. In the row 150, 10 the second shot
    /// strikes a dead enemy and must not count as another death. A multiplier of -1 must not heal,
    /// so health stays at 100.
    /// </summary>
    [Theory]
    [InlineData(1f, true, new[] { 40f }, 60f, 0)]
    [InlineData(1f, true, new[] { 40f, 40f, 40f }, 0f, 1)]
    [InlineData(1f, true, new[] { 150f, 10f }, 0f, 1)]
    [InlineData(2f, true, new[] { 50f }, 0f, 1)]
    [InlineData(1f, false, new[] { 500f }, 100f, 0)]
    [InlineData(-1f, true, new[] { 30f }, 100f, 0)]
    public void Damage_takes_health_down_to_0_and_dies_once(float multiplier, bool taking, float[] shots, float health, int deaths)
    {
        using var host = Yard(() =>
        {
            var enemy = new SceneObject("Enemy").AddComponent<EnemyCrouchDeath>();
            enemy.AddComponent<CapsuleCollider>();
            enemy.DamageMultiplier = multiplier;
            enemy.IsTakingDamage = taking;
        });
        var target = SceneObject.Find("Enemy")!.GetComponent<EnemyCrouchDeath>()!;

        foreach (var shot in shots) target.Deal(shot);

        Assert.Equal(health, target.Health);
        Assert.Equal(deaths == 1, target.death);
        // This line is logged once per death, so counting it shows a repeated death that the flag
        // alone would hide.
        Assert.Equal(deaths, host.LogLines.Count(l => l.Text == "AYA"));
        // A dead enemy's capsule turns into a trigger; a living one keeps it solid.
        Assert.Equal(deaths == 1, target.GetComponent<CapsuleCollider>()!.IsTrigger);
    }

    [Fact]
    public void A_ragdoll_stands_on_its_root_body_alive_and_falls_on_its_limbs_dead()
    {
        using var host = Yard(() =>
        {
            var enemy = new SceneObject("Enemy");
            enemy.AddComponent<CapsuleCollider>();
            enemy.AddComponent<Rigidbody>();
            var arm = new SceneObject("Arm", enemy.Transform);
            arm.AddComponent<BoxCollider>();
            arm.AddComponent<Rigidbody>();
            // Added last, so the root and limb bodies are already there whenever the component
            // looks for them.
            enemy.AddComponent<RagdollDeathEnemy>();
        });
        var enemy = SceneObject.Find("Enemy")!;
        var arm = SceneObject.Find("Arm")!;

        // Each pair reads root first, then arm. Alive, physics moves the root while the arm is
        // kinematic with its collider off; the killing 100 points swap both pairs, so root and
        // limb are never driven at the same time.
        Assert.Equal((false, true), (enemy.GetComponent<Rigidbody>()!.IsKinematic, arm.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.Equal((true, false), (enemy.GetComponent<Collider>()!.Enabled, arm.GetComponent<Collider>()!.Enabled));

        enemy.GetComponent<RagdollDeathEnemy>()!.Deal(100f);

        Assert.Equal((true, false), (enemy.GetComponent<Rigidbody>()!.IsKinematic, arm.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.Equal((false, true), (enemy.GetComponent<Collider>()!.Enabled, arm.GetComponent<Collider>()!.Enabled));
    }

    /// <summary>
    /// Each volume belongs to the distance of the step before it. In the first row the siren is at
    /// 10 from the start, yet the first frame still plays at 0.1, the volume of state 0, and only
    /// the second reaches 1.0. In the second row 45 and then 40 both lead to 0.3 one frame later.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 10f }, new[] { 0.1f, 1.0f })]
    [InlineData(new[] { 45f, 40f, 40f }, new[] { 0.1f, 0.3f, 0.3f })]
    [InlineData(new[] { 30f, 0.5f, 0.5f }, new[] { 0.1f, 0.5f, 0.5f })]
    public void The_sound_follows_the_distance_band_of_the_frame_before(float[] distances, float[] volumes)
    {
        using var host = Yard(() =>
        {
            new SceneObject("Camera").AddComponent<CameraLens>();
            var car = new SceneObject("Car");
            var siren = new SceneObject("Siren", car.Transform);
            siren.AddComponent<AudioSource>();
            siren.AddComponent<DistanceSoundDetect>().m_text = new SceneObject("Read-out").AddComponent<UiText>();
        });
        var car = SceneObject.Find("Car")!.Transform;
        var source = SceneObject.Find("Siren")!.GetComponent<AudioSource>()!;
        // Yard has already run a frame with the car at its starting place, which may have chosen a
        // band, so the state is put back for a known start.
        SceneObject.Find("Siren")!.GetComponent<DistanceSoundDetect>()!.state = 0;

        for (var i = 0; i < distances.Length; i++)
        {
            car.Position = new Vector3(0f, 0f, distances[i]);
            host.Step();
            Assert.Equal(volumes[i], source.Volume, 3);
        }

        // The text shows the distance of the latest frame, without the delay the volume has. It is
        // formatted in the current culture because the decimal sign depends on it.
        Assert.Equal(distances[^1].ToString("G7", System.Globalization.CultureInfo.CurrentCulture), SceneObject.Find("Read-out")!.GetComponent<UiText>()!.Text);
    }

    /// <summary>
    /// The scene has no CameraLens, so there is nothing to measure the distance from. Three frames
    /// must pass without an exception and without touching the text or the volume set here.
    /// </summary>
    [Fact]
    public void Without_a_main_camera_the_distance_read_out_is_left_alone()
    {
        using var host = Yard(() =>
        {
            var siren = new SceneObject("Siren", new SceneObject("Car").Transform);
            siren.AddComponent<AudioSource>().Volume = 0.7f;
            var text = new SceneObject("Read-out").AddComponent<UiText>();
            text.Text = "far";
            siren.AddComponent<DistanceSoundDetect>().m_text = text;
        });
        host.Step(3);

        Assert.Equal("far", SceneObject.Find("Read-out")!.GetComponent<UiText>()!.Text);
        Assert.Equal(0.7f, SceneObject.Find("Siren")!.GetComponent<AudioSource>()!.Volume, 3);
    }

    [Fact]
    public void The_fire_notice_reaches_the_listeners_after_its_delay_and_switching_off_drops_it()
    {
        using var host = Yard(() =>
        {
            var rifle = new SceneObject("Rifle");
            rifle.AddComponent<GunEvents>();
            rifle.AddComponent<WeaponAlertRelay>();
            // A relay with no GunEvents beside it: its notice has no one to reach and must pass
            // quietly.
            new SceneObject("Bare").AddComponent<WeaponAlertRelay>();
        });
        var rifle = SceneObject.Find("Rifle")!;
        var heard = new List<float>();
        rifle.GetComponent<GunEvents>()!.Fired += heard.Add;
        var relay = rifle.GetComponent<WeaponAlertRelay>()!;

        relay.NotifyFire(1f);
        SceneObject.Find("Bare")!.GetComponent<WeaponAlertRelay>()!.NotifyFire(1f);
        // The delay is 1 second. After 0.9 nothing may have arrived, and after 1.1 in all the
        // notice has come exactly once.
        host.StepSeconds(0.9);
        Assert.Empty(heard);
        host.StepSeconds(0.2);
        Assert.Equal([1f], heard);

        relay.NotifyFire(1f);
        // Switching off drops the waiting notice for good. Switching on again straight away must
        // not revive it, so 1.5 seconds later the list still holds the first notice alone.
        rifle.SetActive(false);
        rifle.SetActive(true);
        host.StepSeconds(1.5);
        Assert.Equal([1f], heard);
    }
}
