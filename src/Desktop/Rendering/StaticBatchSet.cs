using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>
/// The still renderers merged into batches by material, built again (and their old GPU copies let go) only
/// when the set of still renderers changed.
/// </summary>
internal sealed class StaticBatchSet(GlMeshCache meshes)
{
    private readonly GlMeshCache _meshes = meshes;
    private int _version = -1;

    public List<StaticBatch> Batches { get; private set; } = [];

    /// <summary>Builds the batches again if still renderers came, went or changed; true when it did.</summary>
    public bool Refresh()
    {
        if (GraphicsRegistry.StaticVersion == _version)
        {
            return false;
        }
        _version = GraphicsRegistry.StaticVersion;
        foreach (var old in Batches)
        {
            _meshes.Release(old.Mesh);
        }
        Batches = StaticBatch.Build(GraphicsRegistry.Renderers);
        return true;
    }
}
