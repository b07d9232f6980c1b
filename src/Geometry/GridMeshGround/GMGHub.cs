using Marrowby.Engine;

namespace Tessel.GridMeshGround;

/// <summary>Wires a built ground mesh to the filter that draws it and the collider that things stand on.</summary>
public class GMGHub : Component
{
    /// <summary>The mesh filter showing the ground.</summary>
    public MeshFilter? mf;

    /// <summary>The renderer drawing the ground.</summary>
    public MeshRenderer? mr;

    /// <summary>The collider made of the ground's triangles.</summary>
    public MeshCollider? mc;

    /// <summary>The builder.</summary>
    public GMGBuilder? builder;

    /// <summary>Finds the filter, renderer, collider and builder on this object or below.</summary>
    public void GetComps()
    {
        this.AutoGet(ref mf, GetDir.Child, true);
        this.AutoGet(ref mr, GetDir.Child, true);
        this.AutoGet(ref mc, GetDir.Child, true);
        this.AutoGet(ref builder, GetDir.Child, true);
    }

    /// <summary>Editor hook run when the component is reset: finds the parts again.</summary>
    public void Reset() => GetComps();

    /// <summary>
    /// Finds the parts; with none of filter, renderer and collider, adds all three on the child "root/ground",
    /// and without a builder, adds one here.
    /// </summary>
    public void Setup()
    {
        GetComps();
        if (!mf.Exists() && !mr.Exists() && !mc.Exists())
        {
            var ground = Transform.GetOrCreateChildTransform("root").GetOrCreateChildTransform("ground").SceneObject;
            mf = ground.AddComponent<MeshFilter>();
            mr = ground.AddComponent<MeshRenderer>();
            mc = ground.AddComponent<MeshCollider>();
        }

        if (!builder.Exists())
        {
            builder = SceneObject.AddComponent<GMGBuilder>();
        }
    }

    /// <summary>Shows <paramref name="m"/> and collides with it, destroying the previous mesh when the builder made it.</summary>
    public void SetMesh(Mesh m)
    {
        var current = mf.Exists() && mf!.SharedMesh is not null ? mf.SharedMesh : mc.Exists() ? mc!.SharedMesh : null;
        if (GMGBuilder.IsMeshFromBuilder(current) && !ReferenceEquals(current, m))
        {
            EngineObject.DestroyImmediate(current);
        }

        if (mf.Exists())
        {
            mf!.SharedMesh = m;
        }

        if (mc.Exists())
        {
            mc!.SharedMesh = m;
        }
    }
}
