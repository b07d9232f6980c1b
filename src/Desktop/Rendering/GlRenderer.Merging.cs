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
    private int _mergedUsed;

    /// <summary>
    /// Folds each run of small opaque draws that share a material, queue, shadow flag and lamps into one
    /// mesh in world space, drawn once. Models are built of many small rounded parts, each its own mesh
    /// (characters' limbs, props' pieces), which would otherwise cost a draw call each.
    /// </summary>
    private void MergeSmallDraws(List<DrawItem> items)
    {
        _mergeScratch.Clear();
        var i = 0;
        while (i < items.Count)
        {
            var first = items[i];
            var end = i + 1;
            if (Mergeable(first))
            {
                var signature = PickLamps(first.Bounds, first.Layer, first.Material.Shader, _lampLookahead, out _);
                var vertices = first.Mesh.VertexCount;
                while (end < items.Count && Mergeable(items[end]) && ReferenceEquals(items[end].Material, first.Material)
                    && items[end].Queue == first.Queue && items[end].ReceiveShadows == first.ReceiveShadows
                    && vertices + items[end].Mesh.VertexCount <= MergedVertexLimit
                    && PickLamps(items[end].Bounds, items[end].Layer, first.Material.Shader, _lampLookahead, out _) == signature)
                {
                    vertices += items[end].Mesh.VertexCount;
                    end++;
                }
            }
            // Copies of one mesh already go as one instanced draw, without copying their vertices.
            if (end - i == 1 || SameMeshThroughout(items, i, end))
            {
                for (var k = i; k < end; k++)
                {
                    _mergeScratch.Add(items[k]);
                }
            }
            else
            {
                // The first part's bounds pick the same lamps as every part did.
                var merged = first;
                merged.Mesh = Merge(items, i, end);
                merged.Model = Matrix4x4.Identity;
                _mergeScratch.Add(merged);
            }
            i = end;
        }
        items.Clear();
        items.AddRange(_mergeScratch);
    }

    private static bool SameMeshThroughout(List<DrawItem> items, int start, int end)
    {
        for (var k = start + 1; k < end; k++)
        {
            if (!ReferenceEquals(items[k].Mesh, items[start].Mesh))
            {
                return false;
            }
        }
        return true;
    }

    // Plain opaque parts only: one submesh, no per-renderer values, and a material that tests and writes depth,
    // so that drawing them together in another order cannot change the picture.
    private static bool Mergeable(in DrawItem item)
        => item.Overrides is null && item.Submesh == 0 && item.Mesh.SubMeshCount == 1
        && item.Mesh.VertexCount is > 0 and <= MergeVertexLimit
        && item.Material.Shader is ShaderKind.Lit or ShaderKind.Unlit
        && !(item.Material.HasProperty(ZTestProperty) && item.Material.GetFloat(ZTestProperty) == ZTestAlways)
        && !(item.Material.HasProperty(ZWriteProperty) && item.Material.GetFloat(ZWriteProperty) == 0f);

    // Writes the parts items[start..end) into the next reused merged mesh, in world space.
    private Mesh Merge(List<DrawItem> items, int start, int end)
    {
        if (_mergedUsed == _mergedMeshes.Count)
        {
            _mergedMeshes.Add(new MergedMesh());
        }
        var target = _mergedMeshes[_mergedUsed++];
        int vertexCount = 0, indexCount = 0;
        for (var k = start; k < end; k++)
        {
            vertexCount += items[k].Mesh.VertexCount;
            indexCount += items[k].Mesh.GetTriangles(0).Length;
        }
        target.Resize(vertexCount, indexCount);
        var mesh = target.Mesh;
        var (positions, normals, uv, colours, indices) = (mesh.Vertices, mesh.Normals, mesh.Uv, mesh.Colors, mesh.GetTriangles(0));
        var white = new Color32(255, 255, 255, 255);
        int v = 0, n = 0;
        for (var k = start; k < end; k++)
        {
            var part = items[k].Mesh;
            var model = items[k].Model;
            var normalMatrix = model.Inverse.Transposed;
            var (pv, pn, puv, pc) = (part.Vertices, part.Normals, part.Uv, part.Colors);
            for (var j = 0; j < pv.Length; j++)
            {
                positions[v + j] = model.MultiplyPoint3x4(pv[j]);
                normals[v + j] = normalMatrix.MultiplyVector(j < pn.Length ? pn[j] : Vector3.Up).Normalized;
                uv[v + j] = j < puv.Length ? puv[j] : default;
                colours[v + j] = j < pc.Length ? pc[j] : white;
            }
            foreach (var index in part.GetTriangles(0))
            {
                indices[n++] = index + v;
            }
            v += pv.Length;
        }
        // The rest of the room is degenerate triangles, drawn as nothing.
        Array.Clear(indices, n, indices.Length - n);
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>
    /// A mesh reused frame after frame for one merged run. Its arrays have room to spare (a power of two) and
    /// are only made again when a run outgrows them, so that runs which change from frame to frame allocate
    /// nothing; vertices past the run's are unused.
    /// </summary>
    private sealed class MergedMesh
    {
        public readonly Mesh Mesh = new("Merged parts");

        public void Resize(int vertices, int indices)
        {
            if (Mesh.VertexCount < vertices)
            {
                var room = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)vertices);
                Mesh.Vertices = new Vector3[room];
                Mesh.Normals = new Vector3[room];
                Mesh.Uv = new Vector2[room];
                Mesh.Colors = new Color32[room];
            }
            if (Mesh.GetTriangles(0).Length < indices)
            {
                // Whole triangles only.
                var room = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)indices);
                Mesh.SetTriangles(new int[room + ((3 - (room % 3)) % 3)], 0);
            }
        }
    }
}
