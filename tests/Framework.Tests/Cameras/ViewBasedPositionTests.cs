/*
 * Checks a position described relative to a camera's view: an anchor in viewport coordinates plus
 * an offset whose unit depends on its type. The same orthographic camera serves the tests that
 * need one, so expected world points can be worked out by hand. Transform and inverse calls take
 * the same camera and distance, and both must match for a value to come back unchanged.
 */
namespace Tessel.Tests.Cameras;

public sealed class ViewBasedPositionTests : WorldTest
{
    /// <summary>
    /// Size 5 and aspect 2 make the view 10 high and 20 wide around (3, 1), so it spans x from -7
    /// to 13 and y from -4 to 6.
    /// </summary>
    private static Camera OrthoCamera()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.Aspect = 2f;
        camera.Transform.Position = new Vector3(3f, 1f, -10f);
        return camera;
    }

    [Fact]
    public void WorldSpaceOffsetsAddToTheViewCentre()
    {
        var camera = OrthoCamera();
        var place = new ViewBasedPosition { anchor = new Vector3(0.5f, 0.5f, 0f), position = new Vector3(1f, 0f, 0f), type = ViewBasedPosition.Type.WorldSpace };
        // The anchor (0.5, 0.5) is the view centre (3, 1), and distance 4 from z = -10 gives -6.
        // The offset then moves x from 3 to 4; the anchor on the next line leaves the offset out.
        AssertNear(new Vector3(4f, 1f, -6f), place.TransformPosition(camera, 4f));
        AssertNear(new Vector3(3f, 1f, -6f), place.TransformAnchor(camera, 4f));
        AssertNear(place.position, place.InverseTransformPosition(camera, 4f, place.TransformPosition(camera, 4f)));
    }

    [Theory]
    [InlineData(ViewBasedPosition.Type.Normalized)]
    [InlineData(ViewBasedPosition.Type.OrthoSized)]
    [InlineData(ViewBasedPosition.Type.OrthoWidthSized)]
    [InlineData(ViewBasedPosition.Type.WorldSpace)]
    public void EachKindOfOffsetRoundTrips(ViewBasedPosition.Type type)
    {
        var camera = OrthoCamera();
        // The anchor is off centre and has a depth of its own, so a mistake in the anchor or in a
        // sign cannot cancel out as it could at the centre.
        var place = new ViewBasedPosition { anchor = new Vector3(0.25f, 0.75f, 1f), position = new Vector3(0.5f, -0.2f, 0f), type = type };
        var world = place.TransformPosition(camera, 2f);
        AssertNear(place.position, place.InverseTransformPosition(camera, 2f, world));
    }

    [Fact]
    public void OrthoSizedOffsetsAreWorldUnits()
    {
        var camera = OrthoCamera();
        var centre = new Vector3(0.5f, 0.5f, 0f);
        // An offset of 2 raises y from 1 to 3 although the half height is 5, so it is not scaled
        // by the size. The width-based type does the same for x, from 3 to 5.
        var high = new ViewBasedPosition { anchor = centre, position = new Vector3(0f, 2f, 0f), type = ViewBasedPosition.Type.OrthoSized };
        AssertNear(new Vector3(3f, 3f, -9f), high.TransformPosition(camera, 1f));
        var wide = new ViewBasedPosition { anchor = centre, position = new Vector3(2f, 0f, 0f), type = ViewBasedPosition.Type.OrthoWidthSized };
        AssertNear(new Vector3(5f, 1f, -9f), wide.TransformPosition(camera, 1f));
    }

    [Fact]
    public void WithoutACameraValuesPassThrough()
    {
        var place = new ViewBasedPosition { anchor = new Vector3(0.1f, 0.2f, 0.3f), position = new Vector3(7f, 8f, 9f) };
        // The distance is added to the anchor's depth: 0.3 + 2 = 2.3.
        Assert.Equal(new Vector3(0.1f, 0.2f, 2.3f), place.ViewportAnchor(2f));
        Assert.Equal(place.ViewportAnchor(2f), place.TransformAnchor(null, 2f));
        Assert.Equal(new Vector3(5f, 5f, 5f), place.InverseTransformAnchor(null, 2f, new Vector3(5f, 5f, 5f)));
        // Without a camera the bare offset comes back, with neither anchor nor distance added.
        Assert.Equal(place.position, place.TransformPosition(null, 2f));
        Assert.Equal(Vector3.One, place.InverseTransformPosition(null, 2f, Vector3.One));
        // The reverse of ViewportAnchor: the distance is taken off before storing, so depth 3 at
        // distance 2 is kept as 1.
        place.SetViewportAnchor(new Vector3(0.5f, 0.5f, 3f), 2f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), place.anchor);
    }

    /// <summary>
    /// Camera conversions round in float arithmetic, so points count as equal when less than 0.001
    /// apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
