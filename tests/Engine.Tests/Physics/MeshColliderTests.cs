/*
 * Tests MeshCollider as ground for a ball and as a target for queries. Square builds a flat mesh
 * and Ground puts it on an object without a body, after which the tests cast rays down at it and
 * compare distances with the known height of the surface. One test moves, scales, edits and
 * removes the mesh with no world step between, so each query must take in the latest change by
 * itself.
 */
namespace Marrowby.Engine.Tests;

public sealed class MeshColliderTests : PhysicsFixture
{
    /// <summary>A square of two triangles facing up, <paramref name="size"/> metres a side, centred on the origin.</summary>
    private static Mesh Square(float size)
    {
        var h = size / 2f;
        var mesh = new Mesh("square")
        {
            Vertices = [new(-h, 0f, -h), new(-h, 0f, h), new(h, 0f, h), new(h, 0f, -h)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        return mesh;
    }

    private static MeshCollider Ground(Mesh mesh, Vector3 at)
    {
        var o = new SceneObject("ground");
        o.Transform.Position = at;
        var collider = o.AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;
        return collider;
    }

    [Fact]
    public void ABallRestsOnAMeshAndQueriesFindIt()
    {
        var ground = Ground(Square(10f), new Vector3(0f, 1f, 0f));
        var ball = Ball("ball", new Vector3(2f, 3f, 1f), radius: 0.5f);
        Run(3f);
        // The surface is at 1 m and the ball's radius is 0.5 m, so its centre rests at 1.5 m.
        Assert.InRange(ball.Transform.Position.y, 1.4f, 1.6f);
        Assert.True(ball.Velocity.Length < 0.1f);

        Assert.True(Physics.Raycast(new Vector3(-3f, 5f, -3f), Vector3.Down, out var hit, 10f));
        Assert.Same(ground, hit.Collider);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.True(hit.Normal.y > 0.99f);
        Assert.False(Physics.Raycast(new Vector3(-3f, 0f, -3f), Vector3.Up, out _, 10f), "the back of the surface lets rays through");

        var found = new Collider[4];
        // The sphere is centred over the diagonal the two triangles share and touches both, yet
        // the collider is counted once.
        Assert.Equal(1, System.OverlapSphereNonAlloc(new Vector3(4f, 1.2f, 4f), 0.5f, found));
        Assert.Same(ground, found[0]);
        Assert.True(Vector3.Distance(new Vector3(3f, 1f, -2f), ground.ClosestPoint(new Vector3(3f, 4f, -2f))) < 1e-3f);
        var bounds = ground.Bounds;
        Assert.InRange(bounds.Min.x, -5.1f, -4.9f);
        Assert.InRange(bounds.Max.z, 4.9f, 5.1f);
    }

    [Fact]
    public void MovingScalingAndEditingTheMeshMoveTheSurface()
    {
        var mesh = Square(2f);
        var ground = Ground(mesh, Vector3.Zero);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.Down, out var hit, 10f));
        Assert.Equal(5f, hit.Distance, 3);

        ground.Transform.Position = new Vector3(0f, 2f, 0f);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.Down, out hit, 10f));
        Assert.Equal(3f, hit.Distance, 3);

        ground.Transform.LocalScale = new Vector3(3f, 1f, 3f);
        // The square reaches only 1 m from its centre; scaled by 3 it reaches 3 m, so a ray at 2.5
        // m hits.
        Assert.True(Physics.Raycast(new Vector3(2.5f, 5f, 0f), Vector3.Down, out _, 10f), "scaled out to three metres each way");

        mesh.Vertices = [.. mesh.Vertices.Select(static v => v + new Vector3(0f, 1f, 0f))];
        // Tells the collider that the vertices have changed. The surface is then at 2 + 1 = 3 m, 2
        // m below the ray's start.
        mesh.MarkChanged();
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.Down, out hit, 10f));
        Assert.Equal(2f, hit.Distance, 3);

        ground.SharedMesh = null;
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), Vector3.Down, out _, 10f));
    }

    [Fact]
    public void FlatSliversAreSkipped()
    {
        var mesh = new Mesh("broken")
        {
            Vertices = [new(0f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f), new(2f, 0f, 0f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        Ground(mesh, Vector3.Zero);
        Assert.True(Physics.Raycast(new Vector3(0.2f, 1f, 0.2f), Vector3.Down, out _, 5f));
        Assert.False(Physics.Raycast(new Vector3(1.5f, 1f, 0f), Vector3.Down, out _, 5f, layerMask: Physics.AllLayers), "the flat sliver makes no surface");
    }
}
