/*
 * Tests how painted skin avatars are replaced by pictures of the real models. AvatarCamera draws
 * one model into a texture and AvatarStudio works through the catalogue; both need a graphics
 * device, which FakeDevice supplies. Texture versions serve as the sign of change: equal before
 * and after means untouched, higher means redrawn. The tests also check that drawing leaves no
 * studio objects or altered render settings behind.
 */
using Marrowby.Content.Characters;
using Marrowby.Content.Flow;
using Marrowby.Content.UI;

namespace Marrowby.Content.Tests.UI;

public sealed class AvatarTests : WorldTest
{
    private const int Size = 16;

    [Fact]
    public void WithoutAGraphicsDeviceEveryAvatarStaysPaintedAndTheStudioWaits()
    {
        var catalogue = Skins.Create();
        // ToArray takes the numbers now. A lazy query would read the versions after the steps and
        // compare them with themselves.
        var versions = catalogue.skinDatadict.Values.Select(static d => d.avt!.Texture.Version).ToArray();
        var studio = new SceneObject("Managers").AddComponent<AvatarStudio>();
        studio.catalogue = catalogue;

        TestWorld.Step(5, 0.02f);

        // With no device the studio must stay in place, whereas it destroys itself once its
        // pictures are done.
        Assert.False(studio.IsDestroyed);
        Assert.Equal(versions, catalogue.skinDatadict.Values.Select(static d => d.avt!.Texture.Version));
        Assert.All(catalogue.skinDatadict.Values, static d => Assert.True(d.avt!.Texture.GetPixel(128, 128).a > 200, $"{d.skinType}'s painted face is empty."));
        Assert.False(AvatarCamera.TryDraw(catalogue.skinDatadict[SkinType.Chef].characterVisualConfig!, new Texture2D(Size, Size)));
    }

    [Fact]
    public void APortraitIsDrawnOnItsOwnLayerAndLeavesTheWorldAsItWas()
    {
        var device = new FakeDevice();
        TestWorld.SetService<IGraphicsDevice>(device);
        var sun = new SceneObject("Sun").AddComponent<Light>();
        // The sun and fog are set to known values so that the checks after drawing can tell
        // whether they were put back.
        sun.Type = LightType.Directional;
        RenderSettings.Sun = sun;
        RenderSettings.Fog = true;
        var model = CharacterRig.Template(CharacterLooks.ForSkin(SkinType.Pilot));
        var picture = new Texture2D(Size, Size);

        Assert.True(AvatarCamera.TryDraw(model, picture));

        Assert.Equal(1 << AvatarCamera.StudioLayer, (int)device.Mask);
        Assert.True(device.FigureParts > 20, "The model's copy should stand on the studio layer while it is drawn.");
        // A renderer on the studio layer but outside the studio would end up in the portrait.
        Assert.Equal(0, device.OtherPartsOnTheLayer);
        Assert.Same(sun, RenderSettings.Sun);
        Assert.True(RenderSettings.Fog);
        Assert.Null(SceneObject.Find("Avatar Studio"));
        Assert.Null(SceneObject.Find("Avatar Camera"));

        // The device drew an opaque red square whose left edge splits a block of texels: the averaged edge is
        // half covered and still red, with no dark fringe; the corner above it stays clear.
        Color inside = picture.GetPixel(Size / 2, Size / 2);
        // EdgeTexel / 2 is 9 / 2 = 4 in whole numbers. At two texels to a picture pixel, pixel 4
        // averages columns 8 and 9, one clear and one red, hence an alpha of 0.5. Its red stays
        // near 1 only if colour is weighted by alpha; a plain average would halve it.
        Color edge = picture.GetPixel(FakeDevice.EdgeTexel / 2, Size / 2);
        Color corner = picture.GetPixel(0, Size - 1);
        Assert.True(inside.a > 0.99f && inside.r > 0.99f && inside.g < 0.01f, $"inside {inside}");
        Assert.True(Math.Abs(edge.a - 0.5f) < 0.02f && edge.r > 0.99f && edge.g < 0.01f, $"edge {edge}");
        Assert.True(corner.a < 0.01f, $"corner {corner}");
    }

    [Fact]
    public void TheStudioReplacesEveryPaintedAvatarBehindTheSplashThenLeaves()
    {
        TestWorld.SetService<IGraphicsDevice>(new FakeDevice());
        var catalogue = Skins.Create();
        // Keeps the sprite object along with its version, to show later that the same sprite got
        // new pixels.
        var sprites = catalogue.skinDatadict.ToDictionary(static p => p.Key, static p => (p.Value.avt!, p.Value.avt!.Texture.Version));
        var studio = new SceneObject("Managers").AddComponent<AvatarStudio>();
        studio.catalogue = catalogue;

        // The studio gets two steps more than there are skins, so it fails if it needs noticeably
        // more than one step per avatar.
        TestWorld.Step(sprites.Count + 2, 0.02f);

        Assert.True(studio.IsDestroyed);
        foreach (var (skin, (sprite, version)) in sprites)
        {
            // The sprite must be the same object, so anything already holding it shows the new
            // portrait.
            Assert.Same(sprite, catalogue.skinDatadict[skin].avt);
            Assert.True(sprite.Texture.Version > version, $"{skin} kept its painted avatar.");
        }
    }

    // Stands in for the desktop renderer: notes what the camera would draw and "draws" a red square.
    private sealed class FakeDevice : IGraphicsDevice
    {
        /// <summary>
        /// An odd number, so the edge falls inside a pair of texels and not between two pairs.
        /// </summary>
        public const int EdgeTexel = 9;

        public LayerMask Mask { get; private set; }

        public int FigureParts { get; private set; }

        public int OtherPartsOnTheLayer { get; private set; }

        public void Render(Camera camera)
        {
            Mask = camera.CullingMask;
            // Relies on the camera being parented to the studio object, and throws if it has no
            // parent.
            var studio = camera.Transform.Parent!;
            foreach (var renderer in SceneObject.FindAll<MeshRenderer>())
            {
                if (renderer.SceneObject.Layer != AvatarCamera.StudioLayer)
                {
                    continue;
                }
                var underStudio = renderer.Transform.IsChildOf(studio);
                // The counts add up over successive renders and are not reset, so exact checks
                // suit a device used for one picture.
                FigureParts += underStudio ? 1 : 0;
                OtherPartsOnTheLayer += underStudio ? 0 : 1;
            }
        }

        public void ReadPixels(RenderTexture source, RectInt rect, Span<Color32> into)
        {
            for (var y = 0; y < rect.height; y++)
            {
                for (var x = 0; x < rect.width; x++)
                {
                    // For a width of 32 the red columns run from 9 to 22. A target of 18 texels or
                    // less would have no red at all.
                    var inside = x >= EdgeTexel && x < rect.width - EdgeTexel && y >= EdgeTexel && y < rect.height - EdgeTexel;
                    into[(y * rect.width) + x] = inside ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 0, 0);
                }
            }
        }

        public void Release(RenderTexture texture)
        {
        }
    }
}
