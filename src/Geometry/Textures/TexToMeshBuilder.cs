using Marrowby.Engine;
using Tessel.Meshes;

namespace Tessel.Textures;

/// <summary>Triangulates a traced area and lays it flat into a box as a mesh facing up.</summary>
public static class TexToMeshBuilder
{
    /// <summary>
    /// The constrained triangulation of the area's outline and holes in the unit square, triangles wound
    /// counter-clockwise; none when the area has no outline or nothing to fill.
    /// </summary>
    public static OutlineTriangulator.Triangulation? BuildRaw(TexMeshData.PixelRegion region)
    {
        if (region.outLoop.Count == 0)
        {
            return null;
        }

        var holes = (region.inLoops ?? []).Select(region.PixelToNormalized);
        return OutlineTriangulator.Triangulate(region.PixelToNormalized(region.outLoop), holes);
    }

    /// <summary>The area as a mesh at height <c>max.y</c> between <paramref name="min"/> and <paramref name="max"/>; none without triangles.</summary>
    public static Mesh? Build(TexMeshData.PixelRegion region, Vector3 min, Vector3 max)
    {
        var raw = BuildRaw(region);
        if (raw == null)
        {
            return null;
        }

        var verts = new Vector3[raw.Vertices.Count];
        var uvs = new Vector2[verts.Length];
        for (var k = 0; k < verts.Length; k++)
        {
            var u = Maths.Clamp01(raw.Vertices[k].x);
            var v = Maths.Clamp01(raw.Vertices[k].y);
            verts[k] = new Vector3(min.x + (max.x - min.x) * u, max.y, min.z + (max.z - min.z) * v);
            uvs[k] = new Vector2(u, v);
        }

        // Reversed corners face the mesh up.
        var tris = new int[raw.Triangles.Count];
        for (var t = 0; t < tris.Length; t += 3)
        {
            tris[t] = raw.Triangles[t + 2];
            tris[t + 1] = raw.Triangles[t + 1];
            tris[t + 2] = raw.Triangles[t];
        }

        var mesh = new Mesh("TexToMesh") { Vertices = verts, Normals = [.. verts.Select(static _ => Vector3.Up)] };
        mesh.Uv = uvs;
        mesh.SetTriangles(tris, 0);
        return mesh;
    }
}
