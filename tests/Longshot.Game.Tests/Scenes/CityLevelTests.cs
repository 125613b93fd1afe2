/*
 * Starts the city scene headless through CityHost and checks what a level holds soon after
 * loading: its enemies, player rig, time limit, briefing text, screen records and rifle tuning.
 * The tests read static instances such as GamePlayData, GameManager and PlayerWeaponController, so
 * the host has to be started before any of them is touched. Three of the tests step the host once
 * before checking the built state, while the registry test looks straight after the start.
 */
using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Rigs;
using Longshot.Game.State;
using Longshot.Platform.Core;

namespace Longshot.Game.Tests.Scenes;

public sealed class CityLevelTests
{
    [Theory]
    [InlineData(0, 3, 0f)]
    [InlineData(1, 2, 0f)]
    [InlineData(2, 3, 45f)]
    public void A_playable_level_wakes_alone_with_its_enemies_rig_and_limit(int level, int enemies, float limit)
    {
        using var host = CityHost.Start(level, out _);
        host.Step();

        var setup = GamePlayData.instance!;
        // The five lists are read by the same level index, so they must all be LevelsPerTheme
        // long; a shorter one would leave some level without its root, spawn point, heading,
        // detail or time.
        Assert.All(new[] { setup.levels.levels.Count, setup.levels.spwanPoint.Count, setup.levels.enemyHeading.Count, setup.levels.enemyDetail.Count, setup.levels.Time.Count }, n => Assert.Equal(SceneCatalog.LevelsPerTheme, n));
        Assert.Equal(SceneCatalog.RifleCount, setup.players.Count);
        // Collects the indices of the active level roots among the first ten, so the one expected
        // entry proves both that the chosen level is on and that the others are off: level 2 must
        // give [2].
        Assert.Equal([level], Enumerable.Range(0, 10).Where(i => setup.levels.levels[i].ActiveSelf));
        Assert.Equal(enemies, setup.enemys.Count);
        Assert.Equal(limit, setup.levels.Time[level]);

        var rig = setup.CurrentRig!;
        Assert.Equal([0], Enumerable.Range(0, setup.players.Count).Where(i => setup.players[i].ActiveSelf));
        var spawn = setup.levels.spwanPoint[level].Transform.Position;
        Assert.Equal(spawn + new Vector3(0f, GamePlayData.SpawnHeight, 0f), rig.Transform.Position);
        Assert.NotNull(setup.deathPlayer);
        Assert.NotNull(setup.deathCamera);
    }

    [Fact]
    public void The_briefing_names_the_level_and_types_itself_out_before_the_play_button_shows()
    {
        using var host = CityHost.Start(0, out _);
        var screen = GameManager.instance!.GamePlayPanelData;
        host.Step();
        Assert.Equal("THE PLAZA", screen.enemyShortDetail!.Text);
        Assert.False(screen.play!.Owner.ActiveSelf);
        Assert.True(host.StepUntil(() => screen.play.Owner.ActiveSelf, maxSeconds: 15));
        // In the city a miss is fatal, and the briefing says so.
        Assert.Equal(GamePlayData.instance!.levels.enemyDetail[0] + " " + GamePlayData.MissWarning, screen.enemyDetailText!.Text);
        Assert.Same(screen.enemySprites[0], screen.targetImage!.Sprite);
    }

    [Fact]
    public void Every_record_of_the_registry_points_at_a_built_screen()
    {
        using var host = CityHost.Start(0, out _);
        var registry = GameManager.instance!;
        var panels = registry.GamePlayAllPanel;
        Assert.All(new[] { panels.GamePlayPanel, panels.WinPanel, panels.LosePanel, panels.PausePanel, panels.RevivePanel, panels.BulletReFillPanel, panels.LoadingPanel }, Assert.NotNull);
        var play = registry.GamePlayPanelData;
        Assert.All(new object?[] { play.pauseBtn, play.fade, play.enemyDetailImg, play.enemyDetailText, play.play, play.targetImage, play.enemyShortDetail, play.mainBg, play.health }, Assert.NotNull);
        Assert.Equal(7, play.enemySprites.Count);
        Assert.All(new object?[] { registry.WinPanelData.NextBtn, registry.WinPanelData.CashText, registry.LosePanelData.SkipBtn, registry.LosePanelData.TimeText, registry.PausePanelData.MainMenuBtn, registry.RevivePanelData.FillImg, registry.RevivePanelData.EmptyImg, registry.BulletRefillPanelData.WatchAdsToFill, registry.loadingPanel.loadingBar, registry.loadingPanel.loadingText }, Assert.NotNull);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void The_chosen_rifle_gets_its_own_rig_and_tuning(int rifle)
    {
        using var host = CityHost.Start(0, out _, rifle: rifle);
        host.Step();

        var weapon = PlayerWeaponController.instance!;
        var tuning = RifleTuning.All[rifle];
        Assert.Same(GamePlayData.instance!.players[rifle], GamePlayData.instance.CurrentRig);
        Assert.Equal((tuning.FireRate, tuning.Magazine), (weapon.m_fireRate, weapon.m_ammoInMagazine));
        // The ammo text shows the loaded rounds and then the magazine size times the number of
        // magazines, so a rifle with 5 rounds and 4 magazines would read "5 / 20".
        Assert.Equal($"{tuning.Magazine} / {tuning.Magazine * tuning.Magazines}", weapon.m_ammoText!.Text);
        // The tag lookup must find the hitbox inside the chosen rig; any other object would mean
        // that something else answers for the player.
        Assert.Same(GamePlayData.instance.CurrentRig!.FindChild(SniperRigs.HitboxName), SceneObject.FindWithTag(Res.PLAYER_TAG));
    }
}
