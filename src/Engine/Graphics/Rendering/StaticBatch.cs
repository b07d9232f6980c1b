namespace Marrowby.Engine;

/// <summary>
/// Static geometry merged into one world-space mesh per material (and layer, shadow settings and floor
/// cell of <see cref="CellSize"/>), so a room full of furniture costs a handful of draws. Build again when <see cref="GraphicsRegistry.StaticVersion"/> changes.
/// </summary>
public sealed class StaticBatch
{
    /// <summary>Vertices one merged mesh holds at most before another is started, so culling still helps.</summary>
    public const int MaxVerticesPerBatch = 65_000;

    /// <summary>
    /// Side in metres of the square floor cells that batches are split by, so that a camera in one room
    /// does not draw the still geometry of every other room.
    /// </summary>
    public const float CellSize = 8f;

    private StaticBatch(Material material, Mesh mesh, int layer, bool castShadows, bool receiveShadows, int sourceCount)
    {
        Material = material;
        Mesh = mesh;
        Layer = layer;
        CastShadows = castShadows;
        ReceiveShadows = receiveShadows;
        SourceCount = sourceCount;
    }

    public Material Material { get; }

    /// <summary>In world space.</summary>
    public Mesh Mesh { get; }

    public int Layer { get; }

    public bool CastShadows { get; }

    public bool ReceiveShadows { get; }

    /// <summary>How many renderer submeshes went into it.</summary>
    public int SourceCount { get; }

    public Bounds Bounds => Mesh.Bounds;

    /// <summary>
    /// Merges the static mesh renderers given by submesh and material. Renderers without a mesh or a
    /// material are left out; a submesh beyond the materials uses the last material.
    /// </summary>
    public static List<StaticBatch> Build(IEnumerable<Renderer> renderers)
    {
        var groups = new Dictionary<(Material, int, bool, bool, int, int), List<(Mesh Mesh, int Submesh, Matrix4x4 Matrix)>>();
        var order = new List<(Material, int, bool, bool, int, int)>();
        foreach (var renderer in renderers)
        {
            if (renderer is not MeshRenderer { IsStatic: true } meshRenderer || meshRenderer.Mesh is not { } mesh || meshRenderer.SharedMaterials.Length == 0)
            {
                continue;
            }
            var materials = meshRenderer.SharedMaterials;
            var center = meshRenderer.Bounds.Center;
            var cellX = (int)MathF.Floor(center.x / CellSize);
            var cellZ = (int)MathF.Floor(center.z / CellSize);
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                var material = materials[Math.Min(s, materials.Length - 1)];
                var key = (material, meshRenderer.SceneObject.Layer, meshRenderer.CastShadows, meshRenderer.ReceiveShadows, cellX, cellZ);
                if (!groups.TryGetValue(key, out var parts))
                {
                    parts = [];
                    groups[key] = parts;
                    order.Add(key);
                }
                parts.Add((mesh, s, meshRenderer.Transform.LocalToWorld));
            }
        }
        var batches = new List<StaticBatch>();
        foreach (var key in order)
        {
            var builder = new MeshBuilder();
            var count = 0;
            foreach (var (mesh, submesh, matrix) in groups[key])
            {
                if (builder.VertexCount > 0 && builder.VertexCount + mesh.VertexCount > MaxVerticesPerBatch)
                {
                    batches.Add(Make(key, builder, count));
                    builder = new MeshBuilder();
                    count = 0;
                }
                builder.AddMesh(mesh, matrix, submesh: submesh);
                count++;
            }
            batches.Add(Make(key, builder, count));
        }
        return batches;
    }

    private static StaticBatch Make((Material Material, int Layer, bool Cast, bool Receive, int CellX, int CellZ) key, MeshBuilder builder, int count)
        => new(key.Material, builder.ToMesh($"Static {key.Material.Name}"), key.Layer, key.Cast, key.Receive, count);
}
