using System.Globalization;

namespace Longshot.Platform.UI;

/// <summary>A straight-alpha colour with channels from 0 to 1, as the user interface tints with it.</summary>
public readonly record struct UiColor(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white: draws a sprite as it is.</summary>
    public static UiColor White => new(1f, 1f, 1f);

    /// <summary>Opaque black.</summary>
    public static UiColor Black => new(0f, 0f, 0f);

    /// <summary>Fully transparent.</summary>
    public static UiColor Clear => new(0f, 0f, 0f, 0f);

    /// <summary>A colour from 0-255 channels.</summary>
    public static UiColor FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA"; white (with a log line) when the text is not one.</summary>
    public static UiColor FromHex(string hex)
    {
        var digits = hex.TrimStart('#');
        if ((digits.Length == 6 || digits.Length == 8)
            && uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            if (digits.Length == 6)
            {
                value = (value << 8) | 0xFF;
            }

            return FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        }

        Logging.Log.Warn($"UI colour \"{hex}\" is not #RRGGBB or #RRGGBBAA; white is used");
        return White;
    }

    /// <summary>The same colour with another opacity.</summary>
    public UiColor WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Channel-wise product (a tint applied over a colour).</summary>
    public static UiColor operator *(UiColor a, UiColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Straight interpolation between two colours.</summary>
    public static UiColor Lerp(UiColor a, UiColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    /// <summary>A channel as a byte, rounded and clamped.</summary>
    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
