
/*
 * Builds a small closed mesh with known corner numbers, so tests can name a corner by its index.
 */
namespace Tessel.Tests.Meshes;

/// <summary>A unit cube centred on the origin: 8 shared corners, 12 outward-wound triangles, normals outward.</summary>
internal static class Cube
{
    public static Mesh Make()
    {
        var v = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of the index choose the side in x, y and z: corner 5 is (0.5, -0.5,
            // 0.5).
            v[i] = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
        }

        // Four corners per face, in winding order; each face is split along its first-to-third
        // diagonal.
        int[] quads = [0, 2, 3, 1, 4, 5, 7, 6, 0, 1, 5, 4, 2, 6, 7, 3, 0, 4, 6, 2, 1, 3, 7, 5];
        var tris = new List<int>();
        for (var q = 0; q < quads.Length; q += 4)
        {
            tris.AddRange([quads[q], quads[q + 1], quads[q + 2], quads[q], quads[q + 2], quads[q + 3]]);
        }

        var mesh = new Mesh("cube") { Vertices = v, Normals = [.. v.Select(Vector3.Normalize)] };
        mesh.Uv = [.. v.Select(p => new Vector2(p.x + 0.5f, p.z + 0.5f))];
        mesh.SetTriangles([.. tris], 0);
        return mesh;
    }
}
