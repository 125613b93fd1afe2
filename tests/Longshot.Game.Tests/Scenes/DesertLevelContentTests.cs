/*
 * Checks the desert levels as built against two sources: the DesertLevels definitions for heading,
 * detail and time limit, and a table in the test for portrait, enemies, bystanders and scenario
 * components. A case starts its level through DesertHost without autoplay, waits for the play
 * button, and then reads the briefing screen, GamePlayData and the components under the level's
 * root. Play is not pressed, so the counts are those of the briefing.
 */
using Longshot.Game.Actors;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Desert;
using Longshot.Platform.Core;

namespace Longshot.Game.Tests.Scenes;

public sealed class DesertLevelContentTests
{
    [Fact]
    public void The_desert_is_playable_and_no_level_of_it_is_left_without_its_scenario()
    {
        Assert.Equal(DesertScene.Name, SceneCatalog.PlayableThemeScene(1));
        Assert.All(DesertLevels.All, level => Assert.NotNull(level.Scenario));
    }

    // Level, the portrait its briefing shows ("Enemy N"), how many enemies and bystanders it has, and
    // the scenario components its place in the plan asks for.
    [Theory]
    [InlineData(0, 3, 4, 1, new[] { typeof(ControlAiOnStartPoint), typeof(RagdollDeathEnemy), typeof(CutSceneOne) })]
    [InlineData(1, 5, 4, 8, new[] { typeof(PeopleRunAtShoot), typeof(EnemyRunAtShoot) })]
    [InlineData(2, 2, 4, 0, new[] { typeof(GangsterWaitToWalk), typeof(CoverPeopleStartOnGamePlay) })]
    [InlineData(3, 2, 4, 1, new[] { typeof(GangsterRun), typeof(CarDestoryAndFailGame), typeof(ControlAiOnStartPoint), typeof(CarRunAtStart) })]
    [InlineData(4, 1, 3, 0, new[] { typeof(EnemySitInCar), typeof(FieldOfView), typeof(CarRunAtStart) })]
    [InlineData(5, 5, 5, 1, new[] { typeof(CoverPeopleStartOnGamePlay), typeof(EnemyRunInCoverAi) })]
    [InlineData(6, 7, 5, 1, new[] { typeof(ControlAiOnStartPoint), typeof(EnemyStandInCar) })]
    [InlineData(7, 1, 3, 5, new[] { typeof(PeopleRunAtShoot), typeof(PeopleDeath) })]
    [InlineData(8, 2, 4, 1, new[] { typeof(ControlAiOnStartPoint) })]
    [InlineData(9, 1, 4, 1, new[] { typeof(GangsterRunWhenShoot), typeof(ControlAiOnStartPoint) })]
    public void A_built_level_briefs_with_its_heading_text_and_portrait_and_has_its_actors(int level, int portrait, int enemies, int bystanders, Type[] components)
    {
        using var host = DesertHost.Start(level, out _);
        var screen = GameManager.instance!.GamePlayPanelData;
        // The detail text types itself out during the briefing, so comparing it before the button
        // shows could catch half a sentence.
        Assert.True(host.StepUntil(() => screen.play!.Owner.ActiveSelf, maxSeconds: 20));

        var definition = DesertLevels.All[level];
        Assert.Equal(definition.Heading, screen.enemyShortDetail!.Text);
        // Only the outpost makes a miss fatal, and only its briefing says so.
        Assert.Equal(level == 0 ? definition.Detail + " " + GamePlayData.MissWarning : definition.Detail, screen.enemyDetailText!.Text);
        Assert.NotNull(screen.targetImage!.Sprite);
        // Portraits are numbered from 1 and the sprite list from 0, so portrait 7 of level 6 must
        // be enemySprites[6].
        Assert.Same(screen.enemySprites[portrait - 1], screen.targetImage.Sprite);
        Assert.Equal(enemies, GamePlayData.instance!.enemys.Count);
        Assert.Equal(definition.TimeLimit, GamePlayData.instance.levels.Time[level]);
        var root = GamePlayData.instance.levels.levels[level];
        // Bystanders are counted by body hitboxes whose owner is tagged People, which gives the
        // right number as long as a person carries one such hitbox.
        Assert.Equal(bystanders, root.GetComponentsInChildren<Longshot.Game.Scenes.People.BodyHitbox>().Count(box => box.Owner.Tag == "People"));
        var present = root.GetComponentsInChildren<Component>(true).Select(component => component.GetType()).ToHashSet();
        // Checks one way: a listed type that is missing fails the case, while further types under
        // the root do not. The comparison is by exact type, so a subclass would not count.
        Assert.All(components, kind => Assert.Contains(kind, present));
    }
}
