/*
 * Pins the exact text of the analytics event names, which are built from zero-based indexes.
 */
using Longshot.Game.Services;

namespace Longshot.Game.Tests.Services;

public sealed class AnalyticsEventsTests
{
    /// <summary>
    /// Theme and level are both raised by one, so theme 1 and level 4 give Theme_2Level_5. Level 9
    /// becomes 10, with no padding on the shorter numbers.
    /// </summary>
    [Theory]
    [InlineData("start", 1, 4, "a_Start_Theme_2Level_5")]
    [InlineData("start", 1, 1, "a_Start_Theme_2Level_2")]
    [InlineData("win", 0, 2, "b_Win_Theme_1Level_3")]
    [InlineData("win", 2, 4, "b_Win_Theme_3Level_5")]
    [InlineData("win", 2, 9, "b_Win_Theme_3Level_10")]
    [InlineData("fail", 1, 3, "c_Fail_Theme_2Level_4")]
    [InlineData("fail", 0, 0, "c_Fail_Theme_1Level_1")]
    public void Level_event_names_are_one_based_with_no_separator(string kind, int theme, int level, string expected)
    {
        var name = kind switch
        {
            "start" => AnalyticsEvents.Start(theme, level),
            "win" => AnalyticsEvents.Win(theme, level),
            _ => AnalyticsEvents.Fail(theme, level),
        };

        Assert.Equal(expected, name);
    }

    /// <summary>
    /// Unlike the level events, the weapon index goes in unchanged: 3 stays 3.
    /// </summary>
    [Fact]
    public void Weapon_event_keeps_the_space_and_the_zero_based_index() =>
        Assert.Equal("Player_Selected_ 3", AnalyticsEvents.PlayerSelected(3));
}
