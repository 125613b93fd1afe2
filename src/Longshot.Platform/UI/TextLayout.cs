using System.Text;

namespace Longshot.Platform.UI;

/// <summary>The two faces of the interface's font.</summary>
public enum UiFontStyle
{
    Regular,
    Bold,
}

/// <summary>Measures text in window pixels; the window backend supplies one that knows the real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of one line of text at a pixel size.</summary>
    float Measure(string text, UiFontStyle style, float pixelSize);
}

/// <summary>
/// Line breaking for texts. With no window the width of a character is estimated from the size, so
/// headless layout is deterministic; the window backend replaces <see cref="Measurer"/> when its fonts load.
/// </summary>
public static class TextLayout
{
    /// <summary>The measurer used by every text; set by the window backend at start-up.</summary>
    public static ITextMeasurer Measurer { get; set; } = new EstimatingMeasurer();

    /// <summary>
    /// Breaks text into lines no wider than <paramref name="maxWidth"/> pixels when wrapping (explicit
    /// line breaks always break); a word longer than a line is cut between characters.
    /// </summary>
    public static void Break(string text, UiFontStyle style, float pixelSize, float maxWidth, bool wrap, List<string> into)
    {
        into.Clear();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap)
            {
                into.Add(paragraph);
                continue;
            }

            BreakParagraph(paragraph, style, pixelSize, maxWidth, into);
        }
    }

    private static void BreakParagraph(string paragraph, UiFontStyle style, float size, float maxWidth, List<string> into)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : $"{line} {word}";
            if (Measurer.Measure(candidate, style, size) <= maxWidth)
            {
                line.Clear().Append(candidate);
                continue;
            }

            if (line.Length > 0)
            {
                into.Add(line.ToString());
                line.Clear();
            }

            var rest = word;
            while (rest.Length > 1 && Measurer.Measure(rest, style, size) > maxWidth)
            {
                var cut = FittingPrefix(rest, style, size, maxWidth);
                into.Add(rest[..cut]);
                rest = rest[cut..];
            }

            line.Append(rest);
        }

        into.Add(line.ToString());
    }

    private static int FittingPrefix(string word, UiFontStyle style, float size, float maxWidth)
    {
        var cut = 1;
        while (cut < word.Length - 1 && Measurer.Measure(word[..(cut + 1)], style, size) <= maxWidth)
        {
            cut++;
        }

        return cut;
    }

    private sealed class EstimatingMeasurer : ITextMeasurer
    {
        public float Measure(string text, UiFontStyle style, float pixelSize) =>
            text.Length * pixelSize * (style == UiFontStyle.Bold ? 0.62f : 0.56f);
    }
}
