using Marrowby.Engine;

namespace Marrowby.Desktop;

internal sealed partial class GlRenderer
{
    /// <summary>Meshes with more vertices than this draw on their own; below it, copying them costs less than a draw.</summary>
    private const int MergeVertexLimit = 1024;

    /// <summary>Vertices one merged mesh holds at most.</summary>
    private const int MergedVertexLimit = 65536;

    private readonly List<MergedMesh> _mergedMeshes = [];
    private readonly List<DrawItem> _mergeScratch = [];
    private readonly Dictionary<MergeKey, int> _openGroups = [];
    private readonly List<MergeGroup> _groups = [];
    private readonly List<int> _groupOf = [];
    private readonly MaterialPropertyBlock _plainWhite = WhiteColour();
    private int _mergedUsed;

    // Where every merged run is written before it goes to the GPU: room for the largest run yet.
    private GlMeshCache.MeshVertex[] _mergedVertices = [];
    private int[] _mergedIndices = [];

    /// <summary>
    /// Folds the small opaque draws of one frame into few meshes in world space, each drawn once. Models are
    /// built of many small rounded parts, each its own mesh (characters' limbs, props' pieces), often each of
    /// a colour of its own, which would otherwise cost a draw call each. Parts whose materials differ in
    /// colour alone (same shader, texture, placement and light volume) go together, their colours written
    /// into the vertices; other parts go together with the parts of their own material. Parts also share a
    /// queue, shadow flag and lamps. A merged mesh is drawn where its first part was.
    /// </summary>
    private void MergeSmallDraws(List<DrawItem> items)
    {
        _openGroups.Clear();
        _groupOf.Clear();
        var used = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!Mergeable(item))
            {
                _groupOf.Add(-1);
                continue;
            }
            var key = KeyOf(item);
            if (!_openGroups.TryGetValue(key, out var g) || _groups[g].Vertices + item.Mesh.VertexCount > MergedVertexLimit)
            {
                g = used++;
                if (g == _groups.Count)
                {
                    _groups.Add(new MergeGroup());
                }
                _groups[g].Reset(plain: key.Own is null);
                _openGroups[key] = g;
            }
            _groups[g].Add(i, item.Mesh.VertexCount);
            _groupOf.Add(g);
        }

        _mergeScratch.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var g = _groupOf[i];
            if (g < 0)
            {
                _mergeScratch.Add(items[i]);
                continue;
            }
            var group = _groups[g];
            if (group.Members[0] != i)
            {
                continue;
            }
            // Copies of one mesh in one material already go as one instanced draw, without copying their vertices.
            if (group.Members.Count == 1 || SameMeshAndMaterial(items, group.Members))
            {
                foreach (var k in group.Members)
                {
                    _mergeScratch.Add(items[k]);
                }
                continue;
            }
            // The first part's bounds pick the same lamps as every part did.
            var merged = items[i];
            merged.Merged = Merge(items, group.Members, group.Plain);
            merged.Model = Matrix4x4.Identity;
            merged.Overrides = group.Plain ? _plainWhite : null;
            _mergeScratch.Add(merged);
        }
        items.Clear();
        items.AddRange(_mergeScratch);
        _mergedPeak = Math.Max(_mergedPeak, _mergedUsed);
    }

    // Parts of one key may share a merged mesh.
    private MergeKey KeyOf(in DrawItem item)
    {
        var material = item.Material;
        var lamps = PickLamps(item.Bounds, item.Layer, material.Shader, _lampLookahead, out _);
        var colour = material.Color;
        var plain = colour.r is >= 0f and <= 1f && colour.g is >= 0f and <= 1f && colour.b is >= 0f and <= 1f && colour.a is >= 0f and <= 1f;
        if (!plain)
        {
            return new MergeKey(material, material.Shader, null, default, null, default, default, default, item.Queue, item.ReceiveShadows, lamps);
        }
        var volume = material.GetVolumeTexture(VolumeLighting.Volume) is { IsDestroyed: false } box ? box : null;
        return new MergeKey(null, material.Shader, material.MainTexture, material.MainTextureTransform, volume,
            volume is null ? default : material.GetVector(VolumeLighting.BoxMin),
            volume is null ? default : material.GetVector(VolumeLighting.BoxSize),
            volume is null ? default : material.GetColor(VolumeLighting.LightColor),
            item.Queue, item.ReceiveShadows, lamps);
    }

    private static bool SameMeshAndMaterial(List<DrawItem> items, List<int> members)
    {
        var first = items[members[0]];
        for (var k = 1; k < members.Count; k++)
        {
            if (!ReferenceEquals(items[members[k]].Mesh, first.Mesh) || !ReferenceEquals(items[members[k]].Material, first.Material))
            {
                return false;
            }
        }
        return true;
    }

    private static MaterialPropertyBlock WhiteColour()
    {
        var block = new MaterialPropertyBlock();
        block.SetColor(Material.ColorProperty, Color.White);
        return block;
    }

    private static Color32 Tinted(Color32 c, Color tint) => new(
        (byte)Math.Clamp(MathF.Round(c.r * tint.r), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.g * tint.g), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.b * tint.b), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.a * tint.a), 0f, 255f));

    /// <summary>
    /// What parts must share to draw as one mesh. <see cref="Own"/> is the material for parts that keep theirs
    /// (a colour past the range a vertex holds); null for parts whose material's colour moves into the vertices.
    /// </summary>
    private readonly record struct MergeKey(Material? Own, ShaderKind Shader, Texture2D? Texture, Vector4 TextureTransform,
        Texture3D? Volume, Vector4 VolumeMin, Vector4 VolumeSize, Color VolumeColor, int Queue, bool ReceiveShadows, long Lamps);

    /// <summary>The parts of one merged mesh, in drawing order; reused frame after frame.</summary>
    private sealed class MergeGroup
    {
        public readonly List<int> Members = [];

        public int Vertices { get; private set; }

        public bool Plain { get; private set; }

        public void Reset(bool plain)
        {
            Members.Clear();
            Vertices = 0;
            Plain = plain;
        }

        public void Add(int index, int vertices)
        {
            Members.Add(index);
            Vertices += vertices;
        }
    }

    // Plain opaque parts only: one submesh, no per-renderer values, and a material that tests and writes depth,
    // so that drawing them together in another order cannot change the picture.
    private static bool Mergeable(in DrawItem item)
        => item.Overrides is null && item.Submesh == 0 && item.Mesh.SubMeshCount == 1
        && item.Mesh.VertexCount is > 0 and <= MergeVertexLimit
        && item.Material.Shader is ShaderKind.Lit or ShaderKind.Unlit
        && !(item.Material.HasProperty(ZTestProperty) && item.Material.GetFloat(ZTestProperty) == ZTestAlways)
        && !(item.Material.HasProperty(ZWriteProperty) && item.Material.GetFloat(ZWriteProperty) == 0f);

    // Writes the given parts into the next reused merged run, in world space; plain parts' material colours
    // go into their vertices.
    private GlMesh Merge(List<DrawItem> items, List<int> members, bool plain)
    {
        if (_mergedUsed == _mergedMeshes.Count)
        {
            _mergedMeshes.Add(new MergedMesh(_context.Meshes.CreateDynamic()));
        }
        var target = _mergedMeshes[_mergedUsed++];
        // Still parts make the same mesh frame after frame: it is then neither written nor sent again.
        if (target.Holds(items, members, plain))
        {
            return target.Gpu;
        }
        int vertexCount = 0, indexCount = 0;
        foreach (var k in members)
        {
            vertexCount += items[k].Mesh.VertexCount;
            indexCount += items[k].Mesh.GetTriangles(0).Length;
        }
        target.Resize(vertexCount, indexCount);
        if (_mergedVertices.Length < target.VertexRoom)
        {
            _mergedVertices = new GlMeshCache.MeshVertex[target.VertexRoom];
        }
        if (_mergedIndices.Length < target.IndexRoom)
        {
            _mergedIndices = new int[target.IndexRoom];
        }
        var vertices = _mergedVertices.AsSpan(0, vertexCount);
        var indices = _mergedIndices.AsSpan(0, target.IndexRoom);
        var white = new Color32(255, 255, 255, 255);
        int v = 0, n = 0;
        foreach (var k in members)
        {
            var part = items[k].Mesh;
            var model = items[k].Model;
            var tint = plain ? items[k].Material.Color : Color.White;
            var normalMatrix = model.Inverse.Transposed;
            var (pv, pn, puv, pc) = (part.Vertices, part.Normals, part.Uv, part.Colors);
            for (var j = 0; j < pv.Length; j++)
            {
                vertices[v + j] = new GlMeshCache.MeshVertex(
                    model.MultiplyPoint3x4(pv[j]),
                    normalMatrix.MultiplyVector(j < pn.Length ? pn[j] : Vector3.Up).Normalized,
                    j < puv.Length ? puv[j] : default,
                    Tinted(j < pc.Length ? pc[j] : white, tint));
            }
            foreach (var index in part.GetTriangles(0))
            {
                indices[n++] = index + v;
            }
            v += pv.Length;
        }
        // The rest of the room is degenerate triangles, drawn as nothing.
        indices[n..].Clear();
        _context.Meshes.UploadDynamic(target.Gpu, vertices, target.VertexRoom, indices);
        target.Remember(items, members, plain);
        return target.Gpu;
    }

    /// <summary>
    /// The GPU mesh of one merged run, reused frame after frame; its vertices are written straight into the
    /// GPU's format and kept nowhere else. Its room (a power of two of vertices, and of indices) only grows
    /// when a run outgrows it, so that its buffers keep their size while runs change from frame to frame;
    /// vertices past the run's are unused.
    /// </summary>
    private sealed class MergedMesh(GlMesh gpu)
    {
        public readonly GlMesh Gpu = gpu;

        // What the mesh was last made of: each part's mesh and its version, colour and placement.
        private readonly List<(Mesh Mesh, int Version, Color Tint, Matrix4x4 Model)> _parts = [];

        public int VertexRoom { get; private set; }

        /// <summary>Indices drawn: the run's, then degenerate triangles to the end of the room.</summary>
        public int IndexRoom { get; private set; }

        public bool Holds(List<DrawItem> items, List<int> members, bool plain)
        {
            if (_parts.Count != members.Count)
            {
                return false;
            }
            for (var k = 0; k < members.Count; k++)
            {
                var item = items[members[k]];
                var part = _parts[k];
                if (!ReferenceEquals(part.Mesh, item.Mesh) || part.Version != item.Mesh.Version || !part.Model.Equals(item.Model)
                    || !part.Tint.Equals(plain ? item.Material.Color : Color.White))
                {
                    return false;
                }
            }
            return true;
        }

        public void Remember(List<DrawItem> items, List<int> members, bool plain)
        {
            _parts.Clear();
            foreach (var k in members)
            {
                var item = items[k];
                _parts.Add((item.Mesh, item.Mesh.Version, plain ? item.Material.Color : Color.White, item.Model));
            }
        }

        public void Resize(int vertices, int indices)
        {
            if (VertexRoom < vertices)
            {
                VertexRoom = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)vertices);
            }
            if (IndexRoom < indices)
            {
                // Whole triangles only.
                var room = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)indices);
                IndexRoom = room + ((3 - (room % 3)) % 3);
            }
        }
    }
}
