/*
 * Renders the geometry scene once in each of its three camera effect modes and compares sampled
 * pixels between them. It relies on the window, world and ReadScreen that the rest of this partial
 * class sets up.
 */
using Marrowby.Engine;

namespace Marrowby.Desktop.Tests;

public sealed partial class RendererTests
{
    [SkippableFact]
    public void TheGeometryScreenCyclesThroughItsCameraEffects()
    {
        SkipWithoutScreen();
        GeometryScene.Definition().Build(null!);
        _world.Step(0.1f);
        // The plot covers most of this small screen; the effects are what is looked at here.
        Assert.NotEmpty(_world.GetSystem<ImmediateGuiSystem>().DrawList.Vertices);
        Gui.Remove(SceneObject.Find("Plot")!);
        _world.Step(2, 0.1f);
        var camera = Camera.Main!;
        var effects = camera.SceneObject.GetComponent<GeometryEffects>()!;
        var water = camera.SceneObject.GetComponent<Tessel.ToonWaterScripts>()!;
        Assert.Equal(DepthTextureMode.DepthNormals, camera.DepthTextureMode);
        var corners = new Color32[3];
        var ground = new Color32[3];
        // Each pass draws before moving on, so index 0 holds the graded image, 1 the normals and 2
        // the plain one.
        for (var mode = 0; mode < 3; mode++)
        {
            _renderer!.RenderFrame(Size, Size);
            var pixels = ReadScreen();
            corners[mode] = pixels[(2 * Size) + 2];
            // Row 8 from the bottom, middle column: the same spot that is read from the normals
            // texture below.
            ground[mode] = pixels[(8 * Size) + (Size / 2)];
            effects.Next();
        }
        // The normals camera saw the flat ground facing up; the graded image darkens its corners.
        var texel = new Color32[Size];
        water.renderTexture!.ReadPixels(new RectInt(Size / 2, 0, 1, Size), texel);
        // A normal is stored as n * 0.5 + 0.5, so straight up (0, 1, 0) becomes (128, 255, 128).
        Assert.Equal(new Color32(128, 255, 128, 255), texel[8]);
        Assert.Equal(new Color32(128, 255, 128, 255), ground[1]);
        Assert.True(corners[0].g < corners[2].g - 20, $"The graded corner {corners[0]} should be darker than the plain {corners[2]}.");
        // Comparing the pixel with itself at alpha 255 checks only that the plain image is opaque.
        Assert.Equal(ground[2], new Color32(ground[2].r, ground[2].g, ground[2].b, 255));
        Assert.NotEqual(ground[1], ground[2]);
    }
}
