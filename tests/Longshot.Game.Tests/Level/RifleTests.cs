/*
 * Checks the rifle of a running level: its ammunition read-out and reload, the spacing of shots,
 * the effect of a shot on the enemies, and the raising and hiding of the scope. A test starts a
 * LevelStage with one or two enemies, acts through simulated input or direct calls, and steps the
 * time on so that delayed effects can finish. Results are read through static members of
 * LevelStage, so the stage has to be playing first.
 */
using Longshot.Game.Level;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Input;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Tests.Level;

public sealed class RifleTests
{
    private static readonly Figure[] TwoAside = [new("Enemy 1"), new("Enemy 2")];

    private static string Readout => LevelStage.Rifle.m_ammoText!.Text;

    [Fact]
    public void The_read_out_counts_rounds_and_a_reload_loses_the_old_magazine()
    {
        using var stage = LevelStage.Start(new StageSetup { Figures = TwoAside }).Play();
        Assert.Equal("15 / 45", Readout);

        stage.Click();
        Assert.Equal("14 / 45", Readout);

        stage.Host.Input.SetKey(Key.R, true);
        stage.Host.Step();
        stage.Host.Input.SetKey(Key.R, false);
        // The reload takes a full magazine of 15 from the reserve of 45 and leaves 30. If the 14
        // rounds still loaded were kept, the reserve would read 44.
        stage.Host.StepSeconds(3.1);
        Assert.Equal("15 / 30", Readout);
    }

    [Theory]
    [InlineData(1.0, 1)]
    [InlineData(2.0, 2)]
    public void Presses_closer_than_the_fire_interval_are_lost(double apart, int shots)
    {
        using var stage = LevelStage.Start(new StageSetup { Figures = TwoAside }).Play();

        stage.Click();
        stage.Host.StepSeconds(apart - (2 * stage.Host.FixedStep));
        stage.Click();

        // One lost press leaves 15 - 1 = 14 rounds, and two shots leave 13, so the interval is
        // bracketed by the two cases.
        Assert.Equal(15 - shots, LevelStage.Rifle.m_availableAmmoNow);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Every_shot_alerts_the_remaining_enemies_and_readies_bullet_time_for_the_last_one(int enemies, bool bulletTime)
    {
        // The slice keeps the first one or two figures; with one, the shot is at the last enemy
        // and bullet time must be ready.
        using var stage = LevelStage.Start(new StageSetup { Figures = TwoAside[..enemies] }).Play();

        stage.Click();

        foreach (var enemy in LevelStage.Setup.enemys)
        {
            var sight = enemy.GetComponent<AiSight>()!;
            Assert.Equal((400f, 360f), (sight.Range, sight.FieldOfView));
        }

        Assert.Equal(bulletTime, BallisticsSystem.Instance!.BulletTimeEnabled);
    }

    [Fact]
    public void Hiding_the_scope_rests_the_slider_and_the_next_P_raises_it_again()
    {
        using var stage = LevelStage.Start(new StageSetup { Figures = TwoAside }).Play();
        var scope = LevelStage.Setup.Scope!;
        LevelStage.Rifle.AimInput(true);
        stage.Host.StepSeconds(0.5);
        Assert.True(scope.IsScoped);

        LevelStage.Rifle.HideScope();

        Assert.False(scope.slider!.Owner.ActiveSelf);
        Assert.Equal(20f, scope.slider.Value);
        Assert.Equal(15f, scope.zoomValue);
        Assert.False(scope.IsScoped);

        stage.Host.Input.SetKey(Key.P, true);
        stage.Host.Step();
        // Releasing the key after one step makes this a single press, not a held key that could
        // toggle the scope again.
        stage.Host.Input.SetKey(Key.P, false);
        stage.Host.StepSeconds(0.5);
        Assert.True(scope.slider.Owner.ActiveSelf);
        Assert.True(LevelStage.Rifle.m_isAiming);
        Assert.True(scope.IsScoped);
    }

    [Fact]
    public void Raising_the_scope_while_running_does_nothing()
    {
        using var stage = LevelStage.Start(new StageSetup { Figures = TwoAside }).Play();
        // The state is set before the aim request because the request is judged against the
        // movement at that moment.
        LevelStage.Setup.players[0].GetComponent<PlayerMovementController>()!.SetState(PlayerMovementState.Running);

        LevelStage.Rifle.AimInput(true);

        Assert.False(LevelStage.Rifle.m_isAiming);
    }
}
