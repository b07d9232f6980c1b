using JBody = Jitter2.Dynamics.RigidBody;

namespace Marrowby.Engine;

/// <summary>
/// Puts its object under the physics system: a dynamic body falls, is pushed and bounces; a kinematic one
/// moves only where it is told (<see cref="MovePosition"/>, or by its transform) and pushes dynamic ones.
/// Colliders on its object and below it move with it. Poses are written back to the transform after
/// every fixed step; with <see cref="Interpolation"/> the drawn pose is blended between steps.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _detectCollisions = true;
    private RigidbodyConstraints _constraints;

    [NonSerialized]
    private bool _massDirty = true;

    /// <summary>Mass in kilograms; above zero.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = float.IsFinite(value) && value > 1e-4f ? value : 1e-4f;
            MassDirty = true;
        }
    }

    /// <summary>Linear drag: the share of velocity lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag: the share of spin lost per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>A kinematic body ignores forces and gravity and is moved by code.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }
            _isKinematic = value;
            MassDirty = true;
            _hasMoveTarget = false;
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is { } body)
            {
                body.AffectedByGravity = value;
            }
            WakeUp();
        }
    }

    /// <summary>When false the body's colliders neither collide nor fire triggers.</summary>
    public bool DetectCollisions
    {
        get => _detectCollisions;
        set => _detectCollisions = value;
    }

    /// <summary>Axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            MassDirty = true;
        }
    }

    /// <summary>Pass <see cref="RigidbodyConstraints.FreezeRotation"/> on or off.</summary>
    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>
    /// Sweeps fast motion so that a body cannot tunnel through thin walls. On by default, as thrown props
    /// and knock-backs are fast.
    /// </summary>
    public bool ContinuousCollision { get; set; } = true;

    /// <summary>Velocity in metres per second.</summary>
    public Vector3 Velocity
    {
        get => Body is { } body ? body.Velocity.ToEngine() : _pendingVelocity;
        set
        {
            if (value.HasNaN)
            {
                Log.Error($"A velocity with NaN was given to {Name}; it is ignored.", this);
                return;
            }
            _pendingVelocity = value;
            if (Body is { } body && !_isKinematic)
            {
                body.Velocity = value.ToJ();
                body.SetActivationState(true);
            }
        }
    }

    /// <summary>Spin in radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } body ? body.AngularVelocity.ToEngine() : _pendingAngularVelocity;
        set
        {
            if (value.HasNaN)
            {
                Log.Error($"An angular velocity with NaN was given to {Name}; it is ignored.", this);
                return;
            }
            _pendingAngularVelocity = value;
            if (Body is { } body && !_isKinematic)
            {
                body.AngularVelocity = value.ToJ();
                body.SetActivationState(true);
            }
        }
    }

    /// <summary>The body's position as the physics sees it (the transform may show a blend when interpolating).</summary>
    public Vector3 Position
    {
        get => Body is { } body ? body.Position.ToEngine() : Transform.Position;
        set
        {
            Transform.Position = value;
            Teleport();
        }
    }

    /// <summary>The body's rotation as the physics sees it.</summary>
    public Quaternion Rotation
    {
        get => Body is { } body ? body.Orientation.ToEngine() : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            Teleport();
        }
    }

    public bool IsSleeping => Body is { } body && !body.IsActive;

    [field: NonSerialized]
    internal JBody? Body { get; set; }

    /// <summary>Whether the mass and motion settings are to be handed to the library at the next sync.</summary>
    internal bool MassDirty
    {
        get => _massDirty;
        set
        {
            _massDirty = value;
            if (value)
            {
                Transform.NotePhysicsChange();
            }
        }
    }

    /// <summary>A NaN pose is reported once in a body's life.</summary>
    [field: NonSerialized]
    internal bool WarnedBadPose { get; set; }

    [field: NonSerialized]
    internal int WrittenVersion { get; private set; } = -1;

    /// <summary>The pose last written to the transform, to tell what someone else changed since.</summary>
    [field: NonSerialized]
    internal Vector3 WrittenPosition { get; private set; }

    [field: NonSerialized]
    internal Quaternion WrittenRotation { get; private set; }

    /// <summary>The transform's version right after the step last wrote the body's pose, and that pose.</summary>
    [field: NonSerialized]
    internal int PosedVersion { get; set; } = -1;

    [field: NonSerialized]
    internal Vector3 PosedPosition { get; set; }

    [field: NonSerialized]
    internal Quaternion PosedRotation { get; set; }

    /// <summary>How deep the transform sits, counted once a step for the order poses are written in.</summary>
    [field: NonSerialized]
    internal int WriteDepth { get; set; }

    [field: NonSerialized]
    internal int RegistryIndex { get; set; } = -1;

    [field: NonSerialized]
    internal Vector3 PreviousPosition { get; set; }

    [field: NonSerialized]
    internal Quaternion PreviousRotation { get; set; } = Quaternion.Identity;

    [field: NonSerialized]
    internal Vector3 CurrentPosition { get; set; }

    [field: NonSerialized]
    internal Quaternion CurrentRotation { get; set; } = Quaternion.Identity;

    protected override void OnEnabled() => World.Current.GetSystem<PhysicsSystem>().Register(this);

    protected override void OnDisabled() => World.Current.GetSystem<PhysicsSystem>().Unregister(this);

    /// <summary>Records the transform's pose as the physics system's own write.</summary>
    internal void NoteWritten()
    {
        WrittenVersion = Transform.Version;
        WrittenPosition = Transform.Position;
        WrittenRotation = Transform.Rotation;
    }

    private void Teleport()
    {
        if (Body is { } body)
        {
            body.Position = Transform.Position.ToJ();
            body.Orientation = Transform.Rotation.ToJ();
            body.SetActivationState(true);
            CurrentPosition = PreviousPosition = Transform.Position;
            CurrentRotation = PreviousRotation = Transform.Rotation;
            NoteWritten();
        }
    }
}
