/*
 * Checks that the industrial levels are complete, first in their definitions and then by starting
 * each listed level and comparing its briefing, actors, clock and scenario components with a row
 * of expected values.
 */
using Longshot.Game.Actors;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Industrial;
using Longshot.Platform.Core;

namespace Longshot.Game.Tests.Scenes;

public sealed class IndustrialLevelContentTests
{
    [Fact]
    public void No_industrial_level_is_left_without_its_scenario()
    {
        Assert.All(IndustrialLevels.All, level => Assert.NotNull(level.Scenario));
    }

    // Level, the portrait its briefing shows ("Enemy N"), how many enemies and bystanders it has,
    // its clock (0 for none), and the scenario components its row needs.
    public static TheoryData<int, int, int, int, float, Type[]> Levels => new()
    {
        { 0, 2, 5, 1, 0f, [typeof(BoxPickAndDrop), typeof(EnemyRunAtShoot)] },
        { 1, 5, 3, 3, 0f, [typeof(WorkerBlast), typeof(TalkingPeopleRunATShoot)] },
        { 2, 7, 3, 2, 0f, [typeof(EnemyGiveBagToVan), typeof(PeopleRunAtShoot)] },
        { 3, 4, 3, 1, 0f, [typeof(HostageGirl), typeof(EnemyDeathByAnim)] },
        { 4, 6, 2, 2, 0f, [typeof(CarDestoryAndFailGame), typeof(CarRunAtStart), typeof(CutSceneOne)] },
        { 5, 3, 2, 1, 0f, [typeof(SaveThePerson), typeof(WalkEnemyDeath), typeof(RagdollDeathEnemy)] },
        { 6, 4, 2, 3, 0f, [typeof(EnemyKillThePerson), typeof(EnemyFlyingDeath), typeof(PeopleRunAtShoot)] },
        { 7, 6, 3, 4, 0f, [typeof(TalkWithEnemy), typeof(GivingBag), typeof(PeopleRunAtShoot)] },
        { 8, 2, 4, 6, 0f, [typeof(PeopleRunAtShoot), typeof(EnemyRunInCoverAi)] },
        { 9, 1, 3, 1, 60f, [typeof(KillTheContracterKillerBoss), typeof(WalkEnemyDeath)] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_briefs_with_its_heading_text_and_portrait_and_has_its_actors_and_components(int level, int portrait, int enemies, int bystanders, float clock, Type[] components)
    {
        // No autoplay is attached, so nothing is shot and the counts below are those the level
        // starts with.
        using var host = IndustrialHost.Start(level, out _);
        var screen = GameManager.instance!.GamePlayPanelData;
        // The briefing's texts and portrait are read only once the play button shows.
        Assert.True(host.StepUntil(() => screen.play!.Owner.ActiveSelf, maxSeconds: 20));

        var definition = IndustrialLevels.All[level];
        Assert.Equal(definition.Heading, screen.enemyShortDetail!.Text);
        // A miss is never fatal on the site, so no briefing warns of it.
        Assert.Equal(definition.Detail, screen.enemyDetailText!.Text);
        // Checked first because two missing sprites would also count as the same object on the
        // next line.
        Assert.NotNull(screen.targetImage!.Sprite);
        // Portraits are numbered from 1 in the rows and from 0 in the array, so portrait 2 is
        // element 1.
        Assert.Same(screen.enemySprites[portrait - 1], screen.targetImage.Sprite);
        Assert.Equal(enemies, GamePlayData.instance!.enemys.Count);
        Assert.Equal(clock, GamePlayData.instance.levels.Time[level]);
        var root = GamePlayData.instance.levels.levels[level];
        // Bystanders are counted by hitboxes tagged "People", which leaves out the hitboxes of
        // enemies.
        Assert.Equal(bystanders, root.GetComponentsInChildren<Longshot.Game.Scenes.People.BodyHitbox>().Count(box => box.Owner.Tag == "People"));
        // Inactive objects are searched too, since a scenario part may be switched off at the
        // start. A derived type also satisfies its row.
        Assert.All(components, kind => Assert.Contains(root.GetComponentsInChildren<Component>(includeInactive: true), kind.IsInstanceOfType));
    }
}
