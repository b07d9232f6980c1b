/*
 * Checks the quads and triangles that Image.GetMesh builds for sliced, filled and
 * aspect-preserving images. Each test adds an Image to the fixture's canvas, sets its properties
 * and reads the mesh directly, with no frame stepped in between. Positions are relative to the
 * centre of the rectangle, so a 100 wide image runs from -50 to 50. AreaAndCentroid reduces a
 * filled mesh to two figures, so those cases can be judged without fixing how the shape is cut
 * into triangles.
 */
namespace Marrowby.Engine.Tests;

public sealed class ImageMeshTests : UiFixture
{
    /// <summary>
    /// The 8 pixel borders on a 32 pixel texture put the slice lines at 0.25 and 0.75 in texture
    /// coordinates, which the corner check relies on.
    /// </summary>
    private static Sprite BorderedSprite()
    {
        var texture = new Texture2D(32, 32);
        return Sprite.FromTexture(texture, new Vector4(8f, 8f, 8f, 8f));
    }

    private static VertexHelper MeshOf(Image image) => image.GetMesh();

    [Fact]
    public void SlicedImageKeepsCornersAndStretchesTheRest()
    {
        var image = Add<Image>("i", Canvas.Transform, Vector2.Zero, new Vector2(100f, 60f));
        image.Sprite = BorderedSprite();
        image.Type = ImageType.Sliced;
        var mesh = MeshOf(image);
        // Nine slices of four vertices make 36, and two triangles per slice make 9 * 6 = 54
        // indices. Vertices are not shared between slices.
        Assert.Equal(36, mesh.CurrentVertexCount);
        Assert.Equal(54, mesh.CurrentIndexCount);
        var xs = mesh.Vertices.Select(v => v.Position.x).Distinct().Order().ToArray();
        var ys = mesh.Vertices.Select(v => v.Position.y).Distinct().Order().ToArray();
        // Half the size is 50 by 30, and the 8 unit borders move the inner lines to 42 and 22.
        Assert.Equal([-50f, -42f, 42f, 50f], xs);
        Assert.Equal([-30f, -22f, 22f, 30f], ys);
        // The bottom-left slice maps to the sprite's bottom-left quarter of a quarter.
        var corner = mesh.Vertices.Take(4).ToArray();
        Assert.Equal(new Vector2(0f, 0f), corner[0].Uv);
        // Vertex 2 is diagonally opposite vertex 0 in its quad, so it carries the border line: 8 /
        // 32 = 0.25.
        Assert.Equal(new Vector2(0.25f, 0.25f), corner[2].Uv);

        image.FillCenter = false;
        // Without the centre, eight slices remain: 8 * 4 = 32.
        Assert.Equal(32, MeshOf(image).CurrentVertexCount);

        // Smaller than its borders: the borders squeeze to fit instead of overlapping.
        image.FillCenter = true;
        image.RectTransform.SizeDelta = new Vector2(8f, 60f);
        // The borders want 8 + 8 = 16 units but have 8, so each shrinks to 4. Both inner lines
        // then meet at 0, leaving three distinct values instead of four.
        Assert.Equal([-4f, 0f, 4f], MeshOf(image).Vertices.Select(v => v.Position.x).Distinct().Order().ToArray());
    }

    /// <summary>
    /// In a square, a ray from the centre that starts at the middle of a side sweeps area in
    /// proportion to its angle at multiples of 45 degrees, but not between them. A new radial row
    /// with another amount may therefore need a share that differs from it.
    /// </summary>
    [Theory]
    // method, origin, clockwise, amount, width, height, expected share of the area, expected side of the centre (-1 left, 1 right, 0 either)
    [InlineData(FillMethod.Horizontal, 0, true, 0.3f, 100f, 50f, 0.3f, -1)]
    [InlineData(FillMethod.Horizontal, 1, true, 0.3f, 100f, 50f, 0.3f, 1)]
    [InlineData(FillMethod.Vertical, 0, true, 0.5f, 100f, 50f, 0.5f, 0)]
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, 80f, 80f, 0.25f, -1)]
    [InlineData(FillMethod.Radial360, 0, false, 0.25f, 80f, 80f, 0.25f, 1)]
    [InlineData(FillMethod.Radial360, 2, true, 0.125f, 80f, 80f, 0.125f, 1)]
    [InlineData(FillMethod.Radial360, 0, true, 1f, 80f, 80f, 1f, 0)]
    [InlineData(FillMethod.Radial180, 0, true, 0.25f, 100f, 50f, 0.25f, -1)]
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 100f, 50f, 0.5f, -1)]
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, 60f, 60f, 0.5f, -1)]
    [InlineData(FillMethod.Radial90, 0, true, 1f, 60f, 60f, 1f, 0)]
    [InlineData(FillMethod.Radial90, 0, true, 0f, 60f, 60f, 0f, 0)]
    public void FilledImageCoversItsShareOfTheRectangle(FillMethod method, int origin, bool clockwise, float amount, float width, float height, float share, int side)
    {
        var image = Add<Image>("i", Canvas.Transform, Vector2.Zero, new Vector2(width, height));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        var mesh = MeshOf(image);
        var (area, centroid) = AreaAndCentroid(mesh);
        // For the first row this is 0.3 * 100 * 50 = 1500, compared to one decimal place.
        Assert.Equal(share * width * height, area, 1);
        if (side != 0)
        {
            // Filling 0.3 from the left covers x from -50 to -20, so the centroid is at -35 and
            // its sign is -1. Rows with side 0 skip this, since rounding could push a centred
            // shape slightly to either side.
            Assert.Equal(side, MathF.Sign(centroid.x));
        }
        // Texture coordinates follow positions across the whole rectangle.
        foreach (var v in mesh.Vertices)
        {
            // Dividing by the width gives -0.5 to 0.5, and adding 0.5 shifts that to 0 to 1. A
            // partial fill must crop the texture, not squeeze it.
            Assert.Equal((v.Position.x / width) + 0.5f, v.Uv.x, 3);
            Assert.Equal((v.Position.y / height) + 0.5f, v.Uv.y, 3);
        }
    }

    [Fact]
    public void PreserveAspectAndNativeSizeFollowTheSprite()
    {
        var texture = new Texture2D(40, 20);
        var image = Add<Image>("i", Canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        image.Sprite = Sprite.FromTexture(texture);
        image.PreserveAspect = true;
        var ys = MeshOf(image).Vertices.Select(v => v.Position.y).Distinct().Order().ToArray();
        // The sprite is twice as wide as high, so in a 100 by 100 rectangle it keeps the width and
        // becomes 50 high.
        Assert.Equal([-25f, 25f], ys);
        image.SetNativeSize();
        Assert.Equal(new Vector2(40f, 20f), image.RectTransform.Size);
    }

    /// <summary>
    /// Adds up triangle areas and averages their centres weighted by area. Taking the absolute
    /// cross product makes winding irrelevant, and overlapping triangles count twice, so an overlap
    /// shows up as too much area. An empty mesh gives zero for both, which avoids dividing by zero.
    /// </summary>
    private static (float Area, Vector2 Centroid) AreaAndCentroid(VertexHelper mesh)
    {
        float area = 0f;
        var weighted = Vector2.Zero;
        for (int i = 0; i < mesh.CurrentIndexCount; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]].Position;
            var b = mesh.Vertices[mesh.Indices[i + 1]].Position;
            var c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            float t = MathF.Abs(Vector2.Cross(b - a, c - a)) * 0.5f;
            area += t;
            weighted += (a + b + c) / 3f * t;
        }
        return (area, area > 0f ? weighted / area : Vector2.Zero);
    }
}
