using Longshot.Platform.Logging;
using Longshot.Platform.UI;
using Raylib_cs;

namespace Longshot.Platform.Raylib.UI;

/// <summary>
/// The interface's two TrueType faces, loaded large with mipmaps and trilinear filtering so that
/// they stay smooth when drawn smaller; raylib's built-in font stands in for a face that is missing.
/// Also measures text for line breaking. Needs a window; used on the loop's thread only.
/// </summary>
public sealed class RaylibUiFonts : ITextMeasurer, IDisposable
{
    /// <summary>Where Debian's fonts-dejavu-core puts the faces.</summary>
    public const string DefaultFolder = "/usr/share/fonts/truetype/dejavu";

    /// <summary>Pixel size the glyph atlases are rendered at.</summary>
    public const int AtlasSize = 96;

    private readonly Font regular;
    private readonly Font bold;
    private readonly bool ownsRegular;
    private readonly bool ownsBold;

    private const string RegularFile = "DejaVuSans.ttf";
    private const string BoldFile = "DejaVuSans-Bold.ttf";

    private static (string Folder, Task<(FontAtlas?, FontAtlas.Outcome)[]> Faces)? prepared;
    private static Uploaded? uploaded;

    /// <summary>
    /// Loads "DejaVuSans.ttf" and "DejaVuSans-Bold.ttf" from a folder; needs the window. Takes the
    /// faces <see cref="UploadPrepared"/> made, or the atlases <see cref="PrepareInBackground"/>
    /// rasterised, when either was for the same folder.
    /// </summary>
    public RaylibUiFonts(string folder = DefaultFolder)
    {
        var faces = uploaded is { } early && early.Folder == folder ? early : Upload(folder);
        uploaded = null;
        (regular, ownsRegular) = faces.Regular;
        (bold, ownsBold) = faces.Bold;
    }

    /// <summary>
    /// Any thread, before the window opens: starts rasterising the faces on a worker, so the work
    /// runs beside the window's opening instead of after it.
    /// </summary>
    public static void PrepareInBackground(string folder = DefaultFolder) => prepared = (folder, Task.Run(() => Rasterize(folder)));

    /// <summary>
    /// Loop thread, as soon as the window is open: turns the atlases <see cref="PrepareInBackground"/>
    /// rasterised into the faces, while the first scene may still be in the making; the next
    /// fonts made for the same folder take them. Does nothing when nothing was prepared.
    /// </summary>
    public static void UploadPrepared()
    {
        if (prepared is { } early)
        {
            uploaded = Upload(early.Folder);
        }
    }

    /// <summary>True when both faces came from their files (not the built-in stand-in).</summary>
    public bool TrueType => ownsRegular && ownsBold;

    /// <summary>The face for a style.</summary>
    public Font For(UiFontStyle style) => style == UiFontStyle.Bold ? bold : regular;

    /// <inheritdoc/>
    public float Measure(string text, UiFontStyle style, float pixelSize) =>
        Rl.MeasureTextEx(For(style), text, pixelSize, Spacing(style, pixelSize)).X;

    /// <summary>Extra pixels between glyphs: none for the TrueType faces, some for the narrow built-in font.</summary>
    public float Spacing(UiFontStyle style, float pixelSize) =>
        (style == UiFontStyle.Bold ? ownsBold : ownsRegular) ? 0f : pixelSize / 10f;

    /// <inheritdoc/>
    public void Dispose()
    {
        if (ownsRegular)
        {
            Rl.UnloadFont(regular);
        }

        if (ownsBold)
        {
            Rl.UnloadFont(bold);
        }
    }

    private static Uploaded Upload(string folder)
    {
        var faces = prepared is { } early && early.Folder == folder ? early.Faces.Result : Rasterize(folder);
        prepared = null;
        return new Uploaded(folder, Load(Path.Combine(folder, RegularFile), faces[0]), Load(Path.Combine(folder, BoldFile), faces[1]));
    }

    private static (FontAtlas?, FontAtlas.Outcome)[] Rasterize(string folder)
    {
        var codepoints = Codepoints();
        return [FontAtlas.Rasterize(Path.Combine(folder, RegularFile), codepoints, AtlasSize), FontAtlas.Rasterize(Path.Combine(folder, BoldFile), codepoints, AtlasSize)];
    }

    private static (Font Font, bool Owned) Load(string path, (FontAtlas? Atlas, FontAtlas.Outcome Outcome) face)
    {
        if (face.Atlas is { } atlas)
        {
            var font = atlas.Upload();
            if (Rl.IsFontValid(font) && font.GlyphCount > 0)
            {
                // The atlas normally brings its smaller levels from the worker; the driver makes them only when it does not.
                if (font.Texture.Mipmaps <= 1)
                {
                    Rl.GenTextureMipmaps(ref font.Texture);
                }

                Rl.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return (font, true);
            }

            Rl.UnloadFont(font);
        }

        Log.Warn(face.Outcome == FontAtlas.Outcome.Missing
            ? $"UI font {path} is missing; the built-in font is used"
            : $"UI font {path} could not be read; the built-in font is used");
        return (Rl.GetFontDefault(), false);
    }

    /// <summary>Printable ASCII, Latin-1 and the punctuation and symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2713, 0x2715]);
        return [.. list];
    }

    private sealed record Uploaded(string Folder, (Font Font, bool Owned) Regular, (Font Font, bool Owned) Bold);
}
