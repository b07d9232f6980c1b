/*
 * Checks that BakeMesh moves vertices and normals with their bones. Bind poses record where the
 * bones stood relative to the mesh; a bake applies the bones' present pose and writes the result
 * in mesh space. The test bakes at rest, after moving a bone and after destroying it, reusing one
 * output mesh.
 */
namespace Marrowby.Engine.Tests.Graphics;

public sealed class SkinningTests : WorldTest
{
    [Fact]
    public void VerticesFollowTheirBonesByWeight()
    {
        var skinObject = new SceneObject("skin");
        skinObject.Transform.Position = new Vector3(5f, 0f, 0f);
        var skin = skinObject.AddComponent<SkinnedMeshRenderer>();
        var (a, b) = (new SceneObject("a").Transform, new SceneObject("b").Transform);
        a.Position = new Vector3(5f, 0f, 0f);
        b.Position = new Vector3(6f, 0f, 0f);
        var mesh = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.Right, new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0f, 2f)],
            Normals = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up],
        };
        mesh.SetTriangles([0, 1, 2], 0);
        var half = default(BoneWeight);
        half.SetSlot(0, 0, 0.5f);
        half.SetSlot(1, 1, 0.5f);
        // One vertex for each case: only bone a, only bone b, half of each, and no weight at all.
        mesh.BoneWeights = [new BoneWeight { boneIndex0 = 0, weight0 = 1f }, new BoneWeight { boneIndex0 = 1, weight0 = 1f }, half, default];
        // Bound where the bones stand now: mesh space into each bone's space.
        mesh.BindPoses = [a.WorldToLocal * skinObject.Transform.LocalToWorld, b.WorldToLocal * skinObject.Transform.LocalToWorld];
        skin.SharedMesh = mesh;
        skin.Bones = [a, b];

        var baked = new Mesh();
        skin.BakeMesh(baked);
        // With the bones where they were bound, the bake must give back the source mesh.
        Assert.All(baked.Vertices.Zip(mesh.Vertices), p => Near(p.Second, p.First));

        b.Position += Vector3.Up;
        b.Rotation = Quaternion.Euler(0f, 0f, 90f);
        skin.BakeMesh(baked);
        Near(Vector3.Zero, baked.Vertices[0]);
        // This vertex sits on bone b's origin, so the turn does not move it and only the lift of 1
        // shows.
        Near(new Vector3(1f, 1f, 0f), baked.Vertices[1]);
        // Half with each: the still bone keeps it at (0.5, 0, 0), the turned one carries it to (1, 0.5, 0).
        Near(new Vector3(0.75f, 0.25f, 0f), baked.Vertices[2]);
        // A vertex without weights stays at its mesh position and does not collapse to the origin.
        Near(new Vector3(0f, 0f, 2f), baked.Vertices[3]);
        // Normals only turn: up rotated by 90 degrees about z points left.
        Near(Vector3.Left, baked.Normals[1]);
        Assert.Equal([0, 1, 2], baked.GetTriangles(0));

        // A destroyed bone leaves its vertices where the mesh has them.
        EngineObject.DestroyImmediate(b.SceneObject);
        skin.BakeMesh(baked);
        Near(Vector3.Right, baked.Vertices[1]);
    }
}
