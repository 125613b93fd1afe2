namespace Longshot.Platform.Rendering;

/// <summary>
/// Paints the procedural textures as RGBA bytes (row-major, top row first). Pure and deterministic:
/// the backend uploads what it returns at start-up, and tests can inspect it headless.
/// </summary>
public static partial class TexturePainter
{
    /// <summary>Edge length in texels of every procedural texture.</summary>
    public const int Size = 128;

    /// <summary>The pixels of one texture, <see cref="Size"/> squared, 4 bytes each.</summary>
    public static byte[] Paint(ProceduralTexture texture)
    {
        var px = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (r, g, b, a) = Texel(texture, x, y);
                var o = (y * Size + x) * 4;
                px[o] = ToByte(r);
                px[o + 1] = ToByte(g);
                px[o + 2] = ToByte(b);
                px[o + 3] = ToByte(a);
            }
        }
        return px;
    }

    /// <summary>True when some texels of the texture are marked to glow by an alpha below one (lit windows at night).</summary>
    public static bool Glows(ProceduralTexture texture) => texture == ProceduralTexture.WindowGrid;

    static (float R, float G, float B, float A) Texel(ProceduralTexture t, int x, int y) => t switch
    {
        ProceduralTexture.WindowGrid => Windows(x, y, true),
        ProceduralTexture.WindowGridDark => Windows(x, y, false),
        ProceduralTexture.Sand => Sand(x, y),
        ProceduralTexture.Concrete => Concrete(x, y),
        ProceduralTexture.Asphalt => Grey(0.32f + Noise(x, y, 3) * 0.1f),
        ProceduralTexture.AsphaltMarkings => Markings(x, y),
        ProceduralTexture.Corrugated => Grey(0.78f + 0.22f * MathF.Sin(x * MathF.Tau / 8f) + Noise(x, y, 5) * 0.06f),
        ProceduralTexture.Plaster => Grey(0.9f + Noise(x / 9, y / 9, 7) * 0.12f + Noise(x, y, 8) * 0.06f),
        ProceduralTexture.HazardStripes => ((x + y) / 16 % 2 == 0) ? (1f, 0.78f, 0.1f, 1f) : (0.12f, 0.12f, 0.12f, 1f),
        ProceduralTexture.Brick => Brick(x, y),
        _ => (1f, 1f, 1f, 1f),
    };

    static (float, float, float, float) Grey(float v) => (v, v, v, 1f);

    // Four by four windows per tile: a frame, glass that is dark, or lit in one of a few warm tones.
    static (float, float, float, float) Windows(int x, int y, bool lit)
    {
        const int Cell = Size / 4;
        int cx = x / Cell, cy = y / Cell, lx = x % Cell, ly = y % Cell;
        var inWindow = lx >= 7 && lx < Cell - 7 && ly >= 6 && ly < Cell - 8;
        if (!inWindow)
        {
            var g = 0.92f + Noise(x, y, 11) * 0.08f;
            return (g, g, g, 1f);
        }
        var h = Hash(cx, cy, 13);
        if (lit && h < 0.45f)
        {
            var tone = Hash(cx, cy, 17);
            var (r, g, b) = tone < 0.6f ? (1f, 0.82f, 0.5f) : tone < 0.85f ? (1f, 0.95f, 0.8f) : (0.6f, 0.85f, 1f);
            var glow = ly < 10 ? 0.8f : 1f;
            return (r * glow, g * glow, b * glow, 0.15f);
        }
        var glass = lit ? 0.12f : 0.25f + (ly < Cell / 2 ? 0.1f : 0f);
        return (glass * 0.8f, glass * 0.9f, glass * 1.1f, 1f);
    }

    static (float, float, float, float) Sand(int x, int y)
    {
        var ripple = 0.05f * MathF.Sin((x + Noise(x / 16, y / 16, 2) * 10f) * MathF.Tau / 21f + y * 0.15f);
        var v = 0.9f + Noise(x, y, 1) * 0.1f + ripple;
        return (v, v * 0.98f, v * 0.95f, 1f);
    }

    static (float, float, float, float) Concrete(int x, int y)
    {
        var joint = x % 64 == 0 || y % 64 == 0 ? 0.75f : 1f;
        var v = (0.86f + Noise(x, y, 4) * 0.1f + Noise(x / 8, y / 8, 6) * 0.06f) * joint;
        return (v, v, v, 1f);
    }

    static (float, float, float, float) Brick(int x, int y)
    {
        var row = y / 8;
        var shift = row % 2 == 0 ? 0 : 8;
        var mortar = y % 8 == 0 || (x + shift) % 16 == 0;
        if (mortar)
        {
            return (0.85f, 0.82f, 0.78f, 1f);
        }
        var v = 0.8f + Hash((x + shift) / 16, row, 9) * 0.2f + Noise(x, y, 10) * 0.05f;
        return (v, v * 0.9f, v * 0.85f, 1f);
    }

    // The road runs along V (texture y); the texture carries the asphalt's darkness so the lines can be white.
    static (float, float, float, float) Markings(int x, int y)
    {
        var v = 0.32f + Noise(x, y, 3) * 0.1f;
        var centre = Math.Abs(x - Size / 2) < 2 && y % 64 < 36;
        var edge = x is >= 6 and < 9 or >= Size - 9 and < Size - 6;
        if (centre || edge)
        {
            return (0.95f, 0.95f, 0.9f, 1f);
        }
        return (v, v, v, 1f);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    static float Noise(int x, int y, int seed) => Hash(x, y, seed) - 0.5f;

    static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
