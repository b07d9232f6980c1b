using Jitter2.Collision.Shapes;

namespace Marrowby.Engine;

/// <summary>A capsule-shaped collider: a cylinder with round ends, lying along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Abs(value);
            MarkShapeChanged();
        }
    }

    /// <summary>Full height end to end, round ends included; never less than twice the radius.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = MathF.Abs(value);
            MarkShapeChanged();
        }
    }

    /// <summary>The local axis the capsule lies along: 0 x, 1 y, 2 z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if ((uint)value > 2)
            {
                Log.Error($"Capsule direction {value} of {Name} is not 0, 1 or 2; keeping {_direction}.", this);
                return;
            }
            _direction = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The direction as a local unit vector.</summary>
    public Vector3 Axis => _direction switch
    {
        0 => Vector3.Right,
        2 => Vector3.Forward,
        _ => Vector3.Up,
    };

    internal override Quaternion AxisRotation => _direction switch
    {
        0 => Quaternion.Euler(0f, 0f, 90f),
        2 => Quaternion.Euler(90f, 0f, 0f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(scale);
        var (along, across1, across2) = _direction switch
        {
            0 => (s.X, s.Y, s.Z),
            2 => (s.Z, s.X, s.Y),
            _ => (s.Y, s.X, s.Z),
        };
        var radius = MathF.Max(_radius * MathF.Max(across1, across2), 1e-3f);
        var length = MathF.Max(_height * along - 2f * radius, 0f);
        return new CapsuleShape(radius, length);
    }
}
