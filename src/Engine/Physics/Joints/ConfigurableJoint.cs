namespace Marrowby.Engine;

/// <summary>
/// Joins the <see cref="Rigidbody"/> on its object to a connected body (or to the world when none is set).
/// Each of the three linear and three angular axes of the joint's frame is locked, limited or free; a slerp
/// drive pulls the relative rotation toward <see cref="TargetRotation"/>, linear drives pull the anchor
/// toward <see cref="TargetPosition"/>, and a motor spins about the primary axis. The joint's frame is built
/// from <see cref="Axis"/> (x) and <see cref="SecondaryAxis"/> (y), in the body's local space unless
/// <see cref="ConfiguredInWorldSpace"/>. The rest pose is the bodies' relative pose when the joint is first
/// built, at the first fixed step after both bodies exist. A joint whose force or torque exceeds its break
/// limit is removed and raises <see cref="Broken"/>.
/// </summary>
public sealed partial class ConfigurableJoint : Component, IRegistered
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _connectedAnchor;
    private bool _autoConfigureConnectedAnchor = true;
    private Vector3 _axis = Vector3.Right;
    private Vector3 _secondaryAxis = Vector3.Up;
    private bool _configuredInWorldSpace;
    private JointMotion _xMotion;
    private JointMotion _yMotion;
    private JointMotion _zMotion;
    private JointMotion _angularXMotion = JointMotion.Free;
    private JointMotion _angularYMotion = JointMotion.Free;
    private JointMotion _angularZMotion = JointMotion.Free;
    private float _linearLimit;
    private float _lowAngularXLimit;
    private float _highAngularXLimit;
    private float _angularYLimit;
    private float _angularZLimit;
    private bool _enableCollision;

    /// <summary>The body this one is joined to; null joins it to a fixed point in the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set => SetStructural(ref _connectedBody, value, resetRest: true);
    }

    /// <summary>The joint's point in this body's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set => SetStructural(ref _anchor, value);
    }

    /// <summary>
    /// The joint's point in the connected body's local space (world space without one). Filled from
    /// <see cref="Anchor"/> when the joint is built while <see cref="AutoConfigureConnectedAnchor"/> is set.
    /// </summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _autoConfigureConnectedAnchor = false;
            SetStructural(ref _connectedAnchor, value);
        }
    }

    /// <summary>Whether the connected anchor is taken from where <see cref="Anchor"/> lies when the joint is built.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set => SetStructural(ref _autoConfigureConnectedAnchor, value);
    }

    /// <summary>The joint frame's primary (x) axis.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set => SetStructural(ref _axis, value, resetRest: true);
    }

    /// <summary>The joint frame's secondary (y) axis; the third axis is at right angles to both.</summary>
    public Vector3 SecondaryAxis
    {
        get => _secondaryAxis;
        set => SetStructural(ref _secondaryAxis, value, resetRest: true);
    }

    /// <summary>Whether <see cref="Axis"/> and <see cref="SecondaryAxis"/> are given in world space.</summary>
    public bool ConfiguredInWorldSpace
    {
        get => _configuredInWorldSpace;
        set => SetStructural(ref _configuredInWorldSpace, value, resetRest: true);
    }

    public JointMotion XMotion
    {
        get => _xMotion;
        set => SetStructural(ref _xMotion, value);
    }

    public JointMotion YMotion
    {
        get => _yMotion;
        set => SetStructural(ref _yMotion, value);
    }

    public JointMotion ZMotion
    {
        get => _zMotion;
        set => SetStructural(ref _zMotion, value);
    }

    /// <summary>Turning about the primary axis (twist).</summary>
    public JointMotion AngularXMotion
    {
        get => _angularXMotion;
        set => SetStructural(ref _angularXMotion, value);
    }

    /// <summary>Swinging about the secondary axis.</summary>
    public JointMotion AngularYMotion
    {
        get => _angularYMotion;
        set => SetStructural(ref _angularYMotion, value);
    }

    /// <summary>Swinging about the third axis.</summary>
    public JointMotion AngularZMotion
    {
        get => _angularZMotion;
        set => SetStructural(ref _angularZMotion, value);
    }

    /// <summary>How far, in metres, the anchor may move along each limited linear axis, either way.</summary>
    public float LinearLimit
    {
        get => _linearLimit;
        set => SetStructural(ref _linearLimit, MathF.Max(0f, value));
    }

    /// <summary>The least twist about the primary axis, in degrees (-180 to 0).</summary>
    public float LowAngularXLimit
    {
        get => _lowAngularXLimit;
        set => SetStructural(ref _lowAngularXLimit, Maths.Clamp(value, -180f, 0f));
    }

    /// <summary>The greatest twist about the primary axis, in degrees (0 to 180).</summary>
    public float HighAngularXLimit
    {
        get => _highAngularXLimit;
        set => SetStructural(ref _highAngularXLimit, Maths.Clamp(value, 0f, 180f));
    }

    /// <summary>The swing allowed about the secondary axis, either way, in degrees (0 to 180).</summary>
    public float AngularYLimit
    {
        get => _angularYLimit;
        set => SetStructural(ref _angularYLimit, Maths.Clamp(value, 0f, 180f));
    }

    /// <summary>The swing allowed about the third axis, either way, in degrees (0 to 180).</summary>
    public float AngularZLimit
    {
        get => _angularZLimit;
        set => SetStructural(ref _angularZLimit, Maths.Clamp(value, 0f, 180f));
    }

    /// <summary>Whether the two joined bodies still collide with each other; off by default. A change reaches bodies already touching once they part.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set => SetStructural(ref _enableCollision, value);
    }

    /// <summary>The drive toward <see cref="TargetRotation"/> on all three angular axes at once.</summary>
    public JointDrive SlerpDrive { get; set; }

    /// <summary>
    /// The rotation the slerp drive pulls toward, in the joint's frame: identity is the rest pose, and the
    /// body is driven to the rest rotation turned by the inverse of this one.
    /// </summary>
    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;

    /// <summary>Drives along the joint frame's three axes toward <see cref="TargetPosition"/>; a locked axis ignores its drive.</summary>
    public JointDrive XDrive { get; set; }

    public JointDrive YDrive { get; set; }

    public JointDrive ZDrive { get; set; }

    /// <summary>Where the linear drives pull the anchor, in the joint's frame, from its rest place.</summary>
    public Vector3 TargetPosition { get; set; }

    /// <summary>Spin about the primary axis that the motor keeps, in degrees per second.</summary>
    public float TargetAngularVelocity { get; set; }

    /// <summary>The torque the motor may use to keep <see cref="TargetAngularVelocity"/>; 0 switches it off.</summary>
    public float MotorMaximumTorque { get; set; }

    /// <summary>Weight of this body's mass in the joint; kept for callers that balance chains of bodies.</summary>
    public float MassScale { get; set; } = 1f;

    /// <summary>Weight of the connected body's mass in the joint.</summary>
    public float ConnectedMassScale { get; set; } = 1f;

    /// <summary>The force, in newtons, above which the joint breaks.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>The torque, in newton metres, above which the joint breaks.</summary>
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>Raised with the force that broke the joint, just before the joint removes itself.</summary>
    public event Action<float>? Broken;

    /// <summary>The force the joint applied in the last step, in newtons.</summary>
    public Vector3 CurrentForce { get; private set; }

    /// <summary>The torque the joint applied in the last step, in newton metres.</summary>
    public Vector3 CurrentTorque { get; private set; }

    /// <summary>The body on this joint's object; the joint needs one.</summary>
    public Rigidbody? Body => SceneObject.GetComponent<Rigidbody>();

    /// <summary>The joint frame (x primary, y secondary) in this body's local space, or in world space when configured so.</summary>
    public Quaternion Frame => FrameFrom(_axis, _secondaryAxis);

    protected override void OnEnabled() => World.Current.GetSystem<PhysicsSystem>().Register(this);

    protected override void OnDisabled() => World.Current.GetSystem<PhysicsSystem>().Unregister(this);

    internal void RaiseBroken(float force) => Broken?.Invoke(force);

    /// <summary>The rotation that turns x, y, z onto the primary axis, the secondary axis and their cross product.</summary>
    internal static Quaternion FrameFrom(Vector3 axis, Vector3 secondary)
    {
        var right = axis.IsZero ? Vector3.Right : axis.Normalized;
        var forward = Vector3.Cross(right, secondary);
        if (forward.LengthSquared < 1e-12f)
        {
            // A secondary axis along the primary one gives no plane: pick any perpendicular.
            forward = Vector3.Cross(right, MathF.Abs(right.y) < 0.9f ? Vector3.Up : Vector3.Forward);
        }
        forward = forward.Normalized;
        var up = Vector3.Cross(forward, right).Normalized;
        return Quaternion.LookRotation(forward, up);
    }

    private void SetStructural<T>(ref T field, T value, bool resetRest = false)
    {
        field = value;
        if (resetRest)
        {
            HasRest = false;
        }
        NeedsRebuild = true;
    }
}
