using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>A designer-set polyline: corner points in order and whether the path closes on itself.</summary>
[Serializable]
public class LinearPath
{
    /// <summary>The corner points in order.</summary>
    public List<Vector3> points = [];

    /// <summary>When true the path runs from the last point back to the first.</summary>
    public bool isClosed;

    /// <summary>The number of points, 0 when the list is missing.</summary>
    public int Count => points?.Count ?? 0;

    /// <summary>The point at <paramref name="i"/>.</summary>
    public Vector3 this[int i] => points[i];

    /// <summary>All points in order, then the first point again when the path is closed and not empty.</summary>
    public IEnumerable<Vector3> CompletePoints()
    {
        if (points == null)
        {
            yield break;
        }

        foreach (var p in points)
        {
            yield return p;
        }

        if (isClosed && points.Count > 0)
        {
            yield return points[0];
        }
    }
}
