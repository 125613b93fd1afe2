using System.Numerics;

namespace Longshot.Platform.UI;

/// <summary>How a text is set off from what lies behind it.</summary>
public enum UiTextEffect
{
    None,
    /// <summary>A rim of <see cref="UiText.EffectColor"/> all round the glyphs.</summary>
    Outline,
    /// <summary>A copy in <see cref="UiText.EffectColor"/> moved by <see cref="UiText.EffectDistance"/>.</summary>
    Shadow,
}

/// <summary>One laid-out line: its text and its top-left corner in window pixels.</summary>
public readonly record struct UiTextLine(string Text, Vector2 Position);

/// <summary>
/// A text drawn in its rectangle with the interface's TrueType font. Game code sets <see cref="Text"/>
/// at any phase; lines are broken again only when the text, size or width change.
/// </summary>
public sealed class UiText : UiGraphic
{
    private readonly List<string> lines = [];
    private readonly List<float> widths = [];
    private readonly List<UiTextLine> placed = [];
    private (string Text, UiFontStyle Style, float Size, float Width, float Height, bool Wrap, ITextMeasurer Measurer)? broken;
    private float fitted;

    /// <summary>
    /// The interface's text size, 1 to 1.5 (the text-size setting writes it): every text is drawn that
    /// much larger, and shrinks back towards its own size where its rectangle has no room for that.
    /// </summary>
    public static float Scale { get; set; } = 1f;

    /// <summary>The text shown; null shows nothing.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Glyph height in reference pixels.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>Regular or bold (headings).</summary>
    public UiFontStyle Style { get; set; } = UiFontStyle.Regular;

    /// <summary>Where the block of lines sits in the rectangle, and how each line is aligned.</summary>
    public UiAnchor Alignment { get; set; } = UiAnchor.Center;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Distance between line tops as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Outline, shadow or neither.</summary>
    public UiTextEffect Effect { get; set; } = UiTextEffect.None;

    /// <summary>Colour of the outline or shadow.</summary>
    public UiColor EffectColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    /// <summary>Shadow offset, or outline thickness (X), in reference pixels.</summary>
    public Vector2 EffectDistance { get; set; } = new(2f, 2f);

    /// <inheritdoc/>
    public override bool RaycastTarget { get; set; }

    /// <summary>
    /// Lays the text out in a window rectangle at a pixel scale (window pixels per reference pixel);
    /// the backend calls it while drawing, tests to check wrapping. The returned list is reused.
    /// </summary>
    public IReadOnlyList<UiTextLine> Arrange(ScreenRect rect, float pixelScale)
    {
        placed.Clear();
        var text = Text ?? string.Empty;
        if (text.Length == 0)
        {
            return placed;
        }

        var size = FontSize * pixelScale;
        var scale = float.IsFinite(Scale) ? Math.Clamp(Scale, 1f, 2f) : 1f;
        var key = (text, Style, size * scale, rect.Width, rect.Height, Wrap, TextLayout.Measurer);
        if (broken != key)
        {
            fitted = Fit(text, size, size * scale, rect);
            broken = key;
        }

        size = fitted;

        var step = size * LineSpacing;
        var blockHeight = size + (step * (lines.Count - 1));
        var align = Alignment.ToPoint();
        var top = rect.Y + ((rect.Height - blockHeight) * align.Y);
        for (var i = 0; i < lines.Count; i++)
        {
            var x = rect.X + ((rect.Width - widths[i]) * align.X);
            placed.Add(new UiTextLine(lines[i], new Vector2(x, top + (step * i))));
        }

        return placed;
    }

    /// <summary>The pixel size of the last layout: the font size, the text scale and any shrinking to fit.</summary>
    public float ArrangedSize => fitted;

    /// <summary>Resets the text size for a fresh host.</summary>
    [Core.ResetOnNewHost]
    public static void ResetScale() => Scale = 1f;

    // Breaks the lines at the scaled size, stepping down towards the text's own size while they overflow
    // the rectangle: taller than it, or (unwrapped) wider. The own size stands even if it overflows.
    private float Fit(string text, float own, float wanted, ScreenRect rect)
    {
        var size = wanted;
        while (true)
        {
            TextLayout.Break(text, Style, size, rect.Width, Wrap, lines);
            widths.Clear();
            var widest = 0f;
            foreach (var line in lines)
            {
                var width = TextLayout.Measurer.Measure(line, Style, size);
                widths.Add(width);
                widest = MathF.Max(widest, width);
            }

            var height = size + (size * LineSpacing * (lines.Count - 1));
            var fits = height <= rect.Height + 0.5f && widest <= rect.Width + 0.5f;
            if (fits || size <= own)
            {
                return size;
            }

            size = MathF.Max(own, size * 0.94f);
        }
    }
}
