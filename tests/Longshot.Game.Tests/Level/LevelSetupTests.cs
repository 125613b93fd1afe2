/*
 * Checks what level setup leaves behind before and after the player presses play: which objects
 * are awake, which texts and portrait are shown and which events were reported. Every test starts
 * a LevelStage, whose first frame runs the setup, and reads the outcome through its static
 * accessors.
 */
using Longshot.Game.Level;
using Longshot.Platform.Analytics;

namespace Longshot.Game.Tests.Level;

public sealed class LevelSetupTests
{
    [Fact]
    public void Setup_wakes_only_the_current_level_places_the_rig_and_reports_the_start_in_order()
    {
        using var stage = LevelStage.Start(new StageSetup { Theme = 1, Level = 4, Rifle = 3, SpawnHeight = 10f });
        var setup = LevelStage.Setup;

        // The order counts as well as the content. Theme and level are reported from 1, so 1 and 4
        // become 2 and 5, while the rifle keeps its index 3.
        Assert.Equal(["MenuEnd", "GameplayStart", "a_Start_Theme_2Level_5", "Player_Selected_ 3"], AnalyticsSdk.Events);
        // The rig stands 5 above its spawn point: 10 + 5.
        Assert.Equal(15f, setup.players[3].Transform.Position.Y, 3);
        Assert.True(setup.players[3].ActiveSelf);
        Assert.False(setup.players[0].ActiveSelf);
        Assert.Equal("BackUpCowboy", setup.deathPlayer?.Name);
        Assert.Equal("PlayerDeathCamera", setup.deathCamera?.Name);
        // Enemies of the inactive levels are not collected.
        Assert.Equal([setup.levels.levels[4].FindChild("Enemy 1")!], setup.enemys);
        Assert.Equal("Briefing 4", LevelStage.Registry.GamePlayPanelData.enemyDetailText!.Text);
        Assert.Equal("Heading 4", LevelStage.Registry.GamePlayPanelData.enemyShortDetail!.Text);
        // The setup gives no time limit, so the timer label is hidden.
        Assert.False(LapTimeScript.instance!.MinTimeLable!.ActiveSelf);
        Assert.True(LevelStage.Registry.GamePlayPanelData.enemyDetailImg!.Owner.ActiveSelf);
        Assert.False(LevelStage.Registry.GamePlayAllPanel.GamePlayPanel!.ActiveSelf);
    }

    [Fact]
    public void The_last_enemy_with_a_portrait_name_decides_the_portrait()
    {
        using var stage = LevelStage.Start(new StageSetup
        {
            Figures = [new("Enemy 3"), new("Enemy 1"), new("Boss")],
        });
        var screen = LevelStage.Registry.GamePlayPanelData;

        Assert.Equal(["Enemy 3", "Enemy 1", "Boss"], LevelStage.Setup.enemyName);
        // "Enemy 3" picks a portrait first, "Enemy 1" then replaces it with the first sprite, and
        // "Boss" has none and changes nothing.
        Assert.Same(screen.enemySprites[0], screen.targetImage!.Sprite);
        Assert.True(stage.Host.Logged("Enemy 3 ") && stage.Host.Logged("Enemy 1 "));
    }

    [Fact]
    public void Play_swaps_the_briefing_for_the_play_screen_once_and_the_fade_clears_by_1_2_seconds()
    {
        using var stage = LevelStage.Start(new StageSetup()).Play();
        var screen = LevelStage.Registry.GamePlayPanelData;

        Assert.True(StartGamePlay.instance!.timeStart);
        Assert.False(screen.play!.Owner.ActiveSelf);
        Assert.False(screen.enemyDetailImg!.Owner.ActiveSelf);
        Assert.True(LevelStage.Registry.GamePlayAllPanel.GamePlayPanel!.ActiveSelf);
        Assert.True(screen.pauseBtn!.Owner.ActiveSelf);
        // Play has run just one frame, so the fade still needs its time here.
        stage.Host.StepSeconds(1.25);
        Assert.Equal(0f, screen.fade!.Owner.GetComponent<Platform.UI.UiAlphaGroup>()!.Alpha, 3);
    }
}
