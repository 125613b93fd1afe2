/*
 * Checks what each city level contains as opposed to how it plays: its briefing heading, text and
 * portrait, and the number of enemies and bystanders. Each row starts the level, waits for the
 * briefing to finish and compares the screen with the CityLevels definition.
 */
using Longshot.Game.Level;
using Longshot.Game.Scenes.City;
using Longshot.Platform.Core;

namespace Longshot.Game.Tests.Scenes;

public sealed class CityLevelContentTests
{
    [Fact]
    public void No_city_level_is_left_without_its_scenario()
    {
        Assert.All(CityLevels.All, level => Assert.NotNull(level.Scenario));
    }

    // Level, the portrait its briefing shows ("Enemy N"), and how many enemies and bystanders it has.
    [Theory]
    [InlineData(0, 1, 3, 2)]
    [InlineData(1, 5, 2, 1)]
    [InlineData(2, 3, 3, 0)]
    [InlineData(3, 7, 3, 0)]
    [InlineData(4, 2, 2, 3)]
    [InlineData(5, 6, 3, 4)]
    [InlineData(6, 4, 3, 1)]
    [InlineData(7, 3, 4, 0)]
    [InlineData(8, 5, 3, 3)]
    [InlineData(9, 1, 3, 1)]
    public void A_built_level_briefs_with_its_heading_text_and_portrait_and_has_its_actors(int level, int portrait, int enemies, int bystanders)
    {
        using var host = CityHost.Start(level, out _);
        var screen = GameManager.instance!.GamePlayPanelData;
        // The text is typed letter by letter, so the full detail can be compared only after play
        // appears.
        Assert.True(host.StepUntil(() => screen.play!.Owner.ActiveSelf, maxSeconds: 15));

        var definition = CityLevels.All[level];
        Assert.Equal(definition.Heading, screen.enemyShortDetail!.Text);
        Assert.Equal(definition.Detail, screen.enemyDetailText!.Text);
        Assert.NotNull(screen.targetImage!.Sprite);
        // Portraits count from 1 and the sprite array from 0: portrait 5 is enemySprites[4].
        Assert.Same(screen.enemySprites[portrait - 1], screen.targetImage.Sprite);
        Assert.Equal(enemies, GamePlayData.instance!.enemys.Count);
        var root = GamePlayData.instance.levels.levels[level];
        // Counted under this level's own root, so people of other levels cannot add to the number.
        Assert.Equal(bystanders, root.GetComponentsInChildren<Longshot.Game.Scenes.People.BodyHitbox>().Count(box => box.Owner.Tag == "People"));
    }
}
