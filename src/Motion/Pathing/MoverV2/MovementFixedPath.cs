using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>A processed path, facing along each point's direction.</summary>
public class MovementFixedPath : Movement
{
    /// <summary>No path yet.</summary>
    public MovementFixedPath()
    {
    }

    /// <summary>Follows <paramref name="p"/>.</summary>
    public MovementFixedPath(ProcessedLinearPath p) => SetPath(p);

    /// <summary>Follows an open path through <paramref name="points"/>.</summary>
    public MovementFixedPath(List<Vector3> points) => SetPath(new ProcessedLinearPath(new LinearPath { points = [.. points] }));

    /// <summary>The followed path.</summary>
    public ProcessedLinearPath? Path { get; private set; }

    /// <summary>Sets the path and updates at the current distance.</summary>
    public void SetPath(ProcessedLinearPath p)
    {
        Path = p;
        Length = p.length;
        UpdateCurrentMovement();
    }

    /// <inheritdoc/>
    public override void UpdateCurrentMovement()
    {
        var at = Path?.Interpolate(Distance);
        if (at == null)
        {
            return;
        }

        Position = at.position;
        var p = at.point1 ?? at.point2;
        Rotation = p == null ? Quaternion.LookRotation(Vector3.Zero, Vector3.Zero) : Quaternion.LookRotation(p.dir, p.up);
    }
}
