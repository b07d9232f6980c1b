using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Marrowby.Engine;

/// <summary>
/// One world's physics: it owns the physics library's world and the registry of colliders, bodies and joints, and
/// runs the fixed step. Its helpers each own their part and their buffers, so that a steady frame allocates nothing:
/// <see cref="ColliderShapes"/> puts colliders into the library, <see cref="TransformSync"/> takes in what moved,
/// <see cref="JointBuilder"/> builds and breaks joints, <see cref="CollisionFilter"/> decides who may touch,
/// <see cref="ContactEvents"/> and <see cref="TriggerOverlaps"/> find touching pairs and call their listeners,
/// <see cref="PoseWriter"/> hands poses back to the transforms and <see cref="PhysicsQueries"/> answers casts.
/// Reach it through <see cref="Physics"/> or <c>World.GetSystem&lt;PhysicsSystem&gt;()</c>.
/// </summary>
public sealed class PhysicsSystem : WorldSystem
{
    /// <summary>Solver passes per step (velocity, position); more settle stacks and resting capsules better.</summary>
    private const int SolverIterations = 8;
    private const int RelaxationIterations = 4;

    private readonly List<Collider> _colliders = [];
    private readonly List<MeshCollider> _meshColliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private JWorld _world = null!;
    private ColliderShapes _shapes = null!;
    private TransformSync _sync = null!;
    private JointBuilder _joints = null!;
    private CollisionFilter _filter = null!;
    private ContactEvents _contacts = null!;
    private TriggerOverlaps _triggers = null!;
    private PoseWriter _poses = null!;
    private PhysicsQueries _queries = null!;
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
    public bool QueriesHitTriggers
    {
        get => _queries.HitsTriggersByDefault;
        set => _queries.HitsTriggersByDefault = value;
    }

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
            // The library's fast order of contacts follows hashes and addresses that change with each process, so
            // a seed would not replay alike; the repeatable order costs a little time on busy frames.
            SolveMode = Jitter2.SolveMode.Deterministic,
        };
        _shapes = new ColliderShapes(_world);
        _sync = new TransformSync(_shapes, _meshColliders);
        _joints = new JointBuilder(_world);
        _filter = new CollisionFilter(_joints);
        _contacts = new ContactEvents(_shapes);
        _triggers = new TriggerOverlaps(_world, _colliders, _filter, _contacts);
        _poses = new PoseWriter(_bodies);
        _queries = new PhysicsQueries(_world, _sync);
        _world.BroadPhaseFilter = _filter.BroadPhase;
        _world.NarrowPhaseFilter = new RoundContactFilter();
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
        _sync.Rebuild(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.RegistryIndex < 0)
        {
            return;
        }
        _shapes.Detach(collider);
        RemoveAtSwap(_colliders, collider.RegistryIndex, static (c, i) => c.RegistryIndex = i);
        if (collider is MeshCollider mesh)
        {
            _meshColliders.Remove(mesh);
        }
        collider.RegistryIndex = -1;
        _sync.Forget(collider);
    }

    internal void MarkDirty(Collider collider)
    {
        if (collider.RegistryIndex >= 0)
        {
            _sync.Rebuild(collider);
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
        _poses.BodiesChanged();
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
                _shapes.Detach(collider);
                _sync.Rebuild(collider);
            }
        }
        RemoveAtSwap(_bodies, body.RegistryIndex, static (b, i) => b.RegistryIndex = i);
        body.RegistryIndex = -1;
        _poses.BodiesChanged();
        _world.Remove(body.Body);
        body.Body = null;
    }

    internal void Register(ConfigurableJoint joint) => _joints.Register(joint);

    internal void Unregister(ConfigurableJoint joint) => _joints.Unregister(joint);

    /// <summary>Brings the library world in line with moved transforms and changed colliders.</summary>
    public void SyncTransforms() => _sync.Sync();

    /// <summary>Hears that a transform with a registered collider or body changed, or that its body wants its mass set again.</summary>
    internal void NoteChanged(Transform transform) => _sync.NoteChanged(transform);

    /// <inheritdoc cref="TransformSync.SyncForQuery"/>
    internal void SyncForQuery() => _sync.SyncForQuery();

    /// <summary>
    /// One step: take in what moved, build new joints, push forces and targets into the library, let it step, read
    /// the poses and joint loads back, and report what touches.
    /// </summary>
    protected internal override void FixedStep()
    {
        var dt = World.Time.FixedDelta;
        if (dt <= 0f)
        {
            return;
        }
        _sync.Sync();
        _joints.Build();
        foreach (var body in _bodies)
        {
            BodyMotion.Prepare(body, dt);
        }
        _joints.Prepare(dt);
        _world.Step(dt, multiThread: false);
        foreach (var body in _bodies)
        {
            BodyMotion.Finish(body, dt);
        }
        _poses.WriteStep();
        _stepCount++;
        _joints.Finish(dt);
        _contacts.TakeContacts(_world, _stepCount);
        _triggers.Detect(_stepCount);
        _contacts.Collect(_stepCount);
        _contacts.Dispatch();
    }

    protected internal override void LateFrame() => _poses.WriteBlend(World.Time.FixedAlpha);

    /// <summary>The nearest solid or trigger struck by a ray within <paramref name="maxDistance"/>; a collider the ray starts inside is passed over.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => _queries.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider a ray crosses, nearest first, written into <paramref name="results"/>; returns how many.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => _queries.RaycastNonAlloc(origin, direction, results, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider a sphere meets when swept along a direction; colliders it starts in are passed over.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => _queries.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider a swept sphere meets, nearest first, written into <paramref name="results"/>; returns how many.</summary>
    public int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => _queries.SphereCastNonAlloc(origin, radius, direction, results, maxDistance, layerMask, triggers);

    /// <summary>
    /// Colliders overlapping a sphere, written into <paramref name="results"/> in the order the colliders were made
    /// (so the same each run); returns how many (at most its length). The box and capsule overlaps keep the same order.
    /// </summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => _queries.OverlapSphereNonAlloc(center, radius, results, layerMask, triggers);

    /// <summary>Colliders overlapping a box given by its centre, half sizes and rotation.</summary>
    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion rotation, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => _queries.OverlapBoxNonAlloc(center, halfExtents, results, rotation, layerMask, triggers);

    /// <summary>Colliders overlapping a capsule between two end centres.</summary>
    public int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => _queries.OverlapCapsuleNonAlloc(point0, point1, radius, results, layerMask, triggers);

    /// <summary>The nearest hit of a ray on one collider's shapes within <paramref name="maxDistance"/>.</summary>
    internal bool RaycastOne(Collider collider, Ray ray, out RaycastHit hit, float maxDistance) => _queries.RaycastOne(collider, ray, out hit, maxDistance);

    /// <summary>The point of a collider nearest to a world point (the point itself when inside).</summary>
    internal Vector3 ClosestPoint(Collider collider, Vector3 point) => _queries.ClosestPoint(collider, point);

    /// <summary>Stops or restarts collisions and triggers between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (_filter.IgnoreLayers(layerA, layerB, ignore))
        {
            foreach (var body in _bodies)
            {
                body.WakeUp();
            }
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _filter.IgnoresLayers(layerA, layerB);

    /// <summary>Stops or restarts collisions and triggers between two particular colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a is null || b is null)
        {
            return;
        }
        _filter.IgnorePair(a, b, ignore);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => _filter.IgnoresPair(a, b);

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
}
