/*
 * Drives two timing edges of a running level: a bullet that lands after the win, and a press that
 * falls on the very end of the fire interval. A LevelStage starts the level, and the tests step
 * its simulated time by hand, then compare coins, progress and ammunition with values read
 * beforehand.
 */
using Longshot.Game.Level;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Input;
using Longshot.Platform.Physics;
using Longshot.Platform.Timing;

namespace Longshot.Game.Tests.Level;

public sealed class RewardMendTests
{
    [Fact]
    public void A_second_hit_after_the_win_pays_nothing_more_and_unlocks_nothing_more()
    {
        using var stage = LevelStage.Start(new StageSetup { Level = 3 }, levels => levels.lastUnlockedLevel = 3).Play();
        var body = LevelStage.Setup.enemys[0].GetComponent<BoxCollider>()!;
        stage.Shoot();
        stage.Host.StepSeconds(2.1);
        var coins = LevelStage.Coins;
        Assert.Equal(4, LevelStage.Levels.lastUnlockedLevel);

        // A second round, fired before the win, lands on the body after it.
        CollisionDetection.instance!.OnAnyHit(new BulletHit(null!, body, body.Transform, body.Transform.Position, -body.Transform.Forward, LevelStage.Range));
        // A repeated win would need time to pay, so the wait is longer than the 2.1 seconds given
        // to the first.
        stage.Host.StepSeconds(2.5);

        // The count of 2 shows that the late hit was registered, so the unchanged coins do not
        // come from a hit that got lost.
        Assert.Equal(2, CollisionDetection.instance.TotalKill);
        Assert.Equal(coins, LevelStage.Coins);
        Assert.Equal(4, LevelStage.Levels.lastUnlockedLevel);
    }

    [Fact]
    public void Presses_exactly_one_fire_interval_apart_both_fire()
    {
        using var stage = LevelStage.Start(new StageSetup { Figures = [new("Enemy 1"), new("Enemy 2")] }).Play();
        var rifle = LevelStage.Rifle;
        var ammo = rifle.m_availableAmmoNow;
        stage.Click();
        var due = (double)(rifle.m_lastFired + rifle.m_fireRate);
        while (Time.GameTime + (2 * stage.Host.FixedStep) < due) stage.Host.Step();

        // The next frame ends on the very moment the interval is over, and the press comes in it.
        stage.Host.Input.SetButton(MouseButton.Left, true);
        stage.Host.Frame((float)(due - Time.GameTime));
        stage.Host.Input.SetButton(MouseButton.Left, false);
        stage.Host.Step();

        // The shot belongs to the exact frame; the release step after it has moved the time on by
        // one fixed step, which is subtracted here.
        Assert.Equal((float)Time.GameTime - stage.Host.FixedStep, rifle.m_lastFired, 4);
        Assert.Equal(ammo - 2, rifle.m_availableAmmoNow);
    }
}
