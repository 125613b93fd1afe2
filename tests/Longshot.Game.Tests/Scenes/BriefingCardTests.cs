using Longshot.Game.Level;
using Longshot.Game.Scenes;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Scenes;

public sealed class BriefingCardTests
{
    // The play button appears over the card when the typing ends: a briefing running into it hides
    // its own last words, which are often the warning that a miss is fatal.
    [Fact]
    public void Every_level_s_briefing_ends_above_the_play_button()
    {
        using var host = CityHost.Start(0, out _);
        var screen = GameManager.instance!.GamePlayPanelData;
        var body = screen.enemyDetailText!;
        var item = UiSystem.Current!.CollectDrawItems().First(i => ReferenceEquals(i.Graphic, body));
        var playTop = screen.play!.Owner.GetComponent<UiRect>()!.ScreenRect.Y;

        foreach (var (theme, index, level) in SceneCatalog.Themes.SelectMany((theme, t) => theme.Levels.Select((level, l) => (t, l, level))))
        {
            body.Text = GamePlayData.Briefing(level.Detail, theme, index);
            var lines = body.Arrange(item.Rect, item.PixelScale);
            var bottom = lines[^1].Position.Y + body.ArrangedSize;
            Assert.True(bottom <= playTop, $"level {theme}.{index} \"{level.Heading}\": its briefing ends at {bottom:0}, below the play button's top at {playTop:0}");
        }
    }
}
