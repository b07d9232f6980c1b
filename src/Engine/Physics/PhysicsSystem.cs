using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Marrowby.Engine;

/// <summary>
/// One world's physics: the colliders and bodies, the fixed step, contacts, triggers and queries. It owns
/// the physics library's world and keeps every buffer it needs, so that a steady frame allocates nothing.
/// Reach it through <see cref="Physics"/> or <c>World.GetSystem&lt;PhysicsSystem&gt;()</c>.
/// </summary>
public sealed partial class PhysicsSystem : WorldSystem
{
    /// <summary>Solver passes per step (velocity, position); more settle stacks and resting capsules better.</summary>
    private const int SolverIterations = 8;
    private const int RelaxationIterations = 4;

    private readonly List<Collider> _colliders = [];
    private readonly List<MeshCollider> _meshColliders = [];
    private readonly List<Rigidbody> _bodies = [];

    // Transforms of registered colliders and bodies that changed (or whose bodies want their mass set again) since the
    // last sync, and the colliders and bodies a sync takes from them: the only ones it has anything to do for.
    private readonly List<Transform> _changed = [];
    private readonly List<Collider> _changedColliders = [];
    private readonly List<Rigidbody> _changedBodies = [];

    // The bodies in the order their poses are written: shallower objects first. Stale once a body came or went.
    private readonly List<Rigidbody> _writeOrder = [];
    private bool _writeOrderStale;
    private readonly HashSet<Collider> _dirty = [];
    private readonly List<Collider> _dirtyBuffer = [];
    private JWorld _world = null!;
    private int _stepCount;

    /// <summary>Runs before other systems, so that drawing and navigation see this step's poses.</summary>
    public override int Order => -100;

    /// <summary>Acceleration of falling bodies.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToEngine();
        set => _world.Gravity = value.ToJ();
    }

    /// <summary>Whether queries report triggers when they are told to follow the global setting.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Fixed steps run so far.</summary>
    public int StepCount => _stepCount;

    /// <summary>Rigid bodies registered now.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Colliders registered now.</summary>
    public int ColliderCount => _colliders.Count;

    protected internal override void OnAttached()
    {
        _world = new JWorld
        {
            Gravity = new JVector(0f, -9.81f, 0f),
            SolverIterations = (SolverIterations, RelaxationIterations),
            BroadPhaseFilter = new PairFilter(this),
            // The library's fast order of contacts follows hashes and addresses that change with each process, so
            // a seed would not replay alike; the repeatable order costs a little time on busy frames.
            SolveMode = Jitter2.SolveMode.Deterministic,
        };
        _world.NarrowPhaseFilter = new RoundContactFilter();
        InitQueries();
    }

    protected internal override void Disposed() => _world.Dispose();

    internal void Register(Collider collider)
    {
        if (collider.RegistryIndex >= 0)
        {
            return;
        }
        collider.RegistryIndex = _colliders.Count;
        _colliders.Add(collider);
        collider.Transform.Physics = this;
        if (collider is MeshCollider mesh)
        {
            _meshColliders.Add(mesh);
        }
        collider.ShapeDirty = true;
        _dirty.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.RegistryIndex < 0)
        {
            return;
        }
        Detach(collider);
        RemoveAtSwap(_colliders, collider.RegistryIndex, static (c, i) => c.RegistryIndex = i);
        if (collider is MeshCollider mesh)
        {
            _meshColliders.Remove(mesh);
        }
        collider.RegistryIndex = -1;
        _dirty.Remove(collider);
    }

    internal void MarkDirty(Collider collider)
    {
        if (collider.RegistryIndex >= 0)
        {
            _dirty.Add(collider);
        }
    }

    internal void Register(Rigidbody body)
    {
        if (body.RegistryIndex >= 0)
        {
            return;
        }
        body.RegistryIndex = _bodies.Count;
        _bodies.Add(body);
        _writeOrderStale = true;
        body.Transform.Physics = this;
        var jbody = _world.CreateRigidBody();
        jbody.Tag = body;
        jbody.Damping = (0f, 0f);
        jbody.Position = body.Transform.Position.ToJ();
        jbody.Orientation = body.Transform.Rotation.ToJ();
        body.Body = jbody;
        body.MassDirty = true;
        body.NoteWritten();
        body.CurrentPosition = body.PreviousPosition = body.Transform.Position;
        body.CurrentRotation = body.PreviousRotation = body.Transform.Rotation;
        jbody.Velocity = body.PendingVelocity.ToJ();
        jbody.AngularVelocity = body.PendingAngularVelocity.ToJ();
        // Colliders below re-attach to the new body at the next sync.
        foreach (var collider in body.SceneObject.GetComponentsInChildren<Collider>())
        {
            MarkDirty(collider);
        }
    }

    internal void Unregister(Rigidbody body)
    {
        if (body.RegistryIndex < 0 || body.Body is null)
        {
            return;
        }
        foreach (var collider in _colliders)
        {
            if (collider.AttachedRigidbody == body)
            {
                Detach(collider);
                _dirty.Add(collider);
            }
        }
        RemoveAtSwap(_bodies, body.RegistryIndex, static (b, i) => b.RegistryIndex = i);
        body.RegistryIndex = -1;
        _writeOrderStale = true;
        _world.Remove(body.Body);
        body.Body = null;
    }

    /// <summary>Brings the library world in line with moved transforms and changed colliders.</summary>
    public void SyncTransforms()
    {
        if (_dirty.Count > 0)
        {
            _dirtyBuffer.Clear();
            _dirtyBuffer.AddRange(_dirty);
            _dirty.Clear();
            // Registry order keeps rebuilds the same from run to run.
            _dirtyBuffer.Sort(RegistryOrder);
            foreach (var collider in _dirtyBuffer)
            {
                Attach(collider);
            }
        }
        // Only colliders whose transform changed or whose mesh did can have anything to take in, and only bodies whose
        // transform changed or whose mass is to be set again; each kind goes in registry order, as a pass over all
        // of them would, so the library sees the same calls in the same order.
        foreach (var transform in _changed)
        {
            var components = transform.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider { RegistryIndex: >= 0 } collider)
                {
                    _changedColliders.Add(collider);
                }
            }
        }
        foreach (var mesh in _meshColliders)
        {
            if (mesh.MeshChanged && !_changedColliders.Contains(mesh))
            {
                _changedColliders.Add(mesh);
            }
        }
        _changedColliders.Sort(RegistryOrder);
        foreach (var collider in _changedColliders)
        {
            SyncStatic(collider);
        }
        _changedColliders.Clear();
        // Taken after the colliders, whose re-placing may leave a body's mass to set again.
        foreach (var transform in _changed)
        {
            transform.PhysicsNoted = false;
            var components = transform.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { RegistryIndex: >= 0 } body)
                {
                    _changedBodies.Add(body);
                }
            }
        }
        _changed.Clear();
        _changedBodies.Sort(BodyRegistryOrder);
        foreach (var body in _changedBodies)
        {
            SyncBody(body);
        }
        _changedBodies.Clear();
    }

    /// <summary>Hears that a transform with a registered collider or body changed, or that its body wants its mass set again.</summary>
    internal void NoteChanged(Transform transform) => _changed.Add(transform);

    private static readonly Comparison<Collider> RegistryOrder = static (a, b) => a.RegistryIndex.CompareTo(b.RegistryIndex);

    private static readonly Comparison<Rigidbody> BodyRegistryOrder = static (a, b) => a.RegistryIndex.CompareTo(b.RegistryIndex);

    /// <summary>
    /// Queries see every move made before them. When no collider or body changed and no collider was added,
    /// removed or switched since the last sync, only the mesh colliders' meshes can have changed.
    /// </summary>
    internal void SyncForQuery()
    {
        if (_dirty.Count > 0 || _changed.Count > 0)
        {
            SyncTransforms();
            return;
        }
        foreach (var mesh in _meshColliders)
        {
            if (mesh.MeshChanged && mesh.IsActiveAndEnabled)
            {
                SyncStatic(mesh);
            }
        }
    }

    protected internal override void FixedStep()
    {
        var dt = World.Time.FixedDelta;
        if (dt <= 0f)
        {
            return;
        }
        SyncTransforms();
        BuildJoints();
        foreach (var body in _bodies)
        {
            PrepareBody(body, dt);
        }
        PrepareJoints(dt);
        _world.Step(dt, multiThread: false);
        foreach (var body in _bodies)
        {
            FinishBody(body, dt);
        }
        WritePoses();
        _stepCount++;
        FinishJoints(dt);
        DetectEvents();
        DispatchEvents();
    }

    protected internal override void LateFrame()
    {
        var alpha = World.Time.FixedAlpha;
        foreach (var body in _writeOrder)
        {
            if (body.Interpolation != RigidbodyInterpolation.Interpolate || body.Body is null || body.IsKinematic)
            {
                continue;
            }
            if (body.Transform.Version != body.WrittenVersion)
            {
                // Moved or turned by code this frame: take that in first, then draw the blend.
                SyncBody(body);
            }
            var position = Vector3.LerpUnclamped(body.PreviousPosition, body.CurrentPosition, alpha);
            var rotation = Quaternion.Slerp(body.PreviousRotation, body.CurrentRotation, alpha);
            body.Transform.SetPositionAndRotation(position, rotation);
            body.NoteWritten();
        }
    }

    private void Attach(Collider collider)
    {
        Detach(collider);
        if (!collider.IsActiveAndEnabled)
        {
            return;
        }
        if (collider is MeshCollider mesh)
        {
            AttachMesh(mesh);
            return;
        }
        var rb = collider.SceneObject.GetComponentInParent<Rigidbody>();
        if (rb is { Body: null })
        {
            rb = null;
        }
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        var baseShape = collider.CreateShape(scale);
        JBody jbody;
        Vector3 offset;
        Quaternion relative;
        if (rb is not null)
        {
            jbody = rb.Body!;
            (offset, relative) = PlaceInBody(collider, rb);
            collider.OffsetInBody = offset;
            collider.RotationInBody = relative;
            collider.OwnsBody = false;
        }
        else
        {
            jbody = _world.CreateRigidBody();
            jbody.MotionType = MotionType.Static;
            jbody.Position = transform.Position.ToJ();
            jbody.Orientation = transform.Rotation.ToJ();
            jbody.Tag = collider;
            offset = Vector3.Scale(collider.Center, scale);
            relative = collider.AxisRotation;
            collider.OwnsBody = true;
        }
        var shape = new ColliderShape(collider, baseShape, offset.ToJ(), relative.ToMatrix());
        jbody.AddShape(shape, MassInertiaUpdateMode.Preserve);
        if (collider.OwnsBody || jbody.Shapes.Count == 1)
        {
            jbody.Friction = collider.Friction;
            jbody.Restitution = collider.Bounciness;
        }
        collider.Shape = shape;
        collider.Body = jbody;
        _byShapeId[shape.ShapeId] = collider;
        collider.AttachedRigidbody = rb;
        collider.ShapeDirty = false;
        collider.SyncedVersion = transform.Version;
        collider.SyncedScale = scale;
        if (rb is not null)
        {
            rb.MassDirty = true;
        }
    }

    /// <summary>Where a collider sits in its body's frame, read from the two transforms.</summary>
    private static (Vector3 Offset, Quaternion Rotation) PlaceInBody(Collider collider, Rigidbody rb)
    {
        var transform = collider.Transform;
        var worldCenter = transform.TransformPoint(collider.Center);
        var worldRotation = transform.Rotation * collider.AxisRotation;
        var inverse = Quaternion.Inverse(rb.Transform.Rotation);
        var offset = inverse * (worldCenter - rb.Transform.Position);
        var rotation = inverse * worldRotation;
        return (offset, rotation);
    }

    /// <summary>Places a mesh's triangles on a static body of the collider's own.</summary>
    private void AttachMesh(MeshCollider collider)
    {
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        collider.ShapeDirty = false;
        collider.SyncedVersion = transform.Version;
        collider.SyncedScale = scale;
        collider.BuiltVersion = collider.SharedMesh?.Version ?? -1;
        if (collider.IsTrigger && !collider.WarnedTrigger)
        {
            collider.WarnedTrigger = true;
            Log.Warning($"{collider.Name}: a mesh collider cannot be a trigger; it neither blocks nor reports.", collider);
        }
        var triangles = collider.BuildTriangleMesh(scale);
        if (triangles is null)
        {
            return;
        }
        var jbody = _world.CreateRigidBody();
        jbody.MotionType = MotionType.Static;
        jbody.Position = transform.Position.ToJ();
        jbody.Orientation = transform.Rotation.ToJ();
        jbody.Tag = collider;
        jbody.Friction = collider.Friction;
        jbody.Restitution = collider.Bounciness;
        for (var i = 0; i < triangles.Indices.Length; i++)
        {
            var triangle = new MeshTriangle(triangles, i, collider);
            jbody.AddShape(triangle, MassInertiaUpdateMode.Preserve);
            collider.Triangles.Add(triangle);
            _byShapeId[triangle.ShapeId] = collider;
        }
        collider.Body = jbody;
        collider.OwnsBody = true;
    }

    private void Detach(Collider collider)
    {
        if (collider is MeshCollider { Triangles.Count: > 0 } mesh)
        {
            foreach (var triangle in mesh.Triangles)
            {
                _byShapeId.Remove(triangle.ShapeId);
            }
            mesh.Triangles.Clear();
            if (mesh.Body is not null)
            {
                _world.Remove(mesh.Body);
            }
            mesh.Body = null;
            mesh.OwnsBody = false;
            return;
        }
        if (collider.Shape is not null)
        {
            _byShapeId.Remove(collider.Shape.ShapeId);
        }
        if (collider.Body is null || collider.Shape is null)
        {
            collider.Body = null;
            collider.Shape = null;
            collider.AttachedRigidbody = null;
            return;
        }
        if (collider.OwnsBody)
        {
            _world.Remove(collider.Body);
        }
        else if (collider.Body.IsValid)
        {
            collider.Body.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            if (collider.AttachedRigidbody is { } rb)
            {
                rb.MassDirty = true;
            }
        }
        collider.Body = null;
        collider.Shape = null;
        collider.AttachedRigidbody = null;
        collider.OwnsBody = false;
    }

    private void SyncStatic(Collider collider)
    {
        if (collider is MeshCollider { MeshChanged: true } && collider.IsActiveAndEnabled)
        {
            Attach(collider);
            return;
        }
        var transform = collider.Transform;
        if (collider.Body is null || transform.Version == collider.SyncedVersion)
        {
            return;
        }
        if (!collider.OwnsBody)
        {
            // A collider that moved within its body re-places its shape; one that only moved with it does not.
            if (collider.AttachedRigidbody is { } rb && transform != rb.Transform)
            {
                var (offset, relative) = PlaceInBody(collider, rb);
                if (offset != collider.OffsetInBody || relative != collider.RotationInBody)
                {
                    Attach(collider);
                }
            }
            collider.SyncedVersion = transform.Version;
            return;
        }
        if (transform.Position.HasNaN || float.IsNaN(transform.Rotation.w))
        {
            if (!collider.WarnedBadPose)
            {
                collider.WarnedBadPose = true;
                Log.Error($"{collider.Name} was given a NaN pose; its collider stays where it was.", collider);
            }
            collider.SyncedVersion = transform.Version;
            return;
        }
        if (transform.LossyScale != collider.SyncedScale)
        {
            Attach(collider);
            collider.HasMoved = true;
            return;
        }
        collider.Body.Position = transform.Position.ToJ();
        collider.Body.Orientation = transform.Rotation.ToJ();
        collider.SyncedVersion = transform.Version;
        collider.HasMoved = true;
    }

    private static void SyncBody(Rigidbody body)
    {
        var jbody = body.Body!;
        var transform = body.Transform;
        if (transform.Version != body.WrittenVersion)
        {
            // Someone moved the transform (a teleport, a stair step, a parent): the body follows it.
            var position = transform.Position;
            var rotation = transform.Rotation;
            if (position.HasNaN || float.IsNaN(rotation.w))
            {
                if (!body.WarnedBadPose)
                {
                    body.WarnedBadPose = true;
                    Log.Error($"{body.Name} was given a NaN pose; it stays where the physics last had it.", body);
                }
                transform.SetPositionAndRotation(body.CurrentPosition, body.CurrentRotation);
            }
            else
            {
                // The transform may show a blend between steps: apply what was changed to the physics pose
                // rather than pulling the body back to the blend. A turn alone keeps the positions' blend.
                if (!position.Equals(body.WrittenPosition))
                {
                    var moved = body.CurrentPosition + (position - body.WrittenPosition);
                    jbody.Position = moved.ToJ();
                    body.CurrentPosition = body.PreviousPosition = moved;
                }
                if (!rotation.Equals(body.WrittenRotation))
                {
                    jbody.Orientation = rotation.ToJ();
                    body.CurrentRotation = body.PreviousRotation = rotation;
                }
                jbody.SetActivationState(true);
            }
            body.NoteWritten();
        }
        if (body.MassDirty)
        {
            ApplyMassAndMotion(body, jbody);
        }
    }

    private static void ApplyMassAndMotion(Rigidbody body, JBody jbody)
    {
        body.MassDirty = false;
        jbody.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.IsKinematic)
        {
            return;
        }
        if (jbody.Shapes.Count > 0)
        {
            jbody.SetMassInertia(body.Mass);
        }
        else
        {
            var inertia = JSymmetricMatrix.Identity;
            inertia = JSymmetricMatrix.Multiply(inertia, body.Mass * 0.4f);
            jbody.SetMassInertia(in inertia, body.Mass, false);
        }
        jbody.AllowedMotion = ToMotionAxes(body.Constraints);
        jbody.EnableCcd = body.ContinuousCollision;
    }

    private static readonly (RigidbodyConstraints Frozen, MotionAxes Axis)[] FreezeAxes =
    [
        (RigidbodyConstraints.FreezePositionX, MotionAxes.LinearX),
        (RigidbodyConstraints.FreezePositionY, MotionAxes.LinearY),
        (RigidbodyConstraints.FreezePositionZ, MotionAxes.LinearZ),
        (RigidbodyConstraints.FreezeRotationX, MotionAxes.AngularX),
        (RigidbodyConstraints.FreezeRotationY, MotionAxes.AngularY),
        (RigidbodyConstraints.FreezeRotationZ, MotionAxes.AngularZ),
    ];

    private static MotionAxes ToMotionAxes(RigidbodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        foreach (var (frozen, axis) in FreezeAxes)
        {
            if ((constraints & frozen) != 0)
            {
                axes &= ~axis;
            }
        }
        return axes;
    }

    private static void PrepareBody(Rigidbody body, float dt)
    {
        var jbody = body.Body!;
        if (body.IsKinematic)
        {
            var current = jbody.Position.ToEngine();
            var velocity = body.TakeMoveTarget(out var target) ? (target - current) / dt : Vector3.Zero;
            var angular = Vector3.Zero;
            if (body.TakeRotationTarget(out var rotationTarget))
            {
                var delta = rotationTarget * Quaternion.Inverse(jbody.Orientation.ToEngine());
                delta.ToAngleAxis(out var degrees, out var axis);
                if (degrees > 180f)
                {
                    degrees -= 360f;
                }
                angular = axis * (degrees * Maths.Deg2Rad / dt);
                body.PendingRotationTarget = rotationTarget;
            }
            else
            {
                body.PendingRotationTarget = null;
            }
            body.PendingPositionTarget = velocity.IsZero ? null : target;
            jbody.Velocity = velocity.ToJ();
            jbody.AngularVelocity = angular.ToJ();
            if (!velocity.IsZero || !angular.IsZero)
            {
                jbody.SetActivationState(true);
            }
            return;
        }
        jbody.AffectedByGravity = body.UseGravity;
        var acceleration = body.TakeStepAcceleration();
        var angularAcceleration = body.TakeStepAngularAcceleration();
        if (!acceleration.IsZero)
        {
            jbody.Velocity += (acceleration * dt).ToJ();
            jbody.SetActivationState(true);
        }
        if (!angularAcceleration.IsZero)
        {
            jbody.AngularVelocity += (angularAcceleration * dt).ToJ();
            jbody.SetActivationState(true);
        }
    }

    private static void FinishBody(Rigidbody body, float dt)
    {
        var jbody = body.Body!;
        if (body.IsKinematic)
        {
            // Land exactly on the target, free of integration drift.
            if (body.PendingPositionTarget is { } target)
            {
                jbody.Position = target.ToJ();
            }
            if (body.PendingRotationTarget is { } rotation)
            {
                jbody.Orientation = rotation.ToJ();
            }
            jbody.Velocity = JVector.Zero;
            jbody.AngularVelocity = JVector.Zero;
        }
        else
        {
            if (body.Drag > 0f)
            {
                jbody.Velocity *= Maths.Clamp01(1f - body.Drag * dt);
            }
            if (body.AngularDrag > 0f)
            {
                jbody.AngularVelocity *= Maths.Clamp01(1f - body.AngularDrag * dt);
            }
        }
        body.PreviousPosition = body.CurrentPosition;
        body.PreviousRotation = body.CurrentRotation;
        body.CurrentPosition = jbody.Position.ToEngine();
        body.CurrentRotation = jbody.Orientation.ToEngine();
    }

    /// <summary>
    /// Writes the step's poses to the transforms, outer bodies before the bodies below them: writing a parent
    /// moves its children, so a child written first would be moved off its pose and read as teleported.
    /// </summary>
    private void WritePoses()
    {
        // The order follows from each body's depth and registry place alone, so it stands until one of them changes.
        var reorder = _writeOrderStale;
        foreach (var body in _bodies)
        {
            var depth = Depth(body.Transform);
            reorder |= depth != body.WriteDepth;
            body.WriteDepth = depth;
        }
        if (reorder)
        {
            _writeOrder.Clear();
            _writeOrder.AddRange(_bodies);
            _writeOrder.Sort(DepthOrder);
            _writeOrderStale = false;
        }
        foreach (var body in _writeOrder)
        {
            var transform = body.Transform;
            // A resting body whose transform nobody touched since its last write (a moved parent counts as a touch)
            // would get the very same local values again: leave it, and everything that watches it, alone.
            if (transform.Version == body.PosedVersion && body.CurrentPosition.Equals(body.PosedPosition) && body.CurrentRotation.Equals(body.PosedRotation))
            {
                continue;
            }
            transform.SetPositionAndRotation(body.CurrentPosition, body.CurrentRotation);
            body.NoteWritten();
            body.PosedVersion = transform.Version;
            body.PosedPosition = body.CurrentPosition;
            body.PosedRotation = body.CurrentRotation;
        }
    }

    private static readonly Comparison<Rigidbody> DepthOrder = static (a, b) =>
    {
        var byDepth = a.WriteDepth.CompareTo(b.WriteDepth);
        return byDepth != 0 ? byDepth : a.RegistryIndex.CompareTo(b.RegistryIndex);
    };

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }
        return depth;
    }

    /// <summary>Removes an item by moving the last one into its place, telling the moved item its new index.</summary>
    internal static void RemoveAtSwap<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    /// <summary>The collider a library shape belongs to; null for a shape of the library's own.</summary>
    internal static Collider? OwnerOf(Jitter2.Collision.IDynamicTreeProxy? proxy) => proxy switch
    {
        // Both are sealed, so each test is one compare of the type, where a test for an interface searches its list.
        ColliderShape shape => shape.Owner,
        MeshTriangle triangle => triangle.Owner,
        _ => null,
    };
}
