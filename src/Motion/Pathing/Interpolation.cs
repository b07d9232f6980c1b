using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>A place on a path, the fraction <see cref="ratio"/> of the way from <see cref="point1"/> to <see cref="point2"/>.</summary>
public class Interpolation
{
    /// <summary>Copy of <see cref="point1"/>'s index.</summary>
    public int index1;

    /// <summary>Copy of <see cref="point2"/>'s index.</summary>
    public int index2;

    /// <summary>Fraction of the way between the points.</summary>
    public float ratio;

    /// <summary>A place exactly on one point.</summary>
    public Interpolation(Point point) : this(point, point, 0f)
    {
    }

    /// <summary>A place between two points; a ratio of exactly 0 or 1 collapses onto one of them.</summary>
    public Interpolation(Point point1, Point point2, float ratio)
    {
        this.point1 = point1;
        this.point2 = point2;
        this.ratio = ratio;
        index1 = point1.index;
        index2 = point2.index;
        if (ratio == 0f)
        {
            this.point2 = point1;
            index2 = point1.index;
        }
        else if (ratio == 1f)
        {
            this.point1 = point2;
            index1 = point2.index;
        }
    }

    /// <summary>The point before the place.</summary>
    public Point? point1 { get; set; }

    /// <summary>The point after the place.</summary>
    public Point? point2 { get; set; }

    /// <summary>Position on the path.</summary>
    public Vector3 position => Read(p => p.pos, Vector3.Lerp);

    /// <summary>Blended direction; not normalised.</summary>
    public Vector3 direction => Read(p => p.dir, Vector3.Lerp);

    /// <summary>Blended up vector.</summary>
    public Vector3 up => Read(p => p.up, Vector3.Lerp);

    /// <summary>Distance along the path.</summary>
    public float totalDist => Read(p => p.totalDist, Maths.Lerp);

    /// <summary>The first point's direction without blending.</summary>
    public Vector3 snapDirection => point1?.dir ?? point2?.dir ?? Vector3.Zero;

    /// <summary>The first point's up vector without blending.</summary>
    public Vector3 snapUp => point1?.up ?? point2?.up ?? Vector3.Zero;

    /// <summary>The Catmull-Rom point through both outer neighbours, else <see cref="position"/>.</summary>
    public Vector3 smoothPosition
    {
        get
        {
            var before = point1?.prev;
            var after = point2?.next;
            if (point1 == null || point2 == null || before == null || after == null)
            {
                return position;
            }

            return Math3DUtils.GetCatmullRomPosition(ratio, before.pos, point1.pos, point2.pos, after.pos);
        }
    }

    private T Read<T>(Func<Point, T> get, Func<T, T, float, T> lerp) where T : struct
    {
        if (ratio == 0f && point1 != null)
        {
            return get(point1);
        }

        if (ratio == 1f && point2 != null)
        {
            return get(point2);
        }

        if (point1 == null || point2 == null)
        {
            return default;
        }

        return lerp(get(point1), get(point2), Maths.Clamp01(ratio));
    }
}
