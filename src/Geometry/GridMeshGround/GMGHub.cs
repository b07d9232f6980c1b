using Marrowby.Engine;

namespace Tessel.GridMeshGround;

/// <summary>Wires a built ground mesh to the filter that draws it and to whatever collides with it.</summary>
public class GMGHub : Component
{
    /// <summary>The mesh filter showing the ground.</summary>
    public MeshFilter? mf;

    /// <summary>The renderer drawing the ground.</summary>
    public MeshRenderer? mr;

    /// <summary>The builder.</summary>
    public GMGBuilder? builder;

    /// <summary>The shown ground mesh.</summary>
    public Mesh? Mesh { get; private set; }

    /// <summary>
    /// Called with each new mesh. The engine has no mesh collider yet, so a collider built from the mesh hooks in
    /// here.
    /// </summary>
    public Action<Mesh>? OnMeshChanged { get; set; }

    /// <summary>Finds the filter, renderer and builder on this object or below.</summary>
    public void GetComps()
    {
        mf = GetComponentsInChildren<MeshFilter>(true).FirstOrDefault();
        mr = GetComponentsInChildren<MeshRenderer>(true).FirstOrDefault();
        builder = GetComponentsInChildren<GMGBuilder>(true).FirstOrDefault();
    }

    /// <summary>
    /// Finds the parts; without a filter or renderer, adds both on the child "root/ground", and without a builder,
    /// adds one here.
    /// </summary>
    public void Setup()
    {
        GetComps();
        if (mf == null && mr == null)
        {
            var ground = Child(Child(Transform, "root"), "ground").SceneObject;
            mf = ground.AddComponent<MeshFilter>();
            mr = ground.AddComponent<MeshRenderer>();
        }

        builder ??= SceneObject.AddComponent<GMGBuilder>();
    }

    /// <summary>Shows <paramref name="m"/>, destroying the previous mesh when the builder made it.</summary>
    public void SetMesh(Mesh m)
    {
        var current = mf.Exists() && mf!.SharedMesh != null ? mf.SharedMesh : Mesh;
        if (GMGBuilder.IsMeshFromBuilder(current) && !ReferenceEquals(current, m))
        {
            EngineObject.DestroyImmediate(current);
        }

        Mesh = m;
        if (mf.Exists())
        {
            mf!.SharedMesh = m;
        }

        OnMeshChanged?.Invoke(m);
    }

    private static Transform Child(Transform parent, string name)
    {
        if (parent.Find(name) is { } found)
        {
            return found;
        }

        var child = new SceneObject(name).Transform;
        child.SetParent(parent, false);
        return child;
    }
}
