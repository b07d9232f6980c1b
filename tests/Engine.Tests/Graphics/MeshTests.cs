/*
 * Checks the rules Mesh keeps by itself: winding decides the normals, bounds follow the vertices,
 * and bad index lists throw.
 */
namespace Marrowby.Engine.Tests.Graphics;

public sealed class MeshTests : WorldTest
{
    [Fact]
    public void NormalsFollowClockwiseFrontFacesAndBoundsFitTheVertices()
    {
        // Seen from the default camera (looking along +z), this triangle runs clockwise: its front faces -z.
        var mesh = new Mesh { Vertices = [new(0f, 0f, 2f), new(0f, 1f, 2f), new(1f, 0f, 2f)] };
        mesh.Triangles = [0, 1, 2];
        // The edges (0, 1, 0) and (1, 0, 0) have the cross product (0, 0, -1), which is
        // Vector3.Back.
        mesh.RecalculateNormals();
        // Setting the vertices fitted the bounds already.
        Assert.All(mesh.Normals, n => Near(Vector3.Back, n));
        Near(new Vector3(0.5f, 0.5f, 2f), mesh.Bounds.Center);
        Near(new Vector3(1f, 1f, 0f), mesh.Bounds.Size);
    }

    [Fact]
    public void BadIndexListsAreRefusedAndSubmeshesGrowOnDemand()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.Right, Vector3.Up] };
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
        // With three vertices the highest valid index is 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 3], 0));
        var version = mesh.Version;
        // Filling submesh 2 also creates 0 and 1 as empty ones, so the joined Triangles list holds
        // just these three indices.
        mesh.SetTriangles([0, 1, 2], 2);
        Assert.Equal(3, mesh.SubMeshCount);
        Assert.Empty(mesh.GetTriangles(1));
        Assert.Equal([0, 1, 2], mesh.Triangles);
        Assert.True(mesh.Version > version);
    }
}
