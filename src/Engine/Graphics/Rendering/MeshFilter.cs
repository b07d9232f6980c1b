namespace Marrowby.Engine;

/// <summary>Holds the mesh that a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh, shared with whoever else uses it.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>
    /// Same as <see cref="SharedMesh"/>: a filter makes no copy of its own. A mesh from one of
    /// <see cref="MeshBuilder"/>'s static shapes is shared with every user of that shape, so copy it before writing.
    /// </summary>
    public Mesh? Mesh
    {
        get => SharedMesh;
        set => SharedMesh = value;
    }
}
