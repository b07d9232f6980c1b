namespace Marrowby.Engine;

public sealed partial class Rigidbody
{
    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngularVelocity;
    [NonSerialized]
    private Vector3 _stepAcceleration;
    [NonSerialized]
    private Vector3 _stepAngularAcceleration;
    [NonSerialized]
    private Vector3 _moveTarget;
    [NonSerialized]
    private Quaternion _rotationTarget = Quaternion.Identity;
    [NonSerialized]
    private bool _hasMoveTarget;
    [NonSerialized]
    private bool _hasRotationTarget;

    /// <summary>Pushes the body; <see cref="ForceMode.Force"/> and <see cref="ForceMode.Acceleration"/> act over the next fixed step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Apply(force, mode, angular: false);

    /// <summary>An instant push, the same as <see cref="AddForce"/> with <see cref="ForceMode.Impulse"/>.</summary>
    public void AddImpulse(Vector3 impulse) => AddForce(impulse, ForceMode.Impulse);

    /// <summary>Spins the body; the torque is taken per unit of mass, about the body's centre.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Apply(torque, mode, angular: true);

    private void Apply(Vector3 amount, ForceMode mode, bool angular)
    {
        if (_isKinematic || amount.HasNaN)
        {
            return;
        }
        var perMass = mode is ForceMode.Force or ForceMode.Impulse ? amount / _mass : amount;
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            if (angular)
            {
                _stepAngularAcceleration += perMass;
            }
            else
            {
                _stepAcceleration += perMass;
            }
        }
        else if (angular)
        {
            AngularVelocity += perMass;
        }
        else
        {
            Velocity += perMass;
        }
    }

    /// <summary>Pushes the body at a world point: the force moves it and, off its centre, also turns it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (force.HasNaN || position.HasNaN)
        {
            return;
        }
        AddForce(force, mode);
        var lever = position - Position;
        if (!lever.IsZero)
        {
            AddTorque(Vector3.Cross(lever, force), mode);
        }
    }

    /// <summary>
    /// A blast at <paramref name="position"/>: pushes away from it, weaker with distance, nothing beyond
    /// <paramref name="radius"/> (0: no limit). <paramref name="upwardsModifier"/> lowers the blast's centre
    /// so that the push lifts.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = Position;
        var origin = position - new Vector3(0f, upwardsModifier, 0f);
        var offset = center - origin;
        var distance = Vector3.Distance(center, position);
        if (radius > 0f && distance > radius)
        {
            return;
        }
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        var direction = offset.IsZero ? Vector3.Up : offset.Normalized;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>Moves a kinematic body to a position over the next fixed step, pushing what it meets; teleports a dynamic one.</summary>
    public void MovePosition(Vector3 position)
    {
        if (position.HasNaN)
        {
            Log.Error($"MovePosition with NaN on {Name} is ignored.", this);
            return;
        }
        if (!_isKinematic || Body is null)
        {
            Position = position;
            return;
        }
        _moveTarget = position;
        _hasMoveTarget = true;
    }

    /// <summary>Turns a kinematic body to a rotation over the next fixed step; sets a dynamic one's at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!_isKinematic || Body is null)
        {
            Rotation = rotation;
            return;
        }
        _rotationTarget = Quaternion.Normalize(rotation);
        _hasRotationTarget = true;
    }

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Puts the body to sleep until something touches it.</summary>
    public void Sleep() => Body?.SetActivationState(false);

    internal Vector3 TakeStepAcceleration()
    {
        var a = _stepAcceleration;
        _stepAcceleration = Vector3.Zero;
        return a;
    }

    internal Vector3 TakeStepAngularAcceleration()
    {
        var a = _stepAngularAcceleration;
        _stepAngularAcceleration = Vector3.Zero;
        return a;
    }

    internal bool TakeMoveTarget(out Vector3 position)
    {
        position = _moveTarget;
        var had = _hasMoveTarget;
        _hasMoveTarget = false;
        return had;
    }

    internal bool TakeRotationTarget(out Quaternion rotation)
    {
        rotation = _rotationTarget;
        var had = _hasRotationTarget;
        _hasRotationTarget = false;
        return had;
    }

    /// <summary>Where a kinematic body lands at the end of the running step.</summary>
    [field: NonSerialized]
    internal Vector3? PendingPositionTarget { get; set; }

    [field: NonSerialized]
    internal Quaternion? PendingRotationTarget { get; set; }

    internal Vector3 PendingVelocity => _pendingVelocity;

    internal Vector3 PendingAngularVelocity => _pendingAngularVelocity;
}
