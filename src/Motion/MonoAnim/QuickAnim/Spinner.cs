using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Turns steadily about an axis.</summary>
public class Spinner : AContinuousAnim
{
    /// <summary>Axis of the turn.</summary>
    public Vector3 axis = Vector3.Forward;

    /// <summary>Degrees per second.</summary>
    public float speed = 90f;

    /// <summary>Whether the axis is local.</summary>
    public bool selfSpace = true;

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
        trans.Rotation = selfSpace ? trans.Rotation * turn : turn * trans.Rotation;
    }
}
