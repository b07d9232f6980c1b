namespace Marrowby.Engine;

/// <summary>Outlines its graphic by drawing four offset copies behind it (crisp outlined text).</summary>
public sealed class Outline : Shadow
{
    /// <inheritdoc/>
    public override void ModifyMesh(VertexHelper mesh)
    {
        int vertices = mesh.CurrentVertexCount;
        int indices = mesh.CurrentIndexCount;
        var d = EffectDistance;
        AddCopy(mesh, vertices, indices, new Vector2(d.x, d.y));
        AddCopy(mesh, vertices, indices, new Vector2(d.x, -d.y));
        AddCopy(mesh, vertices, indices, new Vector2(-d.x, d.y));
        AddCopy(mesh, vertices, indices, new Vector2(-d.x, -d.y));
        mesh.RotateIndices(indices);
    }
}
