/*
 * Forwards static calls to the PhysicsSystem of the world that is current at the moment of the
 * call, so gameplay code needs no reference to a world. Casts, overlaps and settings pass straight
 * through, while the segment forms first turn two end points into a direction and a length. The
 * array-returning forms fill a shared scratch buffer and then copy out the used part, and the two
 * Check methods ask for a single result and test the count. The scratch buffers are reused from
 * call to call, so their contents count only until the next query that fills them.
 */
namespace Marrowby.Engine;

/// <summary>
/// The current world's physics, reached the way gameplay code expects: casts, overlaps, gravity, the
/// layer matrix. Non-allocating forms fill a caller's array and return a count; the array forms allocate.
/// </summary>
public static class Physics
{
    /// <summary>Mask of every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>
    /// Upper bound on what the array-returning forms can give back: with 300 hits, the caller gets
    /// 256. A caller that needs more must pass its own larger array to a NonAlloc form.
    /// </summary>
    private const int ScratchSize = 256;
    /// <summary>
    /// The factory captures nothing and builds one Scratch with its three arrays, which later calls
    /// then reuse.
    /// </summary>
    private static readonly WorldLocal<Scratch> Buffers = new(static () => new Scratch());

    /// <summary>
    /// Looked up again on each use and not cached, so a change of World.Current takes effect on the
    /// next call. Inside this class the name hides the System namespace, so a library type written
    /// as System.Something would bind to this property.
    /// </summary>
    private static PhysicsSystem System => World.Current.GetSystem<PhysicsSystem>();

    /// <inheritdoc cref="PhysicsSystem.Gravity"/>
    public static Vector3 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    /// <inheritdoc cref="PhysicsSystem.QueriesHitTriggers"/>
    public static bool QueriesHitTriggers
    {
        // Matters for queries left on UseGlobal; Collide and Ignore decide for themselves and
        // override it.
        get => System.QueriesHitTriggers;
        set => System.QueriesHitTriggers = value;
    }

    /// <summary>
    /// Runs the same nearest-hit cast as the overload below and drops the hit, so leaving it out
    /// does not make the search cheaper.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => System.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <inheritdoc cref="PhysicsSystem.Raycast"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => System.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// The ray's direction needs no unit length, because the cast normalises it in
    /// PhysicsQueries.BeginCast. maxDistance is therefore in world units: direction (0, 0, 2) with
    /// a limit of 5 reaches 5 units, not 10.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => System.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var delta = end - start;
        // The unnormalised delta gives the direction and its length gives the limit: from (0, 0,
        // 0) to (0, 3, 4) the cast stops after 5 units. When both ends coincide the direction is
        // zero, which BeginCast turns down, so there is no hit.
        return System.Raycast(start, delta, out hit, delta.Length, layerMask, triggers);
    }

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Linecast(start, end, out _, layerMask, triggers);

    /// <inheritdoc cref="PhysicsSystem.RaycastNonAlloc"/>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => System.RaycastNonAlloc(origin, direction, results, maxDistance, layerMask, triggers);

    /// <summary>Every collider a ray crosses, nearest first, as a new array.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var scratch = Buffers.Value.Hits;
        // Hits are sorted by distance before being cut to the buffer's length, so an overflow
        // loses the farthest ones.
        var count = System.RaycastNonAlloc(origin, direction, scratch, maxDistance, layerMask, triggers);
        // A range on an array copies, so the caller owns the result and the next query cannot
        // overwrite it. No hits gives an empty array, not null.
        return scratch[..count];
    }

    /// <summary>Every collider on a segment, nearest first, written into <paramref name="results"/>.</summary>
    public static int LinecastNonAlloc(Vector3 start, Vector3 end, RaycastHit[] results, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var delta = end - start;
        // A results array shorter than the number of hits keeps those nearest to start.
        return System.RaycastNonAlloc(start, delta, results, delta.Length, layerMask, triggers);
    }

    /// <inheritdoc cref="PhysicsSystem.SphereCast"/>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => System.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    /// <inheritdoc cref="PhysicsSystem.SphereCastNonAlloc"/>
    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => System.SphereCastNonAlloc(origin, radius, direction, results, maxDistance, layerMask, triggers);

    /// <summary>
    /// Hits come nearest first, up to ScratchSize, as a new array. Colliders the sphere already
    /// touches at its origin are left out, and a radius below 0.0001 is raised to that value.
    /// </summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var scratch = Buffers.Value.Hits;
        var count = System.SphereCastNonAlloc(origin, radius, direction, scratch, maxDistance, layerMask, triggers);
        return scratch[..count];
    }

    /// <inheritdoc cref="PhysicsSystem.OverlapSphereNonAlloc"/>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => System.OverlapSphereNonAlloc(center, radius, results, layerMask, triggers);

    /// <summary>Colliders overlapping a sphere, as a new array.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var scratch = Buffers.Value.Colliders;
        // Overlaps have no distance order: candidates are taken by the collider's InstanceId, and
        // the search stops once the buffer is full.
        var count = System.OverlapSphereNonAlloc(center, radius, scratch, layerMask, triggers);
        return scratch[..count];
    }

    /// <inheritdoc cref="PhysicsSystem.OverlapBoxNonAlloc"/>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion rotation, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => System.OverlapBoxNonAlloc(center, halfExtents, results, rotation, layerMask, triggers);

    /// <summary>
    /// Quaternion.Identity is not a compile-time constant and so cannot be a default argument; this
    /// overload supplies it. Mask and trigger handling come from the defaults of the PhysicsSystem
    /// method.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results)
        => System.OverlapBoxNonAlloc(center, halfExtents, results, Quaternion.Identity);

    /// <summary>
    /// Takes half sizes, so (1, 1, 1) tests a box 2 units wide. The result is a new array of at
    /// most ScratchSize colliders.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var scratch = Buffers.Value.Colliders;
        var count = System.OverlapBoxNonAlloc(center, halfExtents, scratch, rotation, layerMask, triggers);
        return scratch[..count];
    }

    /// <inheritdoc cref="PhysicsSystem.OverlapCapsuleNonAlloc"/>
    public static int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => System.OverlapCapsuleNonAlloc(point0, point1, radius, results, layerMask, triggers);

    /// <summary>Whether any collider overlaps the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => System.OverlapSphereNonAlloc(center, radius, Buffers.Value.One, layerMask, triggers) > 0;

    /// <summary>Whether any collider overlaps the box.</summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => System.OverlapBoxNonAlloc(center, halfExtents, Buffers.Value.One, rotation, layerMask, triggers) > 0;

    /// <inheritdoc cref="PhysicsSystem.IgnoreCollision"/>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => System.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => System.GetIgnoreCollision(a, b);

    /// <inheritdoc cref="PhysicsSystem.IgnoreLayerCollision"/>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => System.IgnoreLayerCollision(layerA, layerB, ignore);

    /// <summary>
    /// The order of the layers does not matter, as LayerMatrix records a pair in both rows. A layer
    /// outside 0 to 31 reads as false.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => System.GetIgnoreLayerCollision(layerA, layerB);

    /// <inheritdoc cref="PhysicsSystem.SyncTransforms"/>
    public static void SyncTransforms() => System.SyncTransforms();

    private sealed class Scratch
    {
        public readonly RaycastHit[] Hits = new RaycastHit[ScratchSize];
        /// <summary>
        /// An overlap nulls the leftovers after its last result: five colliders followed by two
        /// clears slots 2 to 4.
        /// </summary>
        public readonly Collider[] Colliders = new Collider[ScratchSize];
        /// <summary>
        /// A length of one makes the overlap stop at its first match, which is enough for a yes or
        /// no answer.
        /// </summary>
        public readonly Collider[] One = new Collider[1];
    }
}
