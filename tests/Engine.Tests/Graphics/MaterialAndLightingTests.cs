/*
 * Checks the numbers that decide how a surface looks: material properties and render queues,
 * ambient light, fog and lamp falloff. The tests read computed values back and draw nothing.
 * RenderSettings is reached through static members, so a test first sets the modes and distances
 * it relies on and then asks for the result. The WorldTest base enters a new world around each
 * test.
 */
namespace Marrowby.Engine.Tests.Graphics;

public sealed class MaterialAndLightingTests : WorldTest
{
    [Theory]
    [InlineData(ShaderKind.Lit, RenderQueue.Geometry)]
    [InlineData(ShaderKind.Transparent, RenderQueue.Transparent)]
    [InlineData(ShaderKind.Overlay, RenderQueue.Overlay)]
    [InlineData(ShaderKind.Sky, RenderQueue.Background)]
    public void EachShaderKindHasItsQueueUntilOneIsSet(ShaderKind kind, int queue)
    {
        var material = new Material(kind);
        Assert.Equal(queue, material.RenderQueue);
        material.RenderQueue = 2450;
        Assert.Equal(2450, material.RenderQueue);
        // Setting -1 drops the override instead of storing it, so the getter answers with the
        // shader kind's own queue again.
        material.RenderQueue = -1;
        Assert.Equal(queue, material.RenderQueue);
    }

    [Fact]
    public void PropertiesAreNamedAndCopiesAreIndependent()
    {
        var material = new Material(ShaderKind.Unlit) { Color = Color.Red };
        material.SetInt("_StencilComp", 6);
        material.SetFloat("_Radius", 100f);
        material.SetVector("_Offset", new Vector4(1f, 2f, 3f, 4f));
        var copy = new Material(material);
        // The copy is changed only after it was made. If the two shared one property table, the
        // original's _Radius would read 800 below.
        copy.SetFloat("_Radius", 800f);
        copy.Color = Color.Blue;
        Assert.Equal(6, copy.GetInt("_StencilComp"));
        Assert.Equal(100f, material.GetFloat("_Radius"));
        Assert.Equal(Color.Red, material.Color);
        Assert.Equal(ShaderKind.Unlit, copy.Shader);
        Assert.True(copy.HasProperty("_Offset"));
        Assert.False(copy.HasProperty("_Missing"));
        // A missing float reads as 0 and does not throw, so only HasProperty can tell an absent
        // property from one set to 0.
        Assert.Equal(0f, copy.GetFloat("_Missing"));
    }

    [Fact]
    public void ARenderersOwnMaterialsAreCopiesOfTheSharedOnes()
    {
        var shared = new Material { Color = Color.White };
        var first = MeshRenderer.Attach(new SceneObject("a"), MeshBuilder.Box(Vector3.One, Color.White), shared);
        var second = MeshRenderer.Attach(new SceneObject("b"), MeshBuilder.Box(Vector3.One, Color.White), shared);
        // Reading Material gives this renderer its own copy on the spot, so the green lands there.
        // The second renderer never reads Material and keeps the shared instance.
        first.Material!.Color = Color.Green;
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
        Assert.NotSame(shared, first.SharedMaterial);
    }

    [Fact]
    public void AmbientFollowsTheSkyUnlessSetByHand()
    {
        RenderSettings.Skybox = SkyMaterials.Gradient(Color.Blue, Color.Gray, Color.Red);
        RenderSettings.AmbientIntensity = 0.5f;
        // Each gradient colour is scaled by the intensity: the gray equator becomes 0.5 × 0.5 =
        // 0.25.
        var (sky, equator, ground) = RenderSettings.ResolveAmbient();
        Assert.Equal(new Color(0f, 0f, 0.5f), sky);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f), equator);
        Assert.Equal(new Color(0.5f, 0f, 0f), ground);
        RenderSettings.AmbientMode = AmbientMode.Flat;
        RenderSettings.AmbientLight = Color.White;
        // The skybox is still set, but flat mode ignores it: white × 0.5, where the red ground
        // would have given (0.5, 0, 0).
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), RenderSettings.ResolveAmbient().Ground);
    }

    [Theory]
    [InlineData(FogMode.Linear, 10f, 0f)]
    [InlineData(FogMode.Linear, 35f, 0.5f)]
    [InlineData(FogMode.Linear, 90f, 1f)]
    [InlineData(FogMode.Exponential, 50f, 0.6321f)]
    [InlineData(FogMode.ExponentialSquared, 50f, 0.6321f)]
    public void FogThickensWithDistance(FogMode mode, float distance, float expected)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogMode = mode;
        RenderSettings.FogStartDistance = 10f;
        RenderSettings.FogEndDistance = 60f;
        RenderSettings.FogDensity = 0.02f;
        // Linear fog at 35 is (35 - 10) / (60 - 10) = 0.5, and is held to 0..1 outside that span.
        // At 50 the density gives 0.02 × 50 = 1, which squaring leaves alone, so both exponential
        // modes reach 1 - 1/e = 0.6321.
        Near(expected, RenderSettings.FogAmount(distance));
        RenderSettings.Fog = false;
        Assert.Equal(0f, RenderSettings.FogAmount(distance));
    }

    [Fact]
    public void LampsFadeOutAtTheirRangeAndSpotsAtTheirCone()
    {
        var o = new SceneObject("lamp");
        var lamp = o.AddComponent<Light>();
        lamp.Range = 10f;
        Near(1f, lamp.Attenuation(Vector3.Zero));
        Assert.InRange(lamp.Attenuation(new Vector3(5f, 0f, 0f)), 0.2f, 0.8f);
        Assert.Equal(0f, lamp.Attenuation(new Vector3(10f, 0f, 0f)));
        lamp.Type = LightType.Spot;
        lamp.SpotAngle = 40f;
        Assert.True(lamp.Attenuation(new Vector3(0f, 0f, 3f)) > 0.5f);
        // This point is 45 degrees off the lamp's +z axis but only about 4.2 away, so the 40
        // degree cone darkens it, not the range of 10.
        Assert.Equal(0f, lamp.Attenuation(new Vector3(3f, 0f, 3f)));
        var sun = new SceneObject("sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        // The spot lamp is in the world too, and must be passed over for the directional light.
        Assert.Same(sun, RenderSettings.ResolveSun());
        Assert.Equal(1f, sun.Attenuation(new Vector3(1000f, 0f, 0f)));
    }
}
