namespace Marrowby.Engine;

/// <summary>A component beside a graphic that changes its mesh after it is filled (shadows, outlines).</summary>
public interface IMeshModifier
{
    /// <summary>Edits the graphic's freshly filled mesh in place.</summary>
    void ModifyMesh(VertexHelper mesh);
}
