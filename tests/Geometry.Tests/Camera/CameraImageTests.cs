/*
 * Tests two camera components: a post-process that copies one render texture to another, and a
 * water helper that adds a second camera for scene normals. For the first, a recording graphics
 * device is registered as the world's service, and the test compares the blits it collected. For
 * the second, the world is stepped and the test looks at the camera, render texture and global
 * texture that result.
 */
using Tessel.PostProcessing;

namespace Tessel.Tests.Camera;

public class CameraImageTests : WorldTest
{
    /// <summary>
    /// Stands in for the graphics device: it keeps the arguments of each Blit in call order and
    /// ignores the other requests.
    /// </summary>
    private sealed class Device : IGraphicsDevice
    {
        public List<(RenderTexture Source, RenderTexture? Destination, Material? Material)> Blits { get; } = [];

        public void Render(Marrowby.Engine.Camera camera)
        {
        }

        public void ReadPixels(RenderTexture source, RectInt rect, Span<Color32> into)
        {
        }

        public void Release(RenderTexture texture)
        {
        }

        public void Blit(RenderTexture source, RenderTexture? destination, Material? material) => Blits.Add((source, destination, material));
    }

    [Fact]
    public void The_post_process_runs_its_material_only_while_on()
    {
        var device = new Device();
        World.SetService<IGraphicsDevice>(device);
        var effect = new SceneObject("camera").AddComponent<CameraPostProcess>();
        var (source, destination) = (new RenderTexture(4, 4), new RenderTexture(4, 4));
        var material = ImageEffectMaterials.Create();

        // The four calls are off without a material, off with one, on with one, and on without
        // one. Only the third may pass the material, but each must still blit, or the image would
        // be lost.
        effect.OnRenderImage(source, destination);
        effect.material = material;
        effect.OnRenderImage(source, destination);
        effect.isOn = true;
        effect.OnRenderImage(source, null);
        effect.material = null;
        effect.OnRenderImage(source, destination);
        Assert.Equal([null, null, material, null], device.Blits.Select(b => b.Material));
        Assert.All(device.Blits, b => Assert.Same(source, b.Source));
        // A null destination is handed on unchanged, here in the third call.
        Assert.Null(device.Blits[2].Destination);
    }

    [Fact]
    public void The_water_helper_makes_a_normals_camera_only_with_a_normals_shader()
    {
        var o = new SceneObject("main");
        var main = o.AddComponent<Marrowby.Engine.Camera>();
        main.Depth = 2f;
        main.FieldOfView = 40f;
        var plain = o.AddComponent<ToonWaterScripts>();
        plain.depthTextureMode = DepthTextureMode.Depth;
        // OnValidate copies the depth mode to the main camera without a world step.
        plain.OnValidate();
        Assert.Equal(DepthTextureMode.Depth, main.DepthTextureMode);
        World.Step(0.1f);
        Assert.Null(plain.cloneCamera);
        Assert.Null(plain.renderTexture);
        // Checked before the second helper is added, because that one fills the same global
        // texture slot.
        Assert.Null(Marrowby.Engine.Graphics.GetGlobalTexture(ToonWaterScripts.SceneNormalsTexture));

        var water = o.AddComponent<ToonWaterScripts>();
        water.normalsShader = ShaderKind.Normals;
        water.depthTextureMode = DepthTextureMode.DepthNormals;
        // The size is read before the step, so the render texture is compared with what the main
        // camera had when the clone was made.
        var (width, height) = (main.PixelWidth, main.PixelHeight);
        World.Step(0.1f);
        var clone = water.cloneCamera!;
        Assert.Equal(ToonWaterScripts.CloneCameraName, clone.SceneObject.Name);
        Assert.Same(o.Transform, clone.Transform.Parent);
        // The clone takes the field of view as it is, but its depth is one lower: 2 - 1 = 1.
        Assert.Equal((1f, 40f), (clone.Depth, clone.FieldOfView));
        Assert.Equal(ShaderKind.Normals, clone.ReplacementShader);
        Assert.Equal(ToonWaterScripts.ReplacementTag, clone.ReplacementTag);
        Assert.Same(water.renderTexture, clone.TargetTexture);
        Assert.Same(water.renderTexture, Marrowby.Engine.Graphics.GetGlobalTexture(ToonWaterScripts.SceneNormalsTexture));
        Assert.Equal((width, height, 24), (water.renderTexture!.Width, water.renderTexture.Height, water.renderTexture.DepthBits));

        // ApplyToSceneCam works on Camera.Current, so the clone is made current to receive the
        // mode.
        Marrowby.Engine.Camera.Current = clone;
        water.ApplyToSceneCam();
        Assert.Equal(DepthTextureMode.DepthNormals, clone.DepthTextureMode);
    }
}
