/*
 * Drives the twirl demo component without a pointer or a running frame loop, by calling its point
 * and step methods directly. Demo builds a ready component, and the tests then read its texture,
 * writer and list of twirl points.
 */
using Tessel.Textures;

namespace Tessel.Tests.Textures;

public class TextureLiquifyTestTests : WorldTest
{
    private static TextureLiquifyTest Demo()
    {
        var o = new SceneObject("demo");
        // The object stays inactive until the fields are set, because activation runs the setup
        // that reads them.
        o.SetActive(false);
        var demo = o.AddComponent<TextureLiquifyTest>();
        demo.sr = MeshRenderer.Attach(o, new Mesh(), new Material());
        demo.pixelSize = 64;
        demo.twirling = true;
        o.SetActive(true);
        return demo;
    }

    [Fact]
    public void Setup_paints_the_ramp_and_shows_it()
    {
        var demo = Demo();
        Assert.Same(demo.Tex, demo.sr!.Material!.MainTexture);
        Assert.Equal(new Color32(0, 0, 0, 255), demo.Tex!.GetPixel(0, 0));
        // A third of the way across the ramp starts again.
        Assert.Equal(0, demo.Tex.GetPixel(64 / 3 + 1, 0).r / 16);
        Assert.False(demo.Liquify!.Writer!.IsDirty);
    }

    [Fact]
    public void Points_replace_their_pixel_are_capped_and_age_out()
    {
        var demo = Demo();
        demo.maxTwirlPoints = 3;
        demo.AddTwirlPoint(new Vector2(0.5f, 0.5f));
        demo.TwirlPoints[0].factor = 0.5f;
        // With 64 pixels, 0.5 and 0.501 both fall on pixel 32, so the new point replaces the old
        // one and its factor is back at 1.
        demo.AddTwirlPoint(new Vector2(0.501f, 0.501f));
        Assert.Single(demo.TwirlPoints);
        Assert.Equal(1f, demo.TwirlPoints[0].factor);

        demo.Follow(new Vector2(0f, 0f));
        demo.Follow(new Vector2(0.3f, 0f));
        // Following to 0.3 would add more points than the cap of 3 admits.
        Assert.Equal(3, demo.TwirlPoints.Count);
        Assert.Equal(new Vector2(0.3f, 0f), demo.LastPoint);

        var before = demo.Tex!.Version;
        demo.twirlSpeed = 600f;
        demo.TwirlStep(0.5f);
        Assert.True(demo.Tex.Version > before);
        // The two steps add up to 1.1, by which time the points have expired.
        demo.TwirlStep(0.6f);
        Assert.Empty(demo.TwirlPoints);
    }
}
