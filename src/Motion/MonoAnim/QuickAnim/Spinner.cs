using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Turns steadily about an axis.</summary>
public class Spinner : AContinuousAnim
{
    /// <summary>Axis of the turn.</summary>
    public Vector3 axis = Vector3.Forward;

    /// <summary>Degrees per second.</summary>
    public float speed = 90f;

    /// <summary>Whether <see cref="axis"/> is in the object's own axes or the world's.</summary>
    public Space space = Space.Self;

    /// <summary>Euler angles at begin.</summary>
    public Vector3 cachedEul;

    /// <inheritdoc/>
    public override void Begin() => cachedEul = trans.LocalEulerAngles;

    /// <inheritdoc/>
    public override void Revert() => trans.LocalEulerAngles = cachedEul;

    /// <inheritdoc/>
    public override void DoAnim()
    {
        var turn = Quaternion.AngleAxis(speed * deltaTime * speedScale, axis);
        trans.Rotation = space == Space.Self ? trans.Rotation * turn : turn * trans.Rotation;
    }

    /// <summary>The axes a turn is about.</summary>
    public enum Space
    {
        /// <summary>World axes.</summary>
        World = 0,

        /// <summary>The object's own axes.</summary>
        Self = 1,
    }
}
