namespace Marrowby.Engine;

/// <summary>
/// Draws a mesh bent by bones: each vertex follows its bones by its <see cref="Mesh.BoneWeights"/>, through
/// the mesh's <see cref="Mesh.BindPoses"/>. The skinning is done on the CPU by <see cref="BakeMesh"/>.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Matrix4x4[] _skin = [];

    public Mesh? SharedMesh { get; set; }

    /// <summary>The bones the mesh's weights index into.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>The transform whose space the box is kept in; the renderer's own when none.</summary>
    public Transform? RootBone { get; set; }

    /// <summary>The mesh's box carried into world space from the root bone (or the renderer).</summary>
    public override Bounds Bounds
    {
        get
        {
            var root = RootBone is { IsDestroyed: false } bone ? bone : Transform;
            return SharedMesh is { } mesh ? TransformBounds(mesh.Bounds, root.LocalToWorld) : new Bounds(root.Position, Vector3.Zero);
        }
    }

    /// <summary>
    /// Writes the mesh as its bones pose it now into <paramref name="into"/>, in the renderer's own space.
    /// Vertices without weights, and slots of missing or destroyed bones, keep the mesh's own placement.
    /// </summary>
    public void BakeMesh(Mesh into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (SharedMesh is not { } mesh)
        {
            into.Clear();
            return;
        }
        var toLocal = Transform.WorldToLocal;
        var binds = mesh.BindPoses;
        if (_skin.Length != binds.Length)
        {
            _skin = new Matrix4x4[binds.Length];
        }
        for (var b = 0; b < binds.Length; b++)
        {
            // Mesh space to this renderer's space through the bone as it stands; identity for a missing bone.
            _skin[b] = b < Bones.Length && Bones[b] is { IsDestroyed: false } bone ? toLocal * bone.LocalToWorld * binds[b] : Matrix4x4.Identity;
        }
        var source = mesh.Vertices;
        var normals = mesh.Normals;
        var weights = mesh.BoneWeights;
        var positions = new Vector3[source.Length];
        var turned = new Vector3[normals.Length];
        for (var i = 0; i < source.Length; i++)
        {
            var p = Vector3.Zero;
            var n = Vector3.Zero;
            var total = 0f;
            if (i < weights.Length)
            {
                for (var slot = 0; slot < 4; slot++)
                {
                    var (index, weight) = weights[i].GetSlot(slot);
                    if (weight <= 0f || (uint)index >= (uint)_skin.Length)
                    {
                        continue;
                    }
                    p += _skin[index].MultiplyPoint3x4(source[i]) * weight;
                    if (i < normals.Length)
                    {
                        n += _skin[index].MultiplyVector(normals[i]) * weight;
                    }
                    total += weight;
                }
            }
            positions[i] = total > 0f ? p / total : source[i];
            if (i < normals.Length)
            {
                turned[i] = total > 0f && !n.IsZero ? Vector3.Normalize(n) : normals[i];
            }
        }
        into.Clear();
        into.Vertices = positions;
        into.Normals = turned;
        into.Uv = mesh.Uv;
        into.Colors = mesh.Colors;
        into.SubMeshCount = mesh.SubMeshCount;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            into.SetTriangles(mesh.GetTriangles(s), s);
        }
    }
}
