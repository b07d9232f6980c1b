using Marrowby.Engine;
using Tessel.Meshes;

namespace Tessel;

/// <summary>The closed surface of a mesh as a light: full inside, fading over <see cref="AVolLight.softness"/> outside.</summary>
public class VolLightMesh : AVolLight
{
    /// <summary>How long the bake's nearest-surface lines stay on screen.</summary>
    public const float DebugLineSeconds = 10f;

    public Mesh? mesh;
    public MeshFilter? mf;
    internal MeshDetail? _detail;

    /// <summary>The filter's shared mesh when there is one, otherwise <see cref="mesh"/>.</summary>
    public Mesh? UsedMesh => mf.Exists() && mf!.SharedMesh is { } shared ? shared : mesh;

    /// <summary>Finds the mesh filter on the same object, as a designer's reset does.</summary>
    public void Reset() => mf = GetComponent<MeshFilter>();

    /// <inheritdoc/>
    public override float GetValue(Vector3 pos)
    {
        if (UsedMesh is not { } used)
        {
            return 0f;
        }
        var p = Transform.InverseTransformPoint(pos);
        if (!GetLocalBounds().Contains(p))
        {
            return 0f;
        }
        _detail ??= new MeshDetail(used);
        var d2 = 0f;
        var outside = false;
        var nearest = Vector3.Zero;
        if (!_detail.GetDistanceSqr(p, 0f, ref d2, ref outside, ref nearest))
        {
            return 0f;
        }
        var distance = MathF.Sqrt(d2);
        if (Baking && distance > softness)
        {
            DebugDraw.Line(pos, Transform.TransformPoint(nearest), outside ? Color.Red : Color.Green, DebugLineSeconds);
        }
        if (!outside)
        {
            return 1f;
        }
        return softness > 0f ? Maths.Clamp01(1f - (distance / softness)) : 0f;
    }

    /// <inheritdoc/>
    public override Bounds GetLocalBounds() => UsedMesh is { } used ? used.Bounds.Grown(softness) : default;
}
