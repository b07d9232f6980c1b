/*
 * Exercises the drawing passes around and beside the plain scene: image effects, replacement
 * shading, debug lines, the immediate interface, light volumes, property blocks and skinning. Each
 * test places a few objects under the overhead camera from LookingDown, renders a frame and
 * samples pixels whose world positions are known. Cameras with their own target are read through
 * that texture, and the main camera through ReadScreen.
 */
using Marrowby.Engine;

namespace Marrowby.Desktop.Tests;

public sealed partial class RendererTests
{
    /// <summary>
    /// Passes the camera image through one material. With a null material the picture is expected
    /// to come out unchanged.
    /// </summary>
    private sealed class Effect : Component, ICameraImageEffect
    {
        public Material? Material;

        public void OnRenderImage(RenderTexture source, RenderTexture? destination) => Engine.Graphics.Blit(source, destination, Material);
    }

    [SkippableFact]
    public void ImageEffectsCarryTheCameraImageThroughTheirMaterials()
    {
        SkipWithoutScreen();
        Place("block", MeshBuilder.Box(new Vector3(4f, 1f, 4f), Color.White), new Material(ShaderKind.Unlit) { Color = Color.Red }, Vector3.Zero);
        var camera = LookingDown();
        var effect = camera.SceneObject.AddComponent<Effect>();
        // Renders a new frame on each call, so it shows the effect settings as they are at that
        // moment.
        Color32 Centre()
        {
            _renderer!.RenderFrame(Size, Size);
            return ReadScreen()[(Size / 2 * Size) + (Size / 2)];
        }

        Assert.Equal(new Color32(255, 0, 0, 255), Centre());
        var grey = ImageEffectMaterials.Create();
        grey.SetFloat(ImageEffectMaterials.Saturation, 0f);
        effect.Material = grey;
        var c = Centre();
        // The bounds allow red a brightness weight of about 0.24 to 0.35; at 0.3, for example, 255
        // becomes 76.
        Assert.True(c.r == c.g && c.g == c.b && c.r is > 60 and < 90, $"A grey image was expected, not {c}.");
        effect.Material = null;
        Assert.Equal(new Color32(255, 0, 0, 255), Centre());

        // Two effects in a row: the first one's result is the second one's source.
        var tint = ImageEffectMaterials.Create();
        tint.Color = new Color(0.5f, 1f, 1f);
        effect.Material = tint;
        camera.SceneObject.AddComponent<Effect>().Material = grey;
        c = Centre();
        // The tint halves red to about 128, and the grey pass then gives about 38 at a weight of
        // 0.3. In the other order the tint would come last and leave red at half of green, so
        // equal channels also prove the order.
        Assert.True(c.r == c.g && c.r is > 30 and < 45, $"A darker grey was expected, not {c}.");

        // A published texture mixed in by its blend: none of it at 0, all of it at 1.
        EngineObject.DestroyImmediate(camera.SceneObject.GetComponents<Effect>()[1]);
        var blue = new SceneObject("blue").AddComponent<Camera>();
        blue.ClearFlags = CameraClearFlags.SolidColor;
        blue.BackgroundColor = Color.Blue;
        // With nothing to draw, this camera only clears its target, which makes a plain blue
        // texture.
        blue.CullingMask = LayerMask.Nothing;
        blue.TargetTexture = new RenderTexture(Size, Size);
        Engine.Graphics.SetGlobalTexture("Overlay", blue.TargetTexture);
        var mix = ImageEffectMaterials.Create();
        // The tag holds the global name under which the blue texture was published, which is how
        // the material finds it.
        mix.SetOverrideTag(ImageEffectMaterials.OverlayTextureTag, "Overlay");
        effect.Material = mix;
        // The blend has not been set yet, so this also checks that it starts at 0.
        Assert.Equal(new Color32(255, 0, 0, 255), Centre());
        mix.SetFloat(ImageEffectMaterials.OverlayBlend, 1f);
        Assert.Equal(new Color32(0, 0, 255, 255), Centre());
    }

    /// <summary>
    /// The tagged floor lies at x = -3 and the untagged one at x = 3. The second camera shares the
    /// main camera's view, so the same pixel index means the same place in both images.
    /// </summary>
    [SkippableFact]
    public void AReplacementPassDrawsTaggedSurfacesAsNormals()
    {
        SkipWithoutScreen();
        var tagged = new Material(ShaderKind.Lit);
        tagged.SetOverrideTag("SurfaceKind", "Opaque");
        Place("floor", MeshBuilder.Plane(4f, 12f, Color.White), tagged, new Vector3(-3f, 0f, 0f));
        Place("other", MeshBuilder.Plane(4f, 12f, Color.White), new Material(ShaderKind.Unlit) { Color = Color.Red }, new Vector3(3f, 0f, 0f));
        var main = LookingDown();
        var normals = new SceneObject("normals").AddComponent<Camera>();
        normals.CopyFrom(main);
        normals.Transform.Position = main.Transform.Position;
        normals.Transform.Rotation = main.Transform.Rotation;
        // Black marks what the replacement pass leaves out, since neither an upward normal nor the
        // red floor gives that colour.
        normals.BackgroundColor = Color.Black;
        var target = new RenderTexture(Size, Size);
        normals.TargetTexture = target;
        normals.SetReplacementShader(ShaderKind.Normals, "SurfaceKind");
        _renderer!.RenderFrame(Size, Size);

        var texels = new Color32[Size * Size];
        target.ReadPixels(new RectInt(0, 0, Size, Size), texels);
        // Column Size / 4 = 64 is x = (64 / 256 - 0.5) * 12 = -3, and column 192 is x = 3.
        // Straight up is stored as (128, 255, 128).
        Assert.Equal(new Color32(128, 255, 128, 255), texels[(Size / 2 * Size) + (Size / 4)]);
        // The red floor has no SurfaceKind tag, so only the background shows here.
        Assert.Equal(new Color32(0, 0, 0, 255), texels[(Size / 2 * Size) + (3 * Size / 4)]);
        // The main camera drew the scene with its own materials in the same frame.
        var screen = ReadScreen();
        Assert.Equal(new Color32(255, 0, 0, 255), screen[(Size / 2 * Size) + (3 * Size / 4)]);
        Assert.NotEqual(new Color32(128, 255, 128, 255), screen[(Size / 2 * Size) + (Size / 4)]);
    }

    [SkippableFact]
    public void DebugLinesAndTheImmediateInterfaceDrawOnTheScreenOnly()
    {
        SkipWithoutScreen();
        var camera = LookingDown();
        // The line must outlive the 0.1 s step below, hence the 5 s duration.
        DebugDraw.Line(new Vector3(-8f, 1f, 0f), new Vector3(8f, 1f, 0f), Color.Red, duration: 5f, depthTest: false);
        var owner = new SceneObject("interface");
        Gui.Add(owner, () => Gui.DrawQuad(new Rect(0f, 0f, 20f, 20f), Color.Blue));
        // The step comes before the render so that the interface callback has run and its quad is
        // ready to draw.
        _world.Step(0.1f);
        var capture = new SceneObject("capture").AddComponent<Camera>();
        capture.CopyFrom(camera);
        capture.Transform.Position = camera.Transform.Position;
        capture.Transform.Rotation = camera.Transform.Rotation;
        capture.TargetTexture = new RenderTexture(Size, Size);
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();

        // A one-pixel line across the middle: one of the middle rows is red.
        Assert.Contains(new Color32(255, 0, 0, 255), new[] { pixels[((Size / 2) - 1) * Size + 40], pixels[(Size / 2 * Size) + 40], pixels[((Size / 2) + 1) * Size + 40] });
        // Row 64 is z = -3, well away from the line, so the background must show.
        Assert.Equal(new Color32(0, 255, 0, 255), pixels[(Size / 4 * Size) + 40]);
        // Interface pixels run down from the top; the screen's rows run up from the bottom.
        Assert.Equal(new Color32(0, 0, 255, 255), pixels[((Size - 5) * Size) + 5]);
        var captured = new Color32[Size * Size];
        capture.TargetTexture.ReadPixels(new RectInt(0, 0, Size, Size), captured);
        // The second camera has the same view, but neither the line nor the quad may reach its
        // texture.
        Assert.All(captured, c => Assert.Equal(new Color32(0, 255, 0, 255), c));
    }

    [SkippableFact]
    public void ALitSurfaceBrightensWhereItsLightVolumeIsBright()
    {
        SkipWithoutScreen();
        var material = new Material(ShaderKind.Lit) { Color = new Color(0.4f, 0.4f, 0.4f) };
        // Two texels along x with point filtering give two flat halves and no gradient between
        // them. Only the first is set bright.
        var volume = new Texture3D(2, 1, 1, TextureFormat.R8) { Filter = TextureFilter.Point };
        volume.SetPixel(0, 0, 0, new Color32(255, 0, 0, 255));
        volume.Apply();
        // The bounds span x from -6 to 6, so texel 0 lights the floor left of 0 and texel 1 the
        // floor right of it. The samples at x = -3 and x = 3 fall in the middle of each half.
        VolumeLighting.Apply(material, volume, new Bounds(Vector3.Zero, new Vector3(12f, 4f, 12f)), Color.White);
        Place("floor", MeshBuilder.Plane(12f, 12f, Color.White), material, Vector3.Zero);
        LookingDown();
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();
        Color32 left = pixels[(Size / 2 * Size) + (Size / 4)];
        Color32 right = pixels[(Size / 2 * Size) + (3 * Size / 4)];
        Assert.True(left.r > right.r + 60, $"The bright half {left} should be far brighter than the dark half {right}.");
    }

    [SkippableFact]
    public void ARenderersOwnValuesOverrideItsSharedMaterial()
    {
        SkipWithoutScreen();
        var shared = new Material(ShaderKind.Unlit) { Color = Color.Red };
        var box = MeshBuilder.Box(new Vector3(3f, 1f, 3f), Color.White);
        Place("left", box, shared, new Vector3(-3f, 0f, 0f));
        var right = Place("right", box, shared, new Vector3(3f, 0f, 0f));
        // The block belongs to the right box's renderer. The left box must stay red, which shows
        // that the blue was not written into the material they share.
        var block = new MaterialPropertyBlock();
        block.SetColor(Material.ColorProperty, Color.Blue);
        right.SetPropertyBlock(block);
        LookingDown();
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();
        Assert.Equal(new Color32(255, 0, 0, 255), pixels[(Size / 2 * Size) + (Size / 4)]);
        Assert.Equal(new Color32(0, 0, 255, 255), pixels[(Size / 2 * Size) + (3 * Size / 4)]);
    }

    [SkippableFact]
    public void ASkinnedMeshIsDrawnWhereItsBonesHoldIt()
    {
        SkipWithoutScreen();
        var mesh = MeshBuilder.Box(new Vector3(2f, 1f, 2f), Color.White);
        // Each vertex hangs wholly on bone 0, and the bind pose is the identity, so the bone's
        // position alone decides where the box appears.
        mesh.BoneWeights = [.. Enumerable.Repeat(new BoneWeight { boneIndex0 = 0, weight0 = 1f }, mesh.VertexCount)];
        mesh.BindPoses = [Matrix4x4.Identity];
        var bone = new SceneObject("bone").Transform;
        var skin = new SceneObject("skin").AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.Bones = [bone];
        skin.RootBone = bone;
        skin.SharedMaterial = new Material(ShaderKind.Unlit) { Color = Color.Red };
        LookingDown();
        // Only the bone moves; the object that carries the renderer stays at the origin.
        bone.Position = new Vector3(3f, 0f, 0f);
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();
        Color32 At(float x) => pixels[(Size / 2 * Size) + (int)((0.5f + (x / 12f)) * Size)];
        Assert.Equal(new Color32(255, 0, 0, 255), At(3f));
        // Background at the origin proves that the mesh was not drawn at its renderer's own place.
        Assert.Equal(new Color32(0, 255, 0, 255), At(0f));
    }
}
