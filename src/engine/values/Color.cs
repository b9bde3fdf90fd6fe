using System.Globalization;

namespace Tavren.Engine;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1. Content writes it as "#rrggbb" or "#rrggbbaa".</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public Vector3 Rgb => new(R, G, B);

    public Vector4 Rgba => new(R, G, B, A);

    /// <summary>The four channels as bytes, red in the lowest, as a vertex or pixel stores them.</summary>
    public uint Packed => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    public static Color operator *(Color left, Color right) => From(left.Rgba * right.Rgba);

    public static Color From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color FromBytes(int red, int green, int blue, int alpha = 255) => From(new Vector4(red, green, blue, alpha) / 255);

    /// <summary>A colour written as 0xrrggbb.</summary>
    public static Color Hex(int rgb, float alpha = 1) => FromBytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255).WithAlpha(alpha);

    public static Color Parse(string text)
    {
        var digits = text.AsSpan().TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            throw new FormatException($"\"{text}\" is not a colour such as \"#ffe9a8\"");
        }

        return digits.Length == 6 ? Hex((int)value) : Hex((int)(value >> 8), (value & 255) / 255f);
    }

    /// <summary>The hue is a fraction of the full circle.</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1)
    {
        return new Color(Channel(5), Channel(3), Channel(1), alpha);

        float Channel(int offset)
        {
            var sector = (offset + (hue - float.Floor(hue)) * 6) % 6;
            return value * (1 - saturation * float.Clamp(float.Min(sector, 4 - sector), 0, 1));
        }
    }

    public static Color Lerp(Color from, Color to, float amount) => From(Vector4.Lerp(from.Rgba, to.Rgba, amount));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Brighter or darker by a factor, with the same alpha.</summary>
    public Color Scaled(float factor) => new(R * factor, G * factor, B * factor, A);

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var max = float.Max(R, float.Max(G, B));
        var range = max - float.Min(R, float.Min(G, B));
        if (range == 0)
        {
            return (0, 0, max);
        }

        var sector = max == R ? (G - B) / range : max == G ? 2 + (B - R) / range : 4 + (R - G) / range;
        return ((sector + 6) % 6 / 6, range / max, max);
    }

    public override string ToString() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{ToByte(A):x2}";

    private static uint ToByte(float channel) => (uint)(float.Clamp(channel, 0, 1) * 255 + 0.5f);
}
