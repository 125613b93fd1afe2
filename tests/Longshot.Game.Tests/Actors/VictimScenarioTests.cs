/*
 * Plays staged levels in which someone other than the player's targets is in danger: a hostage, a
 * gunman's victim, a chased man, a sniper's target and a bystander. The tests either act in time,
 * miss, or let the threat run its course, and then check who died and whether the level was won or
 * failed. Hostage and Gunman build the stages used more than once, while the other tests write
 * their own StageSetup. The steps are chosen to fall shortly before or after the waits set there,
 * so a changed wait needs its steps worked out again.
 */
using Longshot.Game.Actors;
using Longshot.Game.Level;
using Longshot.Game.State;
using Longshot.Game.Tests.Level;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.Timing;

namespace Longshot.Game.Tests.Actors;

public sealed class VictimScenarioTests
{
    /// <summary>
    /// The captor is the only enemy and stands in the line of fire, so one shot kills him and wins
    /// the level.
    /// </summary>
    private static readonly Figure[] CaptorAhead = [new("Enemy 1", Ahead: true)];
    /// <summary>
    /// The shot hits an untagged wall and counts as a miss, and Enemy 1 is still alive afterwards.
    /// </summary>
    private static readonly Figure[] WallAhead = [new("Enemy 1"), new("Wall", "Untagged", Ahead: true)];

    [Fact]
    public void Shooting_the_captor_in_time_frees_the_hostage_and_her_late_death_fails_nothing()
    {
        using var stage = Hostage(CaptorAhead, theme: 2).Play();
        stage.Shoot();

        var girl = HostageGirl.instance!.hostageGirlTransform;
        Assert.True(LevelStage.Won);
        Assert.Equal("Run", girl.State());
        Assert.Equal(4f, girl.Follower().Speed);

        // Her kill was started by play on the start-of-play component: it still runs to its end.
        stage.Host.StepSeconds(6.5);
        Assert.Equal("Death", girl.State());
        Assert.False(LevelStage.Failed);
    }

    /// <summary>
    /// The girl dies at 5 s, between the checks at 4.9 s and 5.1 s, and the failure follows 1 s
    /// later, before the check at 6.2 s. The paused row must give the same times, because the wait
    /// counts scaled time.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Too_slow_the_hostage_dies_at_her_time_and_the_level_fails_a_second_later(bool paused)
    {
        using var stage = Hostage(CaptorAhead, theme: 2).Play();
        if (paused)
        {
            Time.Scale = 0f;
            stage.Host.StepSeconds(10);
            // Checked while time still stands: 10 s of stepping is twice her 5 s wait, so a clock
            // that ignored Time.Scale would already have killed her.
            Assert.False(HostageGirl.instance!.girlDeath);
            Time.Scale = 1f;
        }

        stage.Host.StepSeconds(4.9);
        Assert.False(HostageGirl.instance!.girlDeath);
        stage.Host.StepSeconds(0.2);
        Assert.True(HostageGirl.instance.girlDeath);
        Assert.Equal("Death", HostageGirl.instance.hostageGirlTransform.State());
        // Killed before any shot: the in-play screen goes at once.
        Assert.False(LevelStage.Registry.GamePlayAllPanel.GamePlayPanel!.ActiveSelf);
        Assert.False(LevelStage.Failed);
        stage.Host.StepSeconds(1.1);
        Assert.True(LevelStage.Failed);
    }

    [Fact]
    public void A_miss_while_the_captor_lives_kills_the_hostage_at_once()
    {
        using var stage = Hostage(WallAhead, theme: 2).Play();
        stage.Shoot();

        // No time is stepped after the shot, so a miss must kill her directly and not through the
        // 5 s wait.
        Assert.True(HostageGirl.instance!.girlDeath);
        Assert.True(stage.Host.Logged("Hostage Death"));
        stage.Host.StepSeconds(1.1);
        Assert.True(LevelStage.Failed);
    }

    [Fact]
    public void The_gunman_shot_before_he_fires_saves_the_victim()
    {
        using var stage = Gunman(CaptorAhead).Play();
        // The gunman reaches his firing point at 0.25 s and fires at 2.25 s, so at 1.2 s he is in
        // the middle of his aim. The 12 s after the shot outlast all his later steps.
        stage.Host.StepSeconds(1.2);
        Assert.Equal("Aim", SaveThePerson.instance!.anim!.CurrentState());
        Assert.Equal("Fear", Victim.State());
        Assert.True(stage.Host.Logged("STOP"));

        stage.Shoot();
        stage.Host.StepSeconds(12);

        Assert.True(LevelStage.Won);
        Assert.NotEqual("Death", Victim.State());
        Assert.False(LevelStage.Failed);
    }

    /// <summary>
    /// From the start of play he fires at 2.25 s, escapes at 3.25 s and fails the level at 6.25 s.
    /// The checks come at 2.4 s, 3.4 s and 6.4 s, only 0.15 s after each event, so even a small
    /// change to his walk or waits moves them to the wrong side.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gunman_left_alone_kills_the_victim_runs_and_the_level_fails(bool paused)
    {
        using var stage = Gunman(CaptorAhead).Play();
        stage.Host.StepSeconds(1.2);
        if (paused)
        {
            Time.Scale = 0f;
            stage.Host.StepSeconds(10);
            Time.Scale = 1f;
        }

        // He aims at 0.25 s for 2 s, escapes 1 s after the shot, and the level fails 3 s after that.
        stage.Host.StepSeconds(1.2);
        Assert.Equal("Death", Victim.State());
        Assert.Equal("Shooting", SaveThePerson.instance!.anim!.CurrentState());
        stage.Host.StepSeconds(1.0);
        Assert.Equal("Run", SaveThePerson.instance.anim.CurrentState());
        Assert.False(LevelStage.Failed);
        stage.Host.StepSeconds(3.0);
        Assert.True(LevelStage.Failed);
        Assert.True(stage.Host.Logged("SHOOTING"));
    }

    [Fact]
    public void A_miss_before_the_gunman_aims_sends_the_victim_running_and_he_no_longer_aims()
    {
        using var stage = Gunman(WallAhead, theme: 2).Play();
        stage.Shoot();

        Assert.True(SaveThePerson.instance!.Run);
        // State names are compared exactly, and the victim's running state is spelled differently
        // from the gunman's "Run".
        Assert.Equal("RUn", Victim.State());
        Assert.Equal(4f, Victim.Follower().Speed);
        stage.Host.StepSeconds(8);
        Assert.NotEqual("Aim", SaveThePerson.instance.anim!.CurrentState());
        Assert.False(LevelStage.Failed);
    }

    [Fact]
    public void A_hit_after_the_victim_is_shot_cancels_the_gunmans_escape_and_fail()
    {
        using var stage = Gunman([new("Enemy 1", Ahead: true), new("Enemy 2")]).Play();
        // At 2.6 s the victim has been shot (2.25 s) but the gunman has not yet escaped (3.25 s).
        // The hit must cancel both the escape and the failure, and stepping on to 8.6 s passes the
        // time of each.
        stage.Host.StepSeconds(2.6);
        Assert.Equal("Death", Victim.State());

        stage.Shoot();
        stage.Host.StepSeconds(6);

        Assert.False(LevelStage.Failed);
        Assert.False(LevelStage.Won);
    }

    [Fact]
    public void The_chaser_whose_death_flag_is_set_aims_but_shoots_nobody()
    {
        SceneObject? victim = null;
        var setup = new StageSetup
        {
            Theme = 2,
            Scenario = root =>
            {
                var chaser = Stagehand.Walker(root.Transform, "Chaser", x: 50f);
                chaser.AddComponent<EnemyFlyingDeath>();
                victim = Stagehand.Walker(root.Transform, "Runner", x: 55f);
                victim.AddComponent<WalkEnemyDeath>();
                var kill = chaser.AddComponent<EnemyKillThePerson>();
                kill.killPersonTransform = victim;
                kill.waitToKill = 1f;
                kill.killPersonAndRun = 1f;
            },
        };
        using var stage = LevelStage.Start(setup).Play();
        // The flag is set by hand, without a shot, before the chase turns to aiming. The 8 s that
        // follow are far longer than the two 1 s waits, so a kill that was still coming would have
        // happened.
        EnemyFlyingDeath.instance!.death = true;

        EnemyKillThePerson.instance!.ChaseToAIm();
        stage.Host.StepSeconds(8);

        Assert.Equal("Aim", EnemyKillThePerson.instance.anim!.CurrentState());
        Assert.Equal("Fear", victim.State());
        Assert.True(victim.Follower().IsPaused);
        Assert.False(LevelStage.Failed);
    }

    [Fact]
    public void The_chaser_left_alone_kills_and_fails_the_level()
    {
        SceneObject? victim = null;
        var setup = new StageSetup
        {
            Theme = 2,
            Scenario = root =>
            {
                var chaser = Stagehand.Walker(root.Transform, "Chaser", x: 50f);
                chaser.AddComponent<EnemyFlyingDeath>();
                victim = Stagehand.Walker(root.Transform, "Runner", x: 55f);
                victim.AddComponent<WalkEnemyDeath>();
                var kill = chaser.AddComponent<EnemyKillThePerson>();
                kill.killPersonTransform = victim;
                kill.waitToKill = 1f;
                kill.killPersonAndRun = 1f;
                // Here the aim is triggered by the chaser reaching point 1 of his path, not by a
                // direct call. The 21.2 s stepped below must therefore cover his walk as well as
                // the 1 s waitToKill.
                chaser.Follower().CallAt(1, kill, nameof(EnemyKillThePerson.ChaseToAIm));
            },
        };
        using var stage = LevelStage.Start(setup).Play();
        victim.Follower().Resume();
        EnemyKillThePerson.instance!.spline!.Resume();
        stage.Host.StepSeconds(21.2);
        Assert.Equal("Death", victim.State());
        Assert.False(LevelStage.Failed);
        stage.Host.StepSeconds(4);
        Assert.True(LevelStage.Failed);
    }

    /// <summary>
    /// The target dies at 3 s and the level fails 2 s later, so the checks stand at 3.1 s and 5.1
    /// s. In the second run the level is won first: the target still dies, but the failure must not
    /// follow.
    /// </summary>
    [Fact]
    public void The_enemy_sniper_kills_his_target_at_his_time_even_after_the_win()
    {
        SceneObject? target = null;
        var setup = new StageSetup
        {
            Scenario = root =>
            {
                target = Stagehand.Walker(root.Transform, "Target", x: 50f);
                target.AddComponent<WalkEnemyDeath>();
                var sniper = new SceneObject("Sniper", root.Transform).AddComponent<SaveThePeopleFromSniper>();
                sniper.targetTransform = target;
                sniper.waitToKill = 3f;
                sniper.waitToFailGame = 2f;
            },
        };
        using var stage = LevelStage.Start(setup).Play();
        stage.Host.StepSeconds(3.1);
        Assert.Equal("Death", target.State());
        Assert.False(LevelStage.Failed);
        stage.Host.StepSeconds(2);
        Assert.True(LevelStage.Failed);

        // Starting the same setup again runs its Scenario again, which points target at the new
        // stage's walker. The static flags must start afresh as well, since the first run ended as
        // failed.
        using var won = LevelStage.Start(setup).Play();
        won.Shoot();
        won.Host.StepSeconds(5.2);
        Assert.Equal("Death", target.State());
        Assert.True(LevelStage.Won);
        Assert.False(LevelStage.Failed);
    }

    [Fact]
    public void The_bystanders_scripted_death_fails_the_level()
    {
        var setup = new StageSetup
        {
            Theme = 1,
            Level = 7,
            Scenario = root =>
            {
                var bystander = Stagehand.Walker(root.Transform, "Bystander");
                var death = bystander.AddComponent<PeopleDeath>();
                death.enemy = root.FindChild("Enemy 1");
                // The enemy starts as not alive so that the last check means something: the
                // scripted death has to set isAlive back to true.
                death.enemy!.AddComponent<AiActor>().isAlive = false;
                bystander.Follower().CallAt(1, death, nameof(PeopleDeath.PeopleDeathAndFail));
            },
        };
        using var stage = LevelStage.Start(setup).Play();
        PeopleDeath.instance!.GetComponent<PathFollower>()!.Resume();
        stage.Host.StepSeconds(20.5);

        Assert.True(LevelStage.Failed);
        Assert.Equal("Death", PeopleDeath.instance.Owner.State());
        Assert.True(PeopleDeath.instance.enemy!.GetComponent<AiActor>()!.isAlive);
    }

    /// <summary>
    /// Looks the victim up through the static instance on each use, so it is valid only once a
    /// stage from Gunman exists.
    /// </summary>
    private static SceneObject Victim => SaveThePerson.instance!.killPersonTransform!;

    /// <summary>
    /// HostageGirl sits on the root and only refers to the girl. Its 5 s wait is the number that
    /// the hostage tests step around.
    /// </summary>
    private static LevelStage Hostage(Figure[] figures, int theme) => LevelStage.Start(new StageSetup
    {
        Theme = theme,
        Figures = figures,
        Scenario = root =>
        {
            var girl = Stagehand.Walker(root.Transform, "Girl", x: 50f);
            var hostage = root.AddComponent<HostageGirl>();
            hostage.hostageGirlTransform = girl;
            hostage.waitToKillGirl = 5f;
        },
    });

    // The gunman walks 1 m to his firing point in the city (speed 4 from play), aims for 2 s, escapes 1 s after the shot.
    private static LevelStage Gunman(Figure[] figures, int theme = 0) => LevelStage.Start(new StageSetup
    {
        Theme = theme,
        Level = theme == 0 ? 4 : 5,
        Figures = figures,
        Scenario = root =>
        {
            var gunman = Stagehand.Walker(root.Transform, "Gunman", x: 50f);
            gunman.AddComponent<RagdollDeathEnemy>();
            // The figure that the tests shoot is Enemy 1, while the gunman who aims is a separate
            // walker. Enemy 1 must be among the figures, as there is no fallback.
            root.FindChild("Enemy 1")!.AddComponent<EnemyFlyingDeath>();
            var victim = Stagehand.Walker(root.Transform, "Debtor", x: 55f);
            victim.AddComponent<WalkEnemyDeath>();
            var save = gunman.AddComponent<SaveThePerson>();
            save.killPersonTransform = victim;
            save.waitToKill = 2f;
            save.killPersonAndRun = 1f;
            // Moves the second point to 1 m from the first, so at speed 4 the walk takes 0.25 s.
            // The callback below is tied to this same point, index 1, and starts the aim there.
            gunman.Follower().Path!.Points[1] = gunman.Follower().Path!.Points[0] + new System.Numerics.Vector3(0f, 0f, 1f);
            gunman.Follower().CallAt(1, save, nameof(SaveThePerson.IdleToRun));
            gunman.Follower().StartOnEnable = true;
        },
    });
}
