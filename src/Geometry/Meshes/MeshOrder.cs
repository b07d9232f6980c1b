using Marrowby.Engine;

namespace Tessel.Meshes;

/// <summary>Reorders a generated mesh for drawing.</summary>
public static class MeshOrder
{
    /// <summary>
    /// Renumbers the vertices in the order the triangles first use them, so neighbouring triangles read
    /// neighbouring vertices; vertices no triangle uses keep their relative order at the end, so nothing is lost.
    /// Per-vertex channels of another length are left as they are.
    /// </summary>
    public static void Optimize(this Mesh mesh)
    {
        var count = mesh.VertexCount;
        var newIndex = new int[count];
        Array.Fill(newIndex, -1);
        var order = new List<int>(count);
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            foreach (var v in mesh.GetTriangles(s))
            {
                if (newIndex[v] < 0)
                {
                    newIndex[v] = order.Count;
                    order.Add(v);
                }
            }
        }

        for (var v = 0; v < count; v++)
        {
            if (newIndex[v] < 0)
            {
                newIndex[v] = order.Count;
                order.Add(v);
            }
        }

        var submeshes = new int[mesh.SubMeshCount][];
        for (var s = 0; s < submeshes.Length; s++)
        {
            submeshes[s] = [.. mesh.GetTriangles(s).Select(v => newIndex[v])];
        }

        mesh.Vertices = Reorder(mesh.Vertices, order);
        mesh.Normals = Reorder(mesh.Normals, order);
        mesh.Uv = Reorder(mesh.Uv, order);
        mesh.Colors = Reorder(mesh.Colors, order);
        for (var s = 0; s < submeshes.Length; s++)
        {
            mesh.SetTriangles(submeshes[s], s);
        }
    }

    private static T[] Reorder<T>(T[] channel, List<int> order) =>
        channel.Length == order.Count ? [.. order.Select(i => channel[i])] : channel;
}
