using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>
/// The meshes that skinned renderers are posed into by their bones, once a frame however many passes draw
/// them, and the mesh every renderer draws this frame.
/// </summary>
internal sealed class PosedSkins(GlDrawContext context)
{
    private readonly GlDrawContext _context = context;
    private readonly Dictionary<SkinnedMeshRenderer, (Mesh Mesh, int Frame)> _skinned = new(ReferenceEqualityComparer.Instance);

    /// <summary>Posed meshes held now.</summary>
    public int Count => _skinned.Count;

    // The mesh a moving renderer draws this frame: its own, or a skinned one posed by its bones (once a frame).
    public Mesh? DrawnMesh(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer { IsStatic: false } meshRenderer:
                return meshRenderer.Mesh;
            case SkinnedMeshRenderer { SharedMesh: not null } skinned:
                if (!_skinned.TryGetValue(skinned, out var posed))
                {
                    posed = (new Mesh("Skinned " + skinned.Name), -1);
                }
                if (posed.Frame != _context.Frame)
                {
                    skinned.BakeMesh(posed.Mesh);
                    posed.Frame = _context.Frame;
                    _skinned[skinned] = posed;
                }
                return posed.Mesh;
            default:
                return null;
        }
    }

    /// <summary>Adds the posed meshes to those still drawn from.</summary>
    public void AddHeld(HashSet<Mesh> held)
    {
        foreach (var (_, posed) in _skinned)
        {
            held.Add(posed.Mesh);
        }
    }

    /// <summary>Lets go of the posed meshes of destroyed renderers, with their GPU copies.</summary>
    public void SweepDestroyed()
    {
        foreach (var skinned in _skinned.Keys.Where(static r => r.IsDestroyed).ToArray())
        {
            _context.Meshes.Release(_skinned[skinned].Mesh);
            _skinned.Remove(skinned);
        }
    }
}
