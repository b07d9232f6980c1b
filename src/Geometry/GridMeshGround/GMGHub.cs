using Marrowby.Engine;
using Tessel.Meshes;

namespace Tessel.GridMeshGround;

/// <summary>Wires a built ground mesh to whatever draws and collides with it.</summary>
public class GMGHub : Component
{
    /// <summary>The builder.</summary>
    public GMGBuilder? builder;

    /// <summary>The shown ground mesh.</summary>
    public MeshBuffer? Mesh { get; private set; }

    /// <summary>Called with each new mesh; a renderer and a collider hook in here.</summary>
    public Action<MeshBuffer>? OnMeshChanged { get; set; }

    /// <summary>Finds the builder on this object or below.</summary>
    public void GetComps() => builder = GetComponentsInChildren<GMGBuilder>(true).FirstOrDefault();

    /// <summary>Finds or adds the builder.</summary>
    public void Setup()
    {
        GetComps();
        builder ??= SceneObject.AddComponent<GMGBuilder>();
    }

    /// <summary>Shows <paramref name="m"/>, emptying the previous mesh when the builder made it.</summary>
    public void SetMesh(MeshBuffer m)
    {
        if (GMGBuilder.IsMeshFromBuilder(Mesh) && !ReferenceEquals(Mesh, m))
        {
            Mesh!.Clear();
        }

        Mesh = m;
        OnMeshChanged?.Invoke(m);
    }
}
