/*
 * Holds a colour as four unclamped floats and offers blending, arithmetic and conversion to and
 * from hexadecimal text and Vector4. Both directions of the text conversion pass through Color32,
 * so hexadecimal colours have byte precision and stay within [0, 1], while arithmetic on the
 * floats may leave that range.
 */
using System.Globalization;

namespace Marrowby.Engine;

/// <summary>A colour with float channels in [0, 1] (values above 1 are allowed for bright light).</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92156863f, 0.015686275f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The weights add up to 1, so white gives 1. Alpha plays no part.
    /// </summary>
    public readonly float Grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color Lerp(Color x, Color y, float t) => LerpUnclamped(x, y, Maths.Clamp01(t));
    /// <summary>
    /// A t outside [0, 1] extrapolates past the end colours, alpha included; Lerp clamps t first.
    /// </summary>
    public static Color LerpUnclamped(Color x, Color y, float t)
        => new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the hash is optional).</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        // Set before the checks so that a failed parse hands the caller white.
        color = White;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        var hex = text[0] == '#' ? text.AsSpan(1) : text.AsSpan();
        if (hex.Length == 3)
        {
            // Doubles each digit, so "F80" becomes "FF8800". The new text has six characters, so
            // the recursion goes one level deep.
            Span<char> expanded = [hex[0], hex[0], hex[1], hex[1], hex[2], hex[2]];
            return TryParseHex(new string(expanded), out color);
        }
        // Checking the length first keeps the number within a uint, which eight hexadecimal digits
        // fill exactly.
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }
        if (hex.Length == 6)
        {
            // Makes room for an opaque alpha, so FF8800 becomes FF8800FF and both lengths share
            // the byte extraction below.
            value = (value << 8) | 0xFF;
        }
        // Takes the bytes from the top down as red, green, blue and alpha; the implicit conversion
        // then divides each by 255.
        color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>
    /// The throwing form of TryParseHex; null and empty text also end in the FormatException.
    /// </summary>
    public static Color Hex(string text) => TryParseHex(text, out var color)
        ? color
        : throw new FormatException($"'{text}' is not a hexadecimal colour.");

    /// <summary>Upper-case RRGGBBAA without a hash.</summary>
    public readonly string ToHex()
    {
        // This conversion clamps and rounds, so a bright channel of 2.5 is written as FF and does
        // not survive a round trip.
        Color32 c = this;
        return string.Create(CultureInfo.InvariantCulture, $"{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}");
    }

    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Alpha is scaled along with the colour; follow with WithAlpha to keep the old opacity.
    /// </summary>
    public static Color operator *(Color x, float d) => new(x.r * d, x.g * d, x.b * d, x.a * d);
    public static Color operator /(Color x, float d) => new(x.r / d, x.g / d, x.b / d, x.a / d);
    /// <summary>
    /// Equality here follows the rules of Vector4's operator, whereas Equals compares the floats
    /// one by one with float.Equals, under which NaN equals NaN.
    /// </summary>
    public static bool operator ==(Color x, Color y) => ((Vector4)x) == (Vector4)y;
    public static bool operator !=(Color x, Color y) => !(x == y);
    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
}
