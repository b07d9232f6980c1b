using Marrowby.Engine;

namespace Tessel.Shadows;

/// <summary>
/// A mesh drawer whose meshes are shared by every drawer of the same outline, holes and winding, and dropped
/// when their last user lets go. Drawers whose keys collide but whose outlines differ get meshes of their own.
/// </summary>
public class CachedMeshDrawer : SimpleMeshDrawer
{
    private static readonly WorldLocal<Dictionary<long, List<Entry>>> Cached = new(static () => []);
    private static readonly WorldLocal<Dictionary<Mesh, HashSet<CachedMeshDrawer>>> Users = new(static () => new(ReferenceEqualityComparer.Instance));

    // The outline the shown mesh was baked from, so a later edit still releases the right entry.
    private Outline? _bakedOutline;

    /// <summary>Meshes by key; each key may hold several outlines that hash alike.</summary>
    public static IReadOnlyDictionary<long, List<Entry>> CachedDict => Cached.Value;

    /// <summary>The drawers showing each mesh.</summary>
    public static IReadOnlyDictionary<Mesh, HashSet<CachedMeshDrawer>> UsersDict => Users.Value;

    /// <inheritdoc/>
    public override void Bake()
    {
        ClearBaked();
        var mesh = TryGet(this);
        if (mesh != null)
        {
            bakedMesh = mesh;
            Show(mesh);
        }
        else
        {
            base.Bake();
            mesh = bakedMesh;
            if (mesh == null)
            {
                return;
            }
        }

        _bakedOutline = Outline.Of(this);
        Register(this, mesh);
    }

    /// <inheritdoc/>
    public override Mesh? DoBake()
    {
        var mesh = base.DoBake();
        if (mesh != null)
        {
            Cache(this, mesh);
        }

        return mesh;
    }

    /// <inheritdoc/>
    public override void ClearBaked()
    {
        if (bakedMesh != null)
        {
            Release(this, bakedMesh);
            bakedMesh = null;
        }
    }

    /// <summary>The cached mesh of the drawer's outline, or none.</summary>
    public static Mesh? TryGet(CachedMeshDrawer obj)
    {
        var outline = Outline.Of(obj);
        var key = GetDictKey(obj);
        if (!Cached.Value.TryGetValue(key, out var entries))
        {
            return null;
        }

        var entry = entries.Find(e => e.Outline.Equals(outline));
        if (entry != null && entry.Mesh.IsDestroyed)
        {
            // A mesh destroyed behind the cache's back is forgotten rather than shown.
            entries.Remove(entry);
            if (entries.Count == 0)
            {
                Cached.Value.Remove(key);
            }

            return null;
        }

        return entry?.Mesh;
    }

    /// <summary>Adds <paramref name="obj"/> to the users of <paramref name="mesh"/>.</summary>
    public static void Register(CachedMeshDrawer obj, Mesh mesh)
    {
        if (!Users.Value.TryGetValue(mesh, out var set))
        {
            set = [];
            Users.Value[mesh] = set;
        }

        set.Add(obj);
    }

    /// <summary>Stores <paramref name="mesh"/> for the drawer's outline, replacing a mesh of the same outline.</summary>
    public static void Cache(CachedMeshDrawer obj, Mesh mesh)
    {
        var key = GetDictKey(obj);
        if (!Cached.Value.TryGetValue(key, out var entries))
        {
            entries = [];
            Cached.Value[key] = entries;
        }

        var outline = Outline.Of(obj);
        entries.RemoveAll(e => e.Outline.Equals(outline));
        entries.Add(new Entry(outline, mesh));
    }

    /// <summary>Removes <paramref name="obj"/> from the users of <paramref name="mesh"/>; the last user drops it from the cache.</summary>
    public static void Release(CachedMeshDrawer obj, Mesh mesh)
    {
        if (Users.Value.TryGetValue(mesh, out var set))
        {
            set.Remove(obj);
            if (set.Count > 0)
            {
                return;
            }

            Users.Value.Remove(mesh);
        }

        var outline = obj._bakedOutline ?? Outline.Of(obj);
        if (Cached.Value.TryGetValue(outline.Key, out var entries) && entries.RemoveAll(e => ReferenceEquals(e.Mesh, mesh)) > 0)
        {
            if (entries.Count == 0)
            {
                Cached.Value.Remove(outline.Key);
            }

            EngineObject.DestroyImmediate(mesh);
        }
    }

    /// <summary>The drawer's cache key from its winding, outline and holes (64-bit, wrapping).</summary>
    public static long GetDictKey(SimpleMeshDrawer obj)
    {
        unchecked
        {
            long h = obj.reverseTriangles ? 1 : 0;
            if (obj.path?.points != null)
            {
                h = AddHash(h, Hash(obj.path.points));
            }

            foreach (var hole in obj.holes ?? [])
            {
                var hh = Hash(hole.points);
                if (hh != 0)
                {
                    h = AddHash(h, hh);
                }
            }

            return h;
        }
    }

    /// <summary>h2 + h0 × 31.</summary>
    public static long AddHash(long h0, long h2) => unchecked(h2 + h0 * 31);

    /// <summary>A hash of the points built from their float bit patterns.</summary>
    public static long Hash(IEnumerable<Vector3> points)
    {
        unchecked
        {
            long h = 0;
            foreach (var p in points)
            {
                var s = FloatHash(p.x) ^ (FloatHash(p.y) << 2) ^ (FloatHash(p.z) >> 2);
                h = h * 31 + s;
            }

            return h;
        }
    }

    private static int FloatHash(float f) => f == 0f ? 0 : BitConverter.SingleToInt32Bits(f);

    /// <summary>A cached mesh and the outline it was baked from.</summary>
    public sealed record Entry(Outline Outline, Mesh Mesh);

    /// <summary>What a drawn mesh depends on, compared point by point.</summary>
    public sealed class Outline : IEquatable<Outline>
    {
        private Outline(long key, bool reverse, Vector3[] points, Vector3[][] holes)
        {
            Key = key;
            Reverse = reverse;
            Points = points;
            Holes = holes;
        }

        /// <summary>The cache key.</summary>
        public long Key { get; }

        /// <summary>Whether triangles are reversed.</summary>
        public bool Reverse { get; }

        /// <summary>The outline points.</summary>
        public Vector3[] Points { get; }

        /// <summary>The hole points.</summary>
        public Vector3[][] Holes { get; }

        /// <summary>A copy of the drawer's current outline.</summary>
        public static Outline Of(SimpleMeshDrawer d) =>
            new(GetDictKey(d), d.reverseTriangles, [.. d.path?.points ?? []], [.. (d.holes ?? []).Select(static h => h.points.ToArray())]);

        /// <inheritdoc/>
        public bool Equals(Outline? other) =>
            other != null && Key == other.Key && Reverse == other.Reverse && Points.SequenceEqual(other.Points) &&
            Holes.Length == other.Holes.Length && Holes.Zip(other.Holes).All(static p => p.First.SequenceEqual(p.Second));

        /// <inheritdoc/>
        public override bool Equals(object? obj) => Equals(obj as Outline);

        /// <inheritdoc/>
        public override int GetHashCode() => Key.GetHashCode();
    }
}
