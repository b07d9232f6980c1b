using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>A processed path point: its direction, up vector, step length and distance from the start.</summary>
public class Point
{
    /// <summary>Place in its list.</summary>
    public int index;

    /// <summary>Position.</summary>
    public Vector3 pos;

    /// <summary>Unit direction of travel, or zero.</summary>
    public Vector3 dir;

    /// <summary>Up vector.</summary>
    public Vector3 up;

    /// <summary>Length of the step from the predecessor.</summary>
    public float deltaDist;

    /// <summary>Distance from the first point.</summary>
    public float totalDist;

    /// <summary>Makes a point with all its values.</summary>
    public Point(int index, Vector3 pos, Vector3 dir, Vector3 up, float deltaDist, float totalDist)
    {
        this.index = index;
        this.pos = pos;
        this.dir = dir;
        this.up = up;
        this.deltaDist = deltaDist;
        this.totalDist = totalDist;
    }

    /// <summary>The previous point, null at the start of an open path.</summary>
    public Point? prev { get; set; }

    /// <summary>The next point, null at the end of an open path.</summary>
    public Point? next { get; set; }

    /// <summary>Sets both links.</summary>
    public void UpdateLinked(Point? prev, Point? next)
    {
        this.prev = prev;
        this.next = next;
    }
}
