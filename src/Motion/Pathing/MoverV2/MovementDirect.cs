using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>A straight line facing its direction.</summary>
public class MovementDirect : Movement
{
    /// <summary>A line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public MovementDirect(Vector3 from, Vector3 to, Vector3? up = null) => SetDirect(from, to, up);

    /// <summary>Start.</summary>
    public Vector3 From { get; private set; }

    /// <summary>End.</summary>
    public Vector3 To { get; private set; }

    /// <summary>Up vector of the facing.</summary>
    public Vector3 Up { get; private set; }

    /// <summary>Sets the ends; the facing is fixed here.</summary>
    public MovementDirect SetDirect(Vector3 from, Vector3 to, Vector3? up = null)
    {
        From = from;
        To = to;
        Up = up ?? Vector3.Up;
        Length = Vector3.Distance(from, to);
        Rotation = Quaternion.LookRotation(to - from, Up);
        return this;
    }

    /// <inheritdoc/>
    public override void UpdateCurrentMovement() =>
        Position = Length == 0f ? To : Vector3.Lerp(From, To, Distance / Length);
}
