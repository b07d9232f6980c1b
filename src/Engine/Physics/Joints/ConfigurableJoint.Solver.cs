using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Marrowby.Engine;

public sealed partial class ConfigurableJoint
{
    // Library constraints this joint is made of; rebuilt when an axis's motion, a limit or an anchor changes.
    [NonSerialized]
    private readonly List<Constraint> _parts = [];
    [NonSerialized]
    private BallSocket? _socket;
    [NonSerialized]
    private readonly PointOnPlane?[] _planes = new PointOnPlane?[3];
    [NonSerialized]
    private readonly LinearAxisServo?[] _linearServos = new LinearAxisServo?[3];
    [NonSerialized]
    private FixedAngle? _fixedAngle;
    [NonSerialized]
    private TwistAngle? _twist;
    [NonSerialized]
    private EllipticalConeLimit? _swing;
    [NonSerialized]
    private AngularServo? _servo;
    [NonSerialized]
    private AngularMotor? _motor;
    [NonSerialized]
    private JBody? _builtBody;
    [NonSerialized]
    private JBody? _builtConnected;

    /// <summary>Set when the constraints must be made again at the next step.</summary>
    [field: NonSerialized]
    internal bool NeedsRebuild { get; set; } = true;

    /// <summary>Whether the rest pose below was captured; it is kept across rebuilds of the same pair.</summary>
    [field: NonSerialized]
    internal bool HasRest { get; set; }

    /// <summary>This body's rotation relative to the connected one (to the world without one) at rest.</summary>
    [field: NonSerialized]
    internal Quaternion RestRelative { get; private set; } = Quaternion.Identity;

    /// <summary>
    /// The joint frame as configured (local or world axes), captured with the rest pose. The target rotation is
    /// read in it, so that a target set from the wanted rotation and the rest rotation, in the same space as the
    /// axes, drives the body there.
    /// </summary>
    [field: NonSerialized]
    internal Quaternion DriveFrame { get; private set; } = Quaternion.Identity;

    [NonSerialized]
    private int _registryIndex = -1;

    int IRegistered.RegistryIndex
    {
        get => _registryIndex;
        set => _registryIndex = value;
    }

    /// <summary>The two bodies this joint holds together while it is built.</summary>
    internal (Rigidbody Body, Rigidbody? Connected)? BuiltPair { get; private set; }

    internal bool IsBuilt => _parts.Count > 0 || BuiltPair is not null;

    /// <summary>
    /// Makes the library constraints at the bodies' current poses. Returns false while a body is missing,
    /// so that the system tries again at the next step.
    /// </summary>
    internal bool Build(JWorld world)
    {
        Remove(world);
        var body = Body;
        if (body?.Body is not { } jbody)
        {
            return false;
        }
        var connected = _connectedBody is { IsDestroyed: false } ? _connectedBody : null;
        if (connected is not null && connected.Body is null)
        {
            return false;
        }
        var jconnected = connected?.Body ?? world.NullBody;
        var q2 = jbody.Orientation.ToEngine();
        var q1 = connected is null ? Quaternion.Identity : jconnected.Orientation.ToEngine();
        if (!HasRest)
        {
            RestRelative = Quaternion.Inverse(q1) * q2;
            DriveFrame = Frame;
            HasRest = true;
        }
        var anchor = body.Transform.TransformPoint(_anchor);
        if (_autoConfigureConnectedAnchor)
        {
            _connectedAnchor = connected is null ? anchor : connected.Transform.InverseTransformPoint(anchor);
        }
        var connectedAnchor = connected is null ? _connectedAnchor : connected.Transform.TransformPoint(_connectedAnchor);
        var frame = _configuredInWorldSpace ? Frame : q2 * Frame;
        var axes = new[] { frame * Vector3.Right, frame * Vector3.Up, frame * Vector3.Forward };
        BuildLinear(world, jconnected, jbody, connectedAnchor, anchor, axes);
        BuildAngular(world, jconnected, jbody, axes);
        _builtBody = jbody;
        _builtConnected = jconnected;
        BuiltPair = (body, connected);
        NeedsRebuild = false;
        return true;
    }

    private void BuildLinear(JWorld world, JBody connected, JBody body, Vector3 connectedAnchor, Vector3 anchor, Vector3[] axes)
    {
        var motions = new[] { _xMotion, _yMotion, _zMotion };
        if (motions.All(static m => m == JointMotion.Locked))
        {
            _socket = world.CreateConstraint<BallSocket>(connected, body);
            _socket.Initialize(anchor.ToJ());
            _socket.Anchor1 = connectedAnchor.ToJ();
            _parts.Add(_socket);
        }
        for (var i = 0; i < 3; i++)
        {
            if (motions[i] != JointMotion.Free && _socket is null)
            {
                var reach = motions[i] == JointMotion.Limited ? _linearLimit : 0f;
                var plane = world.CreateConstraint<PointOnPlane>(connected, body);
                plane.Initialize(axes[i].ToJ(), connectedAnchor.ToJ(), anchor.ToJ(), Jitter2.Dynamics.Constraints.LinearLimit.FromMinMax(-reach, reach));
                _planes[i] = plane;
                _parts.Add(plane);
            }
            if (motions[i] != JointMotion.Locked)
            {
                var servo = world.CreateConstraint<LinearAxisServo>(connected, body);
                servo.Initialize(axes[i].ToJ(), connectedAnchor.ToJ(), anchor.ToJ(), 0f);
                _linearServos[i] = servo;
                _parts.Add(servo);
            }
        }
    }

    private void BuildAngular(JWorld world, JBody connected, JBody body, Vector3[] axes)
    {
        if (_angularXMotion == JointMotion.Locked && _angularYMotion == JointMotion.Locked && _angularZMotion == JointMotion.Locked)
        {
            _fixedAngle = world.CreateConstraint<FixedAngle>(connected, body);
            _fixedAngle.Initialize();
            _parts.Add(_fixedAngle);
            return;
        }
        if (_angularXMotion != JointMotion.Free)
        {
            var (low, high) = _angularXMotion == JointMotion.Limited ? (_lowAngularXLimit, _highAngularXLimit) : (0f, 0f);
            _twist = world.CreateConstraint<TwistAngle>(connected, body);
            _twist.Initialize(axes[0].ToJ(), axes[0].ToJ(), AngularLimit.FromDegree(low, high));
            _parts.Add(_twist);
        }
        if (_angularYMotion != JointMotion.Free || _angularZMotion != JointMotion.Free)
        {
            // The cone's axis is the primary axis; swinging about y tilts it toward z, and about z toward y.
            var aboutY = SwingReach(_angularYMotion, _angularYLimit);
            var aboutZ = SwingReach(_angularZMotion, _angularZLimit);
            _swing = world.CreateConstraint<EllipticalConeLimit>(connected, body);
            _swing.Initialize(axes[0].ToJ(), axes[0].ToJ(), axes[2].ToJ(), AngularLimit.FromDegree(0f, aboutY), AngularLimit.FromDegree(0f, aboutZ));
            _parts.Add(_swing);
        }
        _servo = world.CreateConstraint<AngularServo>(connected, body);
        _servo.Initialize();
        _parts.Add(_servo);
        if (_angularXMotion != JointMotion.Locked)
        {
            _motor = world.CreateConstraint<AngularMotor>(connected, body);
            _motor.Initialize(axes[0].ToJ());
            _parts.Add(_motor);
        }
    }

    // A locked swing still needs a cone a little open, or the solver fights itself; a free one opens fully.
    private static float SwingReach(JointMotion motion, float limit) => motion switch
    {
        JointMotion.Locked => 0.01f,
        JointMotion.Limited => Maths.Clamp(limit, 0.01f, 179f),
        _ => 179f,
    };

    /// <summary>Takes the joint's constraints out of the library world.</summary>
    internal void Remove(JWorld world)
    {
        foreach (var part in _parts)
        {
            if (part.IsValid)
            {
                world.Remove(part);
            }
        }
        _parts.Clear();
        _socket = null;
        _fixedAngle = null;
        _twist = null;
        _swing = null;
        _servo = null;
        _motor = null;
        Array.Clear(_planes);
        Array.Clear(_linearServos);
        _builtBody = null;
        _builtConnected = null;
        BuiltPair = null;
    }

    /// <summary>True when a body was removed under the joint, which takes the library constraints with it.</summary>
    internal bool LostBodies
        => _parts.Count > 0 && (!_parts[0].IsValid || _builtBody is not { IsValid: true } || _builtConnected is not { IsValid: true });

    /// <summary>Hands the drives' current settings to the solver before a step of <paramref name="dt"/> seconds.</summary>
    internal void PrepareStep(float dt)
    {
        if (_servo is not null)
        {
            var drive = SlerpDrive;
            if (drive.IsActive)
            {
                var (softness, bias) = drive.SolverTerms(dt);
                var frame = DriveFrame;
                var target = RestRelative * frame * Quaternion.Inverse(Quaternion.Normalize(TargetRotation)) * Quaternion.Inverse(frame);
                _servo.TargetRelativeOrientation = Quaternion.Normalize(target).ToJ();
                _servo.Softness = softness;
                _servo.Bias = bias;
                _servo.MaximumTorque = drive.MaximumForce;
                _servo.IsEnabled = true;
            }
            else
            {
                _servo.IsEnabled = false;
            }
        }
        for (var i = 0; i < 3; i++)
        {
            if (_linearServos[i] is not { } servo)
            {
                continue;
            }
            var drive = i switch
            {
                0 => XDrive,
                1 => YDrive,
                _ => ZDrive,
            };
            servo.IsEnabled = drive.IsActive;
            if (drive.IsActive)
            {
                var (softness, bias) = drive.SolverTerms(dt);
                servo.TargetPosition = TargetPosition[i];
                servo.Softness = softness;
                servo.Bias = bias;
                servo.MaximumForce = drive.MaximumForce;
            }
        }
        if (_motor is not null)
        {
            var torque = MathF.Max(0f, MotorMaximumTorque);
            _motor.IsEnabled = torque > 0f;
            _motor.TargetVelocity = TargetAngularVelocity * Maths.Deg2Rad;
            _motor.MaximumTorque = torque;
        }
        // A joint that drives keeps its body awake; a joint that only holds lets it sleep.
        var drives = SlerpDrive.IsActive || XDrive.IsActive || YDrive.IsActive || ZDrive.IsActive || MotorMaximumTorque > 0f;
        if (drives && _builtBody is { MotionType: Jitter2.Dynamics.MotionType.Dynamic } body)
        {
            body.SetActivationState(true);
        }
    }

    /// <summary>
    /// Reads the force and torque the constraints used in the step just taken; returns the force or torque
    /// that broke the joint, or null when it holds.
    /// </summary>
    internal float? FinishStep(float dt)
    {
        var force = JVector.Zero;
        var torque = JVector.Zero;
        if (_socket is not null)
        {
            force += _socket.Impulse;
        }
        if (_fixedAngle is not null)
        {
            torque += _fixedAngle.Impulse;
        }
        if (_servo is { IsEnabled: true })
        {
            torque += _servo.Impulse;
        }
        CurrentForce = force.ToEngine() / dt;
        CurrentTorque = torque.ToEngine() / dt;
        var forceSize = CurrentForce.Length;
        if (forceSize > BreakForce)
        {
            return forceSize;
        }
        var torqueSize = CurrentTorque.Length;
        return torqueSize > BreakTorque ? torqueSize : null;
    }
}
