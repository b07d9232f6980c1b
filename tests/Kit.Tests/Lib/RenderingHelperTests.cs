/*
 * Covers helpers for materials, particle systems and orthographic cameras. The material and camera
 * cases read results directly after the call, whereas the particle case steps the world until the
 * effect has ended. Misuse is expected to show up as a log entry, not as an exception.
 */
using Korvane.Core.Runtime.Extensions;
using Korvane.Core.Runtime.Utils;

namespace Marrowby.Kit.Tests.Lib;

public sealed class RenderingHelperTests : WorldTest
{
    [Fact]
    public void MaterialsSwitchBetweenOpaqueAndFading()
    {
        var material = new Material();

        material.ToFadeMode();
        Assert.Equal((5, 10, 0, 3000), (material.GetInt("_SrcBlend"), material.GetInt("_DstBlend"), material.GetInt("_ZWrite"), material.RenderQueue));
        Assert.Equal("Transparent", material.GetTag("RenderType"));
        Assert.Equal((false, true, false), (material.IsKeywordEnabled("_ALPHATEST_ON"), material.IsKeywordEnabled("_ALPHABLEND_ON"), material.IsKeywordEnabled("_ALPHAPREMULTIPLY_ON")));

        material.ToOpaqueMode();
        Assert.Equal((1, 0, 1), (material.GetInt("_SrcBlend"), material.GetInt("_DstBlend"), material.GetInt("_ZWrite")));
        // Leaving fade mode must restore the default queue and tag, so a fresh material serves as
        // the reference.
        Assert.Equal(new Material().RenderQueue, material.RenderQueue);
        Assert.Equal("", material.GetTag("RenderType"));
        Assert.False(material.IsKeywordEnabled("_ALPHABLEND_ON"));
    }

    [Fact]
    public void AParticleSystemCallsBackOnceItHasDiedOut()
    {
        var o = new SceneObject("sparks");
        // Looping and the durations are set while the object is inactive, before the system can
        // start playing.
        o.SetActive(false);
        var sparks = o.AddComponent<ParticleSystem>();
        sparks.Looping = false;
        sparks.Duration = 0.2f;
        sparks.StartLifetime = 0.1f;
        o.SetActive(true);
        var done = 0;

        sparks.OnComplete(() => done++);
        World.Step(0.1f);
        Assert.Equal(0, done);
        // Emission of 0.2 s plus a particle life of 0.1 s ends well inside this second, and the
        // further steps show that the callback is not repeated.
        World.Step(10, 0.1f);

        Assert.Equal(1, done);
        ((ParticleSystem?)null).OnComplete(() => done++);
        o.SetActive(false);
        sparks.OnComplete(() => done++);
        Assert.True(Logs.Contains("ParticleSystem is null!", LogLevel.Warning));
        Assert.True(Logs.Contains("ParticleSystem is not active in hierarchy!", LogLevel.Warning));
        Assert.Equal(1, done);
    }

    [Fact]
    public void AnOrthographicViewsRectangleAndPixelSize()
    {
        Screen.Current.Resize(1000, 500);
        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = 5f;
        cam.Transform.Position = new Vector3(2f, 3f, -10f);

        // Half the height is 5 and the aspect is 1000 / 500 = 2, so the view measures 20 by 10
        // around (2, 3) and its corner is (-8, -2).
        Assert.Equal(new Rect(-8f, -2f, 20f, 10f), CameraTools.GetScreenRect(cam));
        // Ten units over 500 pixels give 0.02 units per pixel, and the inverse is 50.
        Assert.Equal(0.02f, cam.Pixel2Units2D(), 5);
        Assert.Equal(50f, cam.Unit2Pixels2D(), 3);

        cam.Orthographic = false;
        Assert.Equal(0f, cam.Pixel2Units2D());
        Assert.True(Logs.Contains("Pixel2Units2D works only with orthographics camera", LogLevel.Error));
    }
}
