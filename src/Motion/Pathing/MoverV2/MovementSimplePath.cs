using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>A stretch of a scene path, forwards or backwards.</summary>
public class MovementSimplePath : Movement
{
    /// <summary>The whole of <paramref name="p"/>.</summary>
    public MovementSimplePath(SimplePath p)
    {
        Path = p;
        UpdateLength();
    }

    /// <summary>The scene path.</summary>
    public SimplePath Path { get; }

    /// <summary>Path distance of the start; none for 0.</summary>
    public float? FromPathDist { get; private set; }

    /// <summary>Path distance of the end; none for the path's end.</summary>
    public float? ToPathDist { get; private set; }

    /// <summary>Whether the stretch runs backwards.</summary>
    public bool IsReverse { get; private set; }

    /// <summary>Sets both limits as path distances.</summary>
    public void SetFromTo(float? from, float? to)
    {
        FromPathDist = from;
        ToPathDist = to;
        UpdateLength();
    }

    /// <summary>Sets both limits as fractions of the path; 0 and 1 mean its ends.</summary>
    public void SetFromToFactor(float fromU, float toU)
    {
        var l = Path.ProcessedPath?.length ?? 0f;
        FromPathDist = fromU == 0f ? null : l * fromU;
        ToPathDist = toU == 1f ? null : l * toU;
        UpdateLength();
    }

    /// <summary>Recomputes the length and direction from the limits.</summary>
    public void UpdateLength()
    {
        var from = FromPathDist ?? 0f;
        var to = ToPathDist ?? Path.ProcessedPath?.length ?? 0f;
        Length = MathF.Abs(to - from);
        IsReverse = to < from;
    }

    /// <summary>The path distance at a travelled distance.</summary>
    public float MoveDistanceToPathDistance(float dist)
    {
        var from = FromPathDist ?? 0f;
        return IsReverse ? from - dist : from + dist;
    }

    /// <inheritdoc/>
    public override void UpdateCurrentMovement()
    {
        Vector3 pos = default, forward = default, up = default;
        if (!Path.GetPathPosition(MoveDistanceToPathDistance(Distance), true, ref pos, ref forward, ref up, false))
        {
            return;
        }

        Position = pos;
        Rotation = Quaternion.LookRotation(IsReverse ? -forward : forward, up);
    }
}
