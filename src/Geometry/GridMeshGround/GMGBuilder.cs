using System.Globalization;
using Marrowby.Engine;

namespace Tessel.GridMeshGround;

/// <summary>Holds a height grid and builds its ground mesh for the hub beside it.</summary>
public partial class GMGBuilder : Component
{
    private const string MeshPrefix = "gmg-temp-";

    /// <summary>The grid.</summary>
    public Data data = new();

    private GMGHub? _hub;

    /// <summary>Builds the mesh and hands it to the hub; none without a hub.</summary>
    public Mesh? Build()
    {
        _hub = _hub.Exists() ? _hub : GetComponent<GMGHub>();
        if (_hub == null)
        {
            Log.Info("No GMGHub");
            return null;
        }

        var mesh = CreateMesh();
        _hub.SetMesh(mesh);
        return mesh;
    }

    /// <summary>A new mesh of the grid, named as the builder's own.</summary>
    public Mesh CreateMesh()
    {
        var mesh = GMGMeshBuilder.Build(data);
        mesh.Name = MeshPrefix + GameTime.Time.ToString(CultureInfo.InvariantCulture);
        return mesh;
    }

    /// <summary>Whether the mesh was made by a builder.</summary>
    public static bool IsMeshFromBuilder(Mesh? mesh) => mesh is { IsDestroyed: false } && mesh.Name.StartsWith(MeshPrefix, StringComparison.Ordinal);
}
