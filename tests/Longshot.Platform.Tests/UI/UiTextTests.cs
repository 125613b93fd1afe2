/*
 * Tests line breaking and line placement with a fixed-width measurer, so results don't depend on
 * real font metrics. The measurer is static state in TextLayout: each user saves the old one,
 * installs Monospace and restores it in a finally block, so that a failing assertion can't leak it
 * into other tests.
 */
using System.Numerics;
using Longshot.Platform.UI;

namespace Longshot.Platform.Tests.UI;

public sealed class UiTextTests
{
    /// <summary>Every character 10 pixels wide at size 10, so expected lines are easy to read off.</summary>
    private sealed class Monospace : ITextMeasurer
    {
        public float Measure(string text, UiFontStyle style, float pixelSize) => text.Length * pixelSize;
    }

    private static List<string> Break(string text, float width, bool wrap = true)
    {
        var previous = TextLayout.Measurer;
        TextLayout.Measurer = new Monospace();
        try
        {
            var lines = new List<string>();
            TextLayout.Break(text, UiFontStyle.Regular, 10f, width, wrap, lines);
            return lines;
        }
        finally
        {
            TextLayout.Measurer = previous;
        }
    }

    /// <summary>
    /// At 10 pixels per character, "take the" is 80 wide and "take the shot" 130, so the break at
    /// 100 falls before "shot". Empty text still yields one line. At width 5 not even one character
    /// fits, yet each line keeps one.
    /// </summary>
    [Theory]
    [InlineData("take the shot now", 100f, new[] { "take the", "shot now" })]
    [InlineData("one\ntwo three", 100f, new[] { "one", "two three" })]
    [InlineData("unbreakable", 40f, new[] { "unbr", "eaka", "ble" })]
    [InlineData("", 40f, new[] { "" })]
    [InlineData("a b", 5f, new[] { "a", "b" })]
    public void Lines_break_at_spaces_and_cut_long_words(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Break(text, width));
    }

    [Fact]
    public void Without_wrapping_only_explicit_breaks_start_lines()
    {
        // The first line is far wider than 50 and must still stay whole.
        Assert.Equal(["a long line that overflows", "next"], Break("a long line that overflows\nnext", 50f, wrap: false));
    }

    /// <summary>
    /// The free space is 50 - 40 = 10 across and 50 - 45 = 5 down; centring takes half of each,
    /// bottom right all of it.
    /// </summary>
    [Theory]
    [InlineData(UiAnchor.TopLeft, 0f, 0f)]
    [InlineData(UiAnchor.Center, 5f, 2.5f)]
    [InlineData(UiAnchor.BottomRight, 10f, 5f)]
    public void Lines_are_placed_by_the_alignment_at_the_pixel_scale(UiAnchor alignment, float x, float y)
    {
        var previous = TextLayout.Measurer;
        TextLayout.Measurer = new Monospace();
        try
        {
            // Size 10 at scale 2: glyphs 20 pixels, "ab" 40 wide, two lines 20 + 25 = 45 high in a 50 x 50 box.
            var text = new UiText { Text = "ab\ncd", FontSize = 10f, Alignment = alignment, LineSpacing = 1.25f };

            var lines = text.Arrange(new ScreenRect(0f, 0f, 50f, 50f), 2f);

            // The second line sits 20 x 1.25 = 25 pixels lower, whatever the alignment.
            Assert.Equal([new UiTextLine("ab", new Vector2(x, y)), new UiTextLine("cd", new Vector2(x, y + 25f))], lines);
        }
        finally
        {
            TextLayout.Measurer = previous;
        }
    }
}
