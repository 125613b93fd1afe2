/*
 * Exercises the shooter AI on objects that the tests build by hand in a headless host, and on a
 * whole bench scene. Requests to a brain only take effect in its update, so tests step the host
 * between asking for a state and reading it. Sight, fire, health and brain sit on the same object
 * and influence one another there, while shots and hits come back through static hooks on AiFire.
 * Those hooks are reset after each test.
 */
using System.Numerics;
using Longshot.Bench.Scenes;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Physics;
using Longshot.Platform.ShooterAI;

namespace Longshot.Platform.Tests.ShooterAI;

public sealed class ShooterAiTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });

    /// <summary>
    /// The hooks are static and would outlive the test: without the reset, a later test's shots
    /// would still call this one's handlers.
    /// </summary>
    public void Dispose()
    {
        AiFire.ResetHooks();
        host.Dispose();
    }

    [Fact]
    public void State_requests_wait_for_the_next_update_and_are_skipped_while_a_process_runs_or_when_nothing_would_change()
    {
        var brain = new SceneObject("guard").AddComponent<AiBrain>();
        host.Step();

        // Refused because the brain is already idle and nothing is pending.
        Assert.False(brain.SetIdle());
        Assert.True(brain.SetPatrol());
        Assert.Equal(AiState.Idle, brain.State);
        // Accepted this time, since a patrol is pending: idle overrides it, and the step ends with
        // no change of state and nothing left waiting.
        Assert.True(brain.SetIdle());
        host.Step();
        Assert.Equal(AiState.Idle, brain.State);
        Assert.Null(brain.PendingState);

        // The same state is normally refused; forceRestart lets the request through.
        Assert.True(brain.RequestState(AiState.Idle, forceRestart: true));
        host.Step();

        // The process lasts 1 s, so requests fail at 0.5 s and succeed at 1.1 s.
        brain.RunProcess("Reload", 1f);
        Assert.False(brain.SetAlertedIdle());
        host.StepSeconds(0.5);
        Assert.False(brain.SetPatrol());
        host.StepSeconds(0.6);
        Assert.False(brain.IsProcessRunning);
        Assert.True(brain.SetAlertedIdle());
        host.Step();
        Assert.Equal(AiState.AlertedIdle, brain.State);

        brain.RunProcess("Reload", 5f);
        // Cancelling takes effect at once, while the state change still waits for the step.
        Assert.True(brain.RequestState(AiState.Patrol, cancelProcess: true));
        Assert.False(brain.IsProcessRunning);
        host.Step();
        Assert.Equal(AiState.Patrol, brain.State);
    }

    [Fact]
    public void Sight_needs_range_view_and_a_clear_line()
    {
        var player = Player(new Vector3(0, 0, 20));
        var sight = new SceneObject("watcher").AddComponent<AiSight>();
        sight.Range = 30f;
        sight.FieldOfView = 90f;

        // The player is straight ahead at 20, within the range of 30.
        Assert.True(sight.CanSee(player.Transform));

        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0, 1, 10);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.5f);
        Assert.False(sight.CanSee(player.Transform));
        // The wall stays in place; taking its layer out of the mask is enough to stop it blocking
        // the view.
        wall.Layer = 5;
        sight.ObstacleMask = ~Layers.Mask(5);
        Assert.True(sight.CanSee(player.Transform));

        // With his back to the player the watcher sees nothing at 90 degrees, but all directions
        // count at 360. The last check then fails on distance alone, 20 against 15.
        sight.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        Assert.False(sight.CanSee(player.Transform));
        sight.FieldOfView = 360f;
        Assert.True(sight.CanSee(player.Transform));
        sight.Range = 15f;
        Assert.False(sight.CanSee(player.Transform));
    }

    [Fact]
    public void A_gunman_who_sees_the_player_engages_by_himself_ducks_and_shoots_him()
    {
        var player = Player(new Vector3(0, 0, 12));
        var health = player.AddComponent<AiHealth>();
        var hurt = 0;
        AiFire.PlayerHit = () => hurt++;
        var shots = new List<AiShot>();
        AiFire.ShotFired += shots.Add;

        var gunman = new SceneObject("gunman");
        // He starts 50 degrees off the player. The shots checked below need a dot product above
        // 0.9 with +Z, which is within about 26 degrees, so firing along this first heading (0.64)
        // would fail.
        gunman.Transform.LocalEulerAngles = new Vector3(0, 50, 0);
        var pose = gunman.AddComponent<PoseLog>();
        var sight = gunman.AddComponent<AiSight>();
        var fire = gunman.AddComponent<AiFire>();
        fire.Accuracy = 1f;
        fire.Damage = 10f;
        fire.FireRate = 0.5f;
        var brain = gunman.AddComponent<AiBrain>();
        // A range of zero blinds him, which shows that it is sight, restored below, that makes him
        // engage without any request.
        sight.Range = 0f;
        host.StepSeconds(0.5);
        Assert.Equal(AiState.Idle, brain.State);
        sight.Range = 40f;
        host.StepSeconds(0.5);
        Assert.Equal(AiState.Engaged, brain.State);
        // The request is accepted, yet after the step he is still engaged, because the player
        // remains in view.
        Assert.True(brain.SetIdle());
        host.Step();
        Assert.Equal(AiState.Engaged, brain.State);

        host.StepSeconds(6);
        Assert.Contains("Cover", pose.Played);
        Assert.Contains("Aim", pose.Played);
        Assert.True(hurt >= 3, $"hits {hurt}");
        // Ties the hook to the damage: each reported hit must cost exactly 10, so three hits leave
        // 70.
        Assert.Equal(100f - (10f * hurt), health.Health);
        Assert.All(shots, s => Assert.True(s.HitPlayer && s.Distance < 12f && Vector3.Dot(s.Direction, Vector3.UnitZ) > 0.9f));

        // Behind him the player is still within the range of 40, so it is the view angle that
        // loses him. The wait gives the brain time to fall back to alerted idle.
        player.Transform.Position = new Vector3(0, 0, -12);
        host.StepSeconds(5.5);
        Assert.True(brain.State == AiState.AlertedIdle, $"{brain.State} {sight.SeesTarget} {gunman.Transform.Forward} {player.Transform.Position}");
    }

    [Fact]
    public void A_dead_character_fights_no_more_and_health_never_leaves_its_range()
    {
        var target = new SceneObject("target");
        var actor = target.AddComponent<AiActor>();
        var health = target.AddComponent<AiHealth>();
        var brain = target.AddComponent<AiBrain>();
        host.Step();

        // Negative damage must not heal beyond 100. The two hits of 60 then leave 40 and 0, not
        // -20.
        health.DealDamage(-20f);
        Assert.Equal(100f, health.Health);
        health.DealDamage(60f);
        Assert.True(actor.isAlive);
        health.DealDamage(60f);
        Assert.Equal(0f, health.Health);
        Assert.False(actor.isAlive);

        // The actor is dead at once, but the brain only takes over the Dead state in its update,
        // and from then on refuses requests.
        host.Step();
        Assert.Equal(AiState.Dead, brain.State);
        Assert.False(brain.SetPatrol());
    }

    [Fact]
    public void The_bench_scene_fights_and_walks()
    {
        host.Engine.Scenes.Register("AI Bench", AiBenchScene.Build);
        host.LoadScene("AI Bench").StepSeconds(3);

        var brains = host.Engine.Objects.FindComponents<AiBrain>();
        Assert.Equal(40, brains.Length);
        Assert.All(brains, b => Assert.Equal(AiState.Engaged, b.State));
        Assert.All(host.Engine.Objects.FindComponents<Longshot.Platform.Paths.PathFollower>(), f => Assert.True(f.IsMoving));
    }

    /// <summary>
    /// Builds the target for the sight and fire tests. No test hands the gunman his target, so the
    /// tag is what marks this object as the player; the collider's centre is raised to 1, level
    /// with the wall's centre.
    /// </summary>
    private static SceneObject Player(Vector3 at)
    {
        var player = new SceneObject("player") { Tag = "Player" };
        player.Transform.Position = at;
        player.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
        return player;
    }

    /// <summary>
    /// Takes the place of a real animation driver and keeps the names of played states in order.
    /// Flags and triggers are ignored, as no test reads them.
    /// </summary>
    private sealed class PoseLog : Component, IAnimationDriver
    {
        public List<string> Played { get; } = [];

        public void Play(string state) => Played.Add(state);

        public void SetBool(string name, bool value)
        {
        }

        public void SetTrigger(string name)
        {
        }
    }
}
