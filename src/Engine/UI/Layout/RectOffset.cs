/*
 * Holds four whole-number insets, with sums per axis that layout groups add to content sizes or
 * subtract from their own size. It compares by value, and the hash covers the same four fields as
 * Equals, so equal paddings have equal hashes; a new field must go into both.
 */
namespace Marrowby.Engine;

/// <summary>Padding inside a rectangle, in canvas units.</summary>
public struct RectOffset : IEquatable<RectOffset>
{
    public int Left;
    public int Right;
    public int Top;
    public int Bottom;

    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public readonly int Horizontal => Left + Right;

    public readonly int Vertical => Top + Bottom;

    public readonly bool Equals(RectOffset other) => Left == other.Left && Right == other.Right && Top == other.Top && Bottom == other.Bottom;

    public override readonly bool Equals(object? obj) => obj is RectOffset other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Left, Right, Top, Bottom);

    public static bool operator ==(RectOffset a, RectOffset b) => a.Equals(b);

    public static bool operator !=(RectOffset a, RectOffset b) => !a.Equals(b);
}
