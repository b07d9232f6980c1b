/*
 * Checks drawing that is issued anew each frame, namely debug lines and shapes and the immediate
 * interface, along with image blits, camera copying and volume texture layout. The drawing tests
 * issue calls, step the world and count what remains, so the number of steps between checks
 * matters. No test reads a real display: results come from line lists, vertex lists and texel
 * arrays.
 */
namespace Marrowby.Engine.Tests.Graphics;

public sealed class ImmediateDrawingTests : WorldTest
{
    [Fact]
    public void LinesLastOneFrameOrTheirDuration()
    {
        World.Step(0.1f);
        DebugDraw.Line(Vector3.Zero, Vector3.One, Color.Red);
        // With steps of 0.1 s, a duration of 0.25 s outlives the second step at 0.2 s and is over
        // by the fourth at 0.4 s.
        DebugDraw.Line(Vector3.Zero, Vector3.Up, Color.Green, duration: 0.25f, depthTest: false);
        Assert.Equal(2, DebugDraw.Lines.Count);

        // The frame that follows the drawing still shows both; the one after drops the one-frame line.
        World.Step(0.1f);
        Assert.Equal(2, DebugDraw.Lines.Count);
        World.Step(0.1f);
        var kept = Assert.Single(DebugDraw.Lines);
        Assert.False(kept.DepthTest);
        World.Step(0.1f);
        World.Step(0.1f);
        Assert.Empty(DebugDraw.Lines);
    }

    [Fact]
    public void ShapesGoThroughTheMatrixUntilTheNextFrame()
    {
        DebugDraw.Matrix = Matrix4x4.TRS(new Vector3(10f, 0f, 0f), Quaternion.Identity, Vector3.One);
        DebugDraw.WireCube(Vector3.Zero, new Vector3(2f, 4f, 6f), Color.White);
        var cube = DebugDraw.Lines.ToList();
        Assert.Equal(12, cube.Count);
        // A box has four edges along each axis, so its twelve lines have just three lengths, equal
        // to its sizes. Rounding keeps float error from splitting one length into two.
        Assert.Equal(new[] { 2f, 4f, 6f }, cube.Select(l => MathF.Round(Vector3.Distance(l.From, l.To), 4)).Distinct().Order());
        // The box is 2 wide and centred at 0, so the matrix's shift of 10 puts it between 9 and
        // 11.
        Assert.All(cube, l => Assert.InRange(l.From.x, 9f - 1e-4f, 11f + 1e-4f));

        World.Step(0.1f);
        Assert.Equal(Matrix4x4.Identity, DebugDraw.Matrix);
        DebugDraw.WireSphere(new Vector3(0f, 5f, 0f), 2f, Color.White);
        // The cube's twelve lines are still listed after one step, so they are skipped to leave
        // only the sphere's.
        var sphere = DebugDraw.Lines.Skip(12).ToList();
        // The sphere is drawn as three circles, and each line starts on its surface, 2 from the
        // centre.
        Assert.Equal(3 * DebugDraw.CircleSegments, sphere.Count);
        Assert.All(sphere, l => Near(2f, Vector3.Distance(l.From, new Vector3(0f, 5f, 0f))));
    }

    [Fact]
    public void TheInterfaceDrawsOnlyInItsRepaintPass()
    {
        var owner = new SceneObject("owner");
        var passes = new List<GuiEventType>();
        // The callback runs twice a frame, for layout and then for repaint. Drawing the same quads
        // in both passes must still yield them once.
        Gui.Add(owner, () =>
        {
            passes.Add(Gui.CurrentEvent);
            Gui.BeginGroup(new Rect(10f, 20f, 100f, 50f));
            Gui.DrawQuad(new Rect(0f, 0f, 10f, 10f), Color.Red);
            // A fully transparent quad adds no vertices, which is why only four are expected
            // below.
            Gui.DrawQuad(new Rect(0f, 0f, 10f, 10f), Color.Clear);
            Gui.EndGroup();
        });
        // Called outside any pass, so it must leave nothing in the draw list.
        Gui.DrawQuad(new Rect(0f, 0f, 10f, 10f), Color.Red);
        Assert.Equal(GuiEventType.None, Gui.CurrentEvent);

        World.Step(0.1f);
        Assert.Equal([GuiEventType.Layout, GuiEventType.Repaint], passes);
        var list = World.GetSystem<ImmediateGuiSystem>().DrawList;
        // One quad, drawn in the group's space: interface y runs down, the canvas's y up.
        Assert.Equal(4, list.Vertices.Count);
        Assert.Equal(10f, list.Vertices.Min(v => v.Position.x));
        // The group starts 20 down and the quad is 10 high, so it covers 20 to 30 from the top;
        // its lowest edge is at the screen height minus 30.
        Assert.Equal(Screen.Height - 30f, list.Vertices.Min(v => v.Position.y));
        Assert.Equal(Screen.Height - 20f, list.Vertices.Max(v => v.Position.y));

        // Destruction takes effect at the end of the frame, so that frame still draws.
        EngineObject.Destroy(owner);
        World.Step(0.1f);
        World.Step(0.1f);
        // Two passes from the first step and two from the frame in which the owner was destroyed;
        // the last step adds none and empties the list.
        Assert.Equal(4, passes.Count);
        Assert.Empty(list.Vertices);
    }

    [Fact]
    public void WithoutADeviceABlitCarriesTheImageOn()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Blue;
        var source = new RenderTexture(2, 2);
        var destination = new RenderTexture(2, 2);
        camera.TargetTexture = source;
        // Rendering an empty scene only clears the target, so the source is solid blue, a colour
        // the destination can only get from the blit.
        camera.Render();
        // The qualifier is needed, because a bare Graphics in this namespace would bind to
        // Marrowby.Engine.Tests.Graphics.
        Engine.Graphics.Blit(source, destination, ImageEffectMaterials.Create());
        var texels = new Color32[4];
        destination.ReadPixels(new RectInt(0, 0, 2, 2), texels);
        Assert.All(texels, t => Assert.Equal(new Color32(0, 0, 255, 255), t));
    }

    [Fact]
    public void ACopiedCameraTakesEverySettingButItsPlace()
    {
        var main = new SceneObject("main").AddComponent<Camera>();
        main.FieldOfView = 35f;
        main.Depth = 3f;
        main.CullingMask = new LayerMask(5);
        main.DepthTextureMode = DepthTextureMode.Depth | DepthTextureMode.DepthNormals;
        main.Transform.Position = new Vector3(1f, 2f, 3f);
        var copy = new SceneObject("copy").AddComponent<Camera>();
        copy.CopyFrom(main);
        // Set after CopyFrom on the copy alone. From here the copy draws only materials that carry
        // the SurfaceKind tag, until the replacement is reset.
        copy.SetReplacementShader(ShaderKind.Normals, "SurfaceKind");
        Assert.Equal((35f, 3f, 5), (copy.FieldOfView, copy.Depth, copy.CullingMask.Value));
        Assert.Equal(main.DepthTextureMode, copy.DepthTextureMode);
        // The main camera was moved to (1, 2, 3), so a zero position shows that the transform was
        // not copied.
        Assert.Equal(Vector3.Zero, copy.Transform.Position);

        var tagged = new Material();
        tagged.SetOverrideTag("SurfaceKind", "Ground");
        Assert.True(copy.ReplacementDraws(tagged));
        Assert.False(copy.ReplacementDraws(new Material()));
        copy.ResetReplacementShader();
        Assert.True(copy.ReplacementDraws(new Material()));
    }

    [Fact]
    public void VolumeTexelsLieXFirstThenYThenZ()
    {
        var volume = new Texture3D(3, 2, 4, TextureFormat.R8);
        volume.SetPixel(2, 1, 3, new Color32(7, 0, 0, 0));
        // The index is x + width × (y + z × height): 2 + 3 × (1 + 3 × 2) = 23, the last of the 24
        // texels.
        Assert.Equal(7, volume.Pixels[2 + (3 * (1 + (2 * 3)))].r);
        // x runs from 0 to 2, so 3 is refused instead of wrapping into the next row. The array
        // passed after it is refused because its 5 texels cannot fill 24.
        Assert.Throws<ArgumentOutOfRangeException>(() => volume.GetPixel(3, 0, 0));
        Assert.Throws<ArgumentException>(() => volume.SetPixels32(new Color32[5]));
    }
}
