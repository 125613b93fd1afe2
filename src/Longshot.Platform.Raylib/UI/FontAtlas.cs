using Raylib_cs;

namespace Longshot.Platform.Raylib.UI;

/// <summary>
/// One face's glyphs rasterised into an atlas image: the slow half of loading a font, with no
/// graphics call in it, so it can run on any thread while the window opens. Turned into a font
/// on the loop's thread by <see cref="Upload"/>.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // Pixels of space round each glyph in the atlas, as the library's own loader leaves.
    private const int Padding = 4;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int count;
    private readonly int size;
    private Image image;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, int size, Image image)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.size = size;
        this.image = image;
    }

    /// <summary>What became of a face's file: found and read, missing, or unreadable.</summary>
    public enum Outcome
    {
        /// <summary>The atlas is ready.</summary>
        Ready,
        /// <summary>No file at the path.</summary>
        Missing,
        /// <summary>A file that holds no usable face.</summary>
        Unreadable,
    }

    /// <summary>Any thread: rasterises the codepoints of the face at <paramref name="path"/> at <paramref name="pixelSize"/>.</summary>
    public static (FontAtlas? Atlas, Outcome Outcome) Rasterize(string path, int[] codepoints, int pixelSize)
    {
        if (!File.Exists(path))
        {
            return (null, Outcome.Missing);
        }

        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, Outcome.Unreadable);
        }

        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            glyphs = Rl.LoadFontData(file, data.Length, pixelSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return (null, Outcome.Unreadable);
        }

        Rectangle* recs = null;
        var image = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, Padding, 0);

        // The smaller levels too, here on the worker: the driver's mipmap pass on a software
        // renderer stalls the loop thread for over a tenth of a second the first time.
        Rl.ImageMipmaps(&image);
        return (new FontAtlas(glyphs, recs, codepoints.Length, pixelSize, image), Outcome.Ready);
    }

    /// <summary>Loop thread, once: uploads the atlas and returns the font, which owns the glyphs from then on.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = Rl.LoadTextureFromImage(image),
            Recs = recs,
            Glyphs = glyphs,
        };
        Rl.UnloadImage(image);
        image = default;
        return font;
    }
}
