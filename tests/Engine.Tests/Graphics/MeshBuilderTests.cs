/*
 * Checks the meshes MeshBuilder generates: their size, colour and winding, the sharing of equal
 * shapes within a world, and merging. Winding is judged by geometry: the cross product of two
 * triangle edges must point away from the middle of the shape. For the solid shapes this works
 * because they are convex and centred on the origin, which the bounds check confirms first.
 */
namespace Marrowby.Engine.Tests.Graphics;

public sealed class MeshBuilderTests : WorldTest
{
    /// <summary>
    /// The sizes must agree with the arguments fixed in the test's switch: a radius of 0.5 gives a
    /// width of 1, and the capsule's 3 is its whole height, caps included. A new row needs a switch
    /// arm as well, because an unknown name falls through to the plane.
    /// </summary>
    public static TheoryData<string, Vector3> Shapes => new()
    {
        { "box", new Vector3(2f, 1f, 0.5f) },
        { "rounded box", new Vector3(2f, 1f, 0.5f) },
        { "sphere", new Vector3(1f, 1f, 1f) },
        { "cylinder", new Vector3(1f, 2f, 1f) },
        { "capsule", new Vector3(1f, 3f, 1f) },
        { "cone", new Vector3(1f, 2f, 1f) },
        { "plane", new Vector3(3f, 0f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesHaveTheirSizeOutwardFacesAndTheirColour(string shape, Vector3 size)
    {
        var color = new Color(0.2f, 0.4f, 0.6f);
        var mesh = shape switch
        {
            "box" => MeshBuilder.Box(size, color),
            "rounded box" => MeshBuilder.RoundedBox(size, 0.2f, color),
            "sphere" => MeshBuilder.Sphere(0.5f, color),
            "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, color),
            "capsule" => MeshBuilder.Capsule(0.5f, 3f, color),
            "cone" => MeshBuilder.Cone(0.5f, 2f, color),
            _ => MeshBuilder.Plane(3f, 2f, color),
        };
        Near(size, mesh.Bounds.Size, 0.02f);
        Near(Vector3.Zero, mesh.Bounds.Center, 0.02f);
        Assert.All(mesh.Colors, c => Assert.Equal((Color32)color, c));
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        var triangles = mesh.Triangles;
        Assert.NotEmpty(triangles);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[triangles[i]], mesh.Vertices[triangles[i + 1]], mesh.Vertices[triangles[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no usable direction, and its dot product could
            // not pass the check below.
            if (face.Length < 1e-6f)
            {
                continue; // Pole triangles of round shapes close to a point.
            }
            // A front face points away from the shape's middle (a plane's away from below it).
            var outward = shape == "plane" ? Vector3.Up : (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{shape}: triangle {i / 3} faces inward.");
        }
    }

    [Fact]
    public void AWorldSharesAShapeAmongCallersWithTheSameArgumentsOnly()
    {
        var size = new Vector3(0.3f, 0.2f, 0.1f);
        var box = MeshBuilder.RoundedBox(size, 0.05f, Color.Red);
        // Equal arguments return the same instance, so changing a returned mesh changes it for its
        // other users too.
        Assert.Same(box, MeshBuilder.RoundedBox(size, 0.05f, Color.Red));
        Assert.NotSame(box, MeshBuilder.RoundedBox(size, 0.05f, Color.Blue));
        Assert.NotSame(box, MeshBuilder.RoundedBox(size, 0.04f, Color.Red));
        Assert.NotSame(box, MeshBuilder.RoundedBox(size, 0.05f, Color.Red, segments: 3));
        // These two calls have equal arguments, so the kind of shape must count towards what is
        // shared.
        Assert.NotSame(MeshBuilder.Cylinder(0.5f, 1f, Color.Red), MeshBuilder.Cone(0.5f, 1f, Color.Red));
        Assert.NotSame(MeshBuilder.Capsule(0.5f, 2f, Color.Red), MeshBuilder.Capsule(0.5f, 3f, Color.Red));

        // A destroyed mesh must not be handed out again: the next equal request has to build a new
        // one.
        EngineObject.DestroyImmediate(box);
        var again = MeshBuilder.RoundedBox(size, 0.05f, Color.Red);
        Assert.NotSame(box, again);
        Assert.False(again.IsDestroyed);

        using var other = new World();
        // The second world is current only inside the braces. Leaving them makes the first world
        // current again, with its shared mesh still in place.
        using (other.Enter())
        {
            Assert.NotSame(again, MeshBuilder.RoundedBox(size, 0.05f, Color.Red));
        }
        Assert.Same(again, MeshBuilder.RoundedBox(size, 0.05f, Color.Red));
    }

    [Fact]
    public void MergingPlacesPartsAndKeepsMirroredPartsFacingOut()
    {
        var box = MeshBuilder.Box(Vector3.One, Color.Red);
        // A scale of -1 on one axis turns the winding inside out, so Merge must reverse the index
        // order of such a part.
        var mirrored = Matrix4x4.TRS(new Vector3(5f, 0f, 0f), Quaternion.Identity, new Vector3(-1f, 1f, 1f));
        var merged = MeshBuilder.Merge([(box, Matrix4x4.Identity), (box, mirrored)]);
        Assert.Equal(box.VertexCount * 2, merged.VertexCount);
        // The boxes span -0.5..0.5 and 4.5..5.5 on x, so the middle of the whole is 2.5.
        Near(new Vector3(2.5f, 0f, 0f), merged.Bounds.Center);
        var t = merged.Triangles;
        // Starts after the first box's indices, so only the mirrored part is checked, against its
        // own middle at x = 5.
        for (var i = box.Triangles.Length; i < t.Length; i += 3)
        {
            var (a, b, c) = (merged.Vertices[t[i]], merged.Vertices[t[i + 1]], merged.Vertices[t[i + 2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), ((a + b + c) / 3f) - new Vector3(5f, 0f, 0f)) > 0f);
        }
    }

    [Fact]
    public void RoundedBoxRadiusIsLimitedToHalfTheSmallestSide()
    {
        // The radius of 5 is cut to 0.1, half of the 0.2 side, so the box keeps the size asked
        // for.
        var mesh = MeshBuilder.RoundedBox(new Vector3(1f, 0.2f, 1f), 5f, Color.White);
        Near(new Vector3(1f, 0.2f, 1f), mesh.Bounds.Size, 0.02f);
    }
}
