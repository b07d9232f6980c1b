using System.Collections;

namespace Tessel.PipeMesh;

/// <summary>An ordered chain of tube points that links each appended point and announces it.</summary>
public class PipePath : IEnumerable<PipePoint>
{
    /// <summary>The points in order.</summary>
    public List<PipePoint> points = [];

    /// <summary>The point appended last.</summary>
    public PipePoint? lastPoint;

    /// <summary>Called with each appended point.</summary>
    public Action<PipePoint>? OnPointAppended { get; set; }

    /// <summary>Number of points.</summary>
    public int PointsCount => points.Count;

    /// <summary>Distance along the path to its last point.</summary>
    public float Length => lastPoint?.TotalDist ?? 0f;

    /// <summary>The point at <paramref name="i"/>.</summary>
    public PipePoint GetPoint(int i) => points[i];

    /// <summary>Appends a point built from <paramref name="raw"/>.</summary>
    public void AppendPoint(RawPipePoint raw)
    {
        var point = new PipePoint { Pos = raw.position, Radius = raw.radius };
        AppendPoint(point);
    }

    /// <summary>Links <paramref name="point"/> after the last point and announces it.</summary>
    public void AppendPoint(PipePoint point)
    {
        var last = points.Count > 0 ? points[^1] : null;
        point.Prev = last;
        if (last != null)
        {
            last.Next = point;
        }

        points.Add(point);
        lastPoint = point;
        OnPointAppended?.Invoke(point);
    }

    /// <summary>Appends each raw point in order.</summary>
    public void AppendPoints(IEnumerable<RawPipePoint> raws)
    {
        foreach (var raw in raws)
        {
            AppendPoint(raw);
        }
    }

    /// <inheritdoc/>
    public IEnumerator<PipePoint> GetEnumerator() => points.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
