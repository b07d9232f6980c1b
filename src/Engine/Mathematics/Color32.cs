/*
 * Packs a colour into four bytes and converts implicitly to and from the float Color. Going to
 * bytes loses range and precision, while going to floats maps 0 to 255 evenly onto 0 to 1.
 */
namespace Marrowby.Engine;

/// <summary>A colour with byte channels, the layout of pixels in textures.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Clamping first keeps the rounded result within 0 to 255, so the cast cannot overflow. A
    /// channel of 0.5 becomes 127.5 and rounds to the even 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Maths.RoundToInt(Maths.Clamp01(channel) * 255f);

    public static Color32 Lerp(Color32 x, Color32 y, float t)
    {
        t = Maths.Clamp01(t);
        // The byte differences are computed as ints, so fading downwards works. The casts drop the
        // fraction instead of rounding: halfway from 0 to 255 gives 127, not the 128 that ToByte
        // makes of 0.5.
        return new Color32(
            (byte)(x.r + (y.r - x.r) * t),
            (byte)(x.g + (y.g - x.g) * t),
            (byte)(x.b + (y.b - x.b) * t),
            (byte)(x.a + (y.a - x.a) * t));
    }

    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);
    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => $"RGBA({r}, {g}, {b}, {a})";
}
