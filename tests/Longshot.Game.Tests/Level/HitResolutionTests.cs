using Longshot.Game.Actors;
using Longshot.Game.Level;
using Longshot.Game.State;
using Longshot.Platform.Analytics;
using Longshot.Platform.Services;

namespace Longshot.Game.Tests.Level;

public sealed class HitResolutionTests
{
    /// <summary>
    /// The three wall rows at the end and the one before them show that a miss is judged by theme
    /// and level: it is fatal in theme 0 level 5 and theme 1 level 0, but leaves theme 1 level 1
    /// and theme 2 level 0 open, neither won nor failed.
    /// </summary>
    public static TheoryData<int, int, string, bool, bool> Branches => new()
    {
        // theme, level, what stands on the line of fire, won, failed
        { 0, 0, "body", true, false },
        { 0, 0, "head", true, false },
        { 0, 0, "civilian", false, true },
        { 0, 5, "wall", false, true },
        { 1, 0, "wall", false, true },
        { 1, 1, "wall", false, false },
        { 2, 0, "wall", false, false },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void A_hit_resolves_by_the_struck_tag(int theme, int level, string ahead, bool won, bool failed)
    {
        // With a civilian or a wall ahead, the enemy stands off to the side, so the level still
        // has a living target and cannot be won by the shot.
        Figure[] figures = ahead switch
        {
            "body" => [new("Enemy 1", Ahead: true)],
            "head" => [new("Enemy 1", HeadAhead: true)],
            "civilian" => [new("Enemy 1"), new("Walker", Res.PEOPLE_TAG, Ahead: true)],
            _ => [new("Enemy 1"), new("Wall", "Untagged", Ahead: true)],
        };
        using var stage = LevelStage.Start(new StageSetup { Theme = theme, Level = level, Figures = figures }).Play();

        stage.Shoot();
        // A miss kills the player 4 seconds later where it is fatal.
        stage.Host.StepSeconds(4.2);

        Assert.Equal(won, LevelStage.Won);
        Assert.Equal(failed, LevelStage.Failed);
        Assert.Equal(won ? 1 : 0, CollisionDetection.instance!.TotalKill);
        Assert.Equal(won ? 0 : 1, LevelStage.Setup.enemys.Count);
        // Event names count from 1 while the indices count from 0: theme 0, level 5 reports
        // c_Fail_Theme_1Level_6.
        Assert.Equal(failed ? 1 : 0, AnalyticsSdk.Events.Count(e => e == $"c_Fail_Theme_{theme + 1}Level_{level + 1}"));
        Assert.False(LevelStage.Rifle.m_isAiming);
        if (ahead == "civilian") Assert.True(stage.Host.Logged("PeopleDeath"));
    }

    [Fact]
    public void A_fatal_miss_does_nothing_when_the_level_is_won_within_the_4_seconds()
    {
        using var stage = LevelStage.Start(new StageSetup { Figures = [new("Enemy 1"), new("Wall", "Untagged", Ahead: true)] }).Play();
        stage.Shoot();

        // The win is set by hand while the 4 seconds are running, since the single shot has
        // already gone into the wall.
        LevelStage.Setup.enemys.Clear();
        GameWin.instance!.winBool = true;
        stage.Host.StepSeconds(4.5);

        Assert.False(LevelStage.Failed);
    }

    /// <summary>
    /// Two earlier kills and this one make 3 at 100 each, so 300 + 50 + 20 = 370. Doubling shows
    /// 740 with the head bonus at 0, and the coins rise by another 370, not by 740 on top of the
    /// first payment. The button then disappears.
    /// </summary>
    [Fact]
    public void The_reward_example_and_its_doubled_payment()
    {
        using var stage = LevelStage.Start(new StageSetup { TotalKill = 2 }).Play();
        var win = LevelStage.Registry.WinPanelData;
        var before = LevelStage.Coins;

        stage.Shoot();

        Assert.Equal(["300", "50", "20", "370"], [win.TotalKillText!.Text, win.HeadShootText!.Text, win.TimeText!.Text, win.CashText!.Text]);
        Assert.Equal(370, Preferences.GetInt(GameWin.TotalCashKey));
        Assert.Equal(before + 370, LevelStage.Coins);

        CollisionDetection.instance!.GameWinDoubleReward();

        Assert.Equal(["300", "0", "20", "740"], [win.TotalKillText.Text, win.HeadShootText.Text, win.TimeText.Text, win.CashText.Text]);
        Assert.Equal(before + 740, LevelStage.Coins);
        Assert.False(win.DoubleReward!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_level_won_by_a_head_shot_pays_its_own_reward_not_an_earlier_one()
    {
        using var stage = LevelStage.Start(new StageSetup { Figures = [new("Enemy 1", HeadAhead: true)] }).Play();
        // An old total is planted here. The shot must replace it with its own 100 + 50 + 20 = 170
        // and pay out that sum.
        Preferences.SetInt(GameWin.TotalCashKey, 999);
        var before = LevelStage.Coins;

        stage.Shoot();

        Assert.Equal(170, Preferences.GetInt(GameWin.TotalCashKey));
        Assert.Equal(before + 170, LevelStage.Coins);
        Assert.True(LevelStage.Won);
        Assert.True(stage.Host.Logged("hit    Head"));
        Assert.True(EnemyDeathByAnim.instance!.death);
    }
}
