using Marrowby.Engine;

namespace Tessel;

/// <summary>Spins a wheel model by the distance its object travelled since the last frame.</summary>
public class VehicleWheel : Component
{
    private const float TwoPi = 6.2831855f;

    /// <summary>Wheel radius in world units.</summary>
    public float radius = 1f;

    /// <summary>Spin factor; negative spins the other way.</summary>
    public float mult = 1f;

    /// <summary>Local spin axis.</summary>
    public Axis axes = Axis.Z;

    /// <summary>Forward axis, in the parent's space.</summary>
    public Axis fwAxes = Axis.X;

    /// <summary>Last frame's movement.</summary>
    public Vector3 lastDiff;

    /// <summary>Last frame's spin in degrees.</summary>
    public float lastSpin;

    /// <summary>World position at the last spin.</summary>
    public Vector3? lastPos;

    private Vector3 _spinAxis;
    private Vector3 _forwardAxis;

    /// <summary>Spin while set.</summary>
    public bool Spinning { get; set; } = true;

    /// <summary>Draws the wheel's size and axes, for editor views.</summary>
    public void DrawGizmos()
    {
        DebugDraw.WireSphere(Transform.Position, radius, Color.White);
        DebugDraw.Line(Transform.Position, Transform.Position + Forward() * 2f * radius, Color.Blue);
        DebugDraw.Line(Transform.Position, Transform.Position + Transform.TransformDirection(_spinAxis) * 2f * radius * mult, Color.Red);
    }

    /// <inheritdoc/>
    protected override void OnWake()
    {
        _spinAxis = AxisUtils.Dir(axes);
        _forwardAxis = AxisUtils.Dir(fwAxes);
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => lastPos = null;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (!Spinning || radius == 0f)
        {
            return;
        }

        var p = Transform.Position;
        var s = 0f;
        if (lastPos is { } last)
        {
            lastDiff = p - last;
            s = lastDiff.Length;
            if (Vector3.Dot(lastDiff, Forward()) < 0f)
            {
                s = -s;
            }
        }

        var angle = mult * s / (TwoPi * radius) * 360f;
        lastSpin = angle;
        Transform.LocalRotation = Quaternion.AngleAxis(angle, _spinAxis) * Transform.LocalRotation;
        lastPos = p;
    }

    // The forward axis lives in the parent's space; a wheel without a parent uses world axes.
    private Vector3 Forward() => Transform.Parent is { } parent ? parent.TransformDirection(_forwardAxis) : _forwardAxis;
}
