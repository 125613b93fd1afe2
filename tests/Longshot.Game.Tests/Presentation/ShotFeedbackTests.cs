/*
 * Checks what the player sees and hears after a shot: the marker, the puff of a miss, the hurt
 * effect and the fail screen with its reason and kill count. Most tests start a city level through
 * CityHost, and an autoplay driver plays it in a given mode until it is won or lost. Results are
 * collected from the ShotResolved event or read from the static instances of the running scene.
 * The tests on lost levels finish in AssertFailScreen, which expects the lose panel to be open
 * already.
 */
using Longshot.Game.Audio;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Game.Tests.Scenes;
using Longshot.Platform.Core;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Presentation;

public sealed class ShotFeedbackTests
{
    [Fact]
    public void Every_kill_shows_the_red_kill_marker_and_plays_the_confirmation_and_the_marker_fades()
    {
        using var host = CityHost.Start(0, out var driver, AutoplayMode.Win);
        var shown = new List<(ShotKind Kind, ShotKind? Marker, string Word)>();
        // The marker is read inside the event, so each entry holds what was on show as that shot
        // was resolved, before it could fade or be replaced by the next. It also means the
        // feedback has to be up to date by the time this handler runs.
        CollisionDetection.ShotResolved += shot => shown.Add((shot.Kind, ShotFeedback.instance!.Showing, ShotFeedback.instance.caption!.Text));

        Assert.Equal(AutoplayOutcome.Won, host.PlayOut(driver!));

        Assert.Equal(3, shown.Count);
        Assert.All(shown, s => Assert.Equal((ShotKind.Kill, ShotKind.Kill, "KILL"), s));
        Assert.Equal(3, host.Audio.Plays.Count(p => p.Clip == SoundNames.KillConfirm));
        // The wait goes a little past the marker's own duration, so the fade is finished whichever
        // frame it ends on.
        host.StepSeconds(ShotFeedback.MarkerSeconds + 0.2);
        Assert.Null(ShotFeedback.instance!.Showing);
        Assert.Equal(0f, ShotFeedback.instance.marker!.Alpha);
    }

    [Theory]
    [InlineData(ShotKind.HeadShotKill, "HEADSHOT")]
    [InlineData(ShotKind.Kill, "KILL")]
    [InlineData(ShotKind.Civilian, "CIVILIAN")]
    [InlineData(ShotKind.Hit, "")]
    [InlineData(ShotKind.Vehicle, "")]
    public void Each_kind_of_hit_has_its_own_marker(ShotKind kind, string word)
    {
        using var host = CityHost.Start(0, out _);
        // One frame runs first, so that the scene's components are in place before the feedback
        // instance is used.
        host.Step();
        var feedback = ShotFeedback.instance!;

        // Show is called without a shot being fired, so the kind alone decides the marker, its
        // word and its colour.
        feedback.Show(new ShotResult(kind, default, System.Numerics.Vector3.UnitY, 50f, feedback.Owner));

        Assert.Equal(kind, feedback.Showing);
        Assert.Equal(word, feedback.caption!.Text);
        Assert.Equal(ShotFeedback.MarkerColour(kind), feedback.ticks[0].Color);
        // Read with no step in between: a new marker starts fully opaque.
        Assert.Equal(1f, feedback.marker!.Alpha);
    }

    [Fact]
    public void A_head_shot_is_reported_as_a_head_shot_kill()
    {
        // Two figures stand on the stage and one shot is fired, so exactly one result is expected
        // below.
        using var stage = Level.LevelStage.Start(new Level.StageSetup { Figures = [new("Enemy 1", HeadAhead: true), new("Enemy 2")] }).Play();
        var kinds = new List<ShotKind>();
        CollisionDetection.ShotResolved += shot => kinds.Add(shot.Kind);

        stage.Shoot();

        Assert.Equal([ShotKind.HeadShotKill], kinds);
    }

    [Fact]
    public void A_miss_puffs_where_it_lands_and_the_fail_screen_names_the_miss_with_no_kills()
    {
        using var host = CityHost.Start(0, out var driver, AutoplayMode.Miss);
        ShotResult? miss = null;
        CollisionDetection.ShotResolved += shot => miss = shot;

        // The handler fills the variable while the host steps, and stepping stops in the frame of
        // the miss, before the puff can go away.
        host.StepUntil(() => miss is not null, maxSeconds: 60);
        Assert.Equal(ShotKind.Miss, miss!.Value.Kind);
        // A miss has no marker of its own; the puff in the scene takes its place.
        Assert.Null(ShotFeedback.instance!.Showing);
        // Single also checks the number: one puff may be active, while inactive ones of the same
        // name are left out.
        var puff = host.Engine.Objects.FindAllNamed("Miss Puff").Single(p => p.ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(puff.Transform.Position, miss.Value.Point) < 0.2f);
        host.StepSeconds(MissPuff.Seconds + 0.1);
        // A puff that was switched off and one that was removed both count as gone, so the test
        // does not depend on how puffs are cleaned up.
        Assert.DoesNotContain(host.Engine.Objects.FindAllNamed("Miss Puff"), p => p.ActiveSelf && p.IsLive());

        // The same run is played on to its end, where the miss must have cost the level.
        Assert.Equal(AutoplayOutcome.Failed, host.PlayOut(driver!));
        AssertFailScreen(LevelFailReason.MissGaveAway, kills: "0");
    }

    [Fact]
    public void Shooting_a_civilian_fails_with_its_reason()
    {
        using var host = CityHost.Start(1, out var driver, AutoplayMode.Civilian);

        Assert.Equal(AutoplayOutcome.Failed, host.PlayOut(driver!));

        AssertFailScreen(LevelFailReason.CivilianShot, kills: "0");
    }

    [Fact]
    public void Waiting_out_a_level_fails_with_the_timer_or_the_scenario()
    {
        using var host = CityHost.Start(2, out var driver, AutoplayMode.Idle);

        Assert.Equal(AutoplayOutcome.Failed, host.PlayOut(driver!));

        // Either ending may come first in an idle level, so both reasons are accepted and the one
        // that occurred is then looked for on the screen.
        Assert.Contains(PlayerHealthBar.instance!.FailReason, new[] { LevelFailReason.TimeUp, LevelFailReason.TargetEscaped });
        AssertFailScreen(PlayerHealthBar.instance.FailReason, kills: "0");
    }

    [Fact]
    public void A_kill_before_the_player_is_shot_counts_on_the_fail_screen()
    {
        using var host = CityHost.Start(0, out _, AutoplayMode.Win);
        // The autoplay waits a while after each shot; the enemies' fire lands first.
        Assert.True(host.StepUntil(() => CollisionDetection.instance is { TotalKill: 1 }, maxSeconds: 60));

        PlayerHealthBar.instance!.playerHealth!.DealDamage(1000f);
        // The lose panel does not have to open in the frame of the death; it has five seconds to
        // appear.
        Assert.True(host.StepUntil(() => GameManager.instance!.GamePlayAllPanel.LosePanel!.ActiveSelf, maxSeconds: 5));

        AssertFailScreen(LevelFailReason.PlayerShot, kills: "1");
    }

    [Fact]
    public void Enemy_fire_shows_the_hurt_effect_and_the_death_hides_the_rifle_for_the_body()
    {
        using var host = CityHost.Start(0, out _);
        host.Step();
        var health = PlayerHealthBar.instance!;
        // The rifle is fetched while the player is alive, so the same object can be checked after
        // the death hides it.
        var rifle = PlayerWeaponController.instance!.Owner;

        health.HitPlayer();
        host.Step();
        Assert.Contains(host.Engine.Objects.FindAllNamed("Hurt Effect"), o => o.ActiveSelf);

        health.OnDeathVariable();
        host.Step();
        Assert.False(rifle.ActiveSelf);
        Assert.True(GamePlayData.instance!.deathPlayer!.ActiveSelf);
    }

    /// <summary>
    /// Expects a level that is already lost. The reason is compared first on the health bar and
    /// then on the label, so a failure tells a wrongly chosen reason from one that is only wrongly
    /// shown.
    /// </summary>
    private static void AssertFailScreen(LevelFailReason reason, string kills)
    {
        var lose = GameManager.instance!.GamePlayAllPanel.LosePanel!;
        Assert.True(lose.ActiveSelf);
        Assert.Equal(reason, PlayerHealthBar.instance!.FailReason);
        Assert.Equal(reason.Text(), lose.FindDeepChild("Reason")!.GetComponent<UiText>()!.Text);
        Assert.NotEqual("", reason.Text());
        Assert.Equal(kills, GameManager.instance.LosePanelData.TotalKillText!.Text);
    }
}
