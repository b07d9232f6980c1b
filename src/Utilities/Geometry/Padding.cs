using Marrowby.Engine;

namespace Tessel;

/// <summary>Rectangle margins; y grows upwards, so <see cref="bottom"/> applies at y min and <see cref="top"/> at y max.</summary>
[Serializable]
public struct Padding
{
    public float top;
    public float bottom;
    public float left;
    public float right;

    public Padding(float v, float h)
        : this(v, v, h, h)
    {
    }

    public Padding(float top, float bottom, float left, float right)
    {
        this.top = top;
        this.bottom = bottom;
        this.left = left;
        this.right = right;
    }

    /// <summary>The margins of rectangle a inside rectangle b.</summary>
    public Padding(Rect a, Rect b)
        : this(b.YMax - a.YMax, a.YMin - b.YMin, a.XMin - b.XMin, b.XMax - a.XMax)
    {
    }

    public readonly float Vert => top + bottom;

    public readonly float Horz => left + right;

    /// <summary>Moves each edge inwards by its margin times <paramref name="mult"/>; the opposite edge stays put.</summary>
    public readonly Rect AffectRect(Rect rect, float mult)
    {
        if (top == 0f && bottom == 0f && left == 0f && right == 0f)
        {
            return rect;
        }
        return Rect.MinMax(rect.XMin + left * mult, rect.YMin + bottom * mult, rect.XMax - right * mult, rect.YMax - top * mult);
    }

    public readonly Rect InsetRect(Rect rect) => AffectRect(rect, 1f);

    public readonly Rect OutsetRect(Rect rect) => AffectRect(rect, -1f);
}
