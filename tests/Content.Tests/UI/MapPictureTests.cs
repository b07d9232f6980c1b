/*
 * Tests the pictures on the map tiles, both the painted ones and those drawn from real levels.
 * MapCamera builds a level with the registered LevelBuilders and draws it into a texture;
 * MapStudio does so for each map once the mode tree exists, then removes itself. The helpers
 * supply a small level, a component that counts its wakes and a device that records what falls
 * within the camera's mask. Services must be registered before the camera or the studio runs.
 */
using Marrowby.Content.Modes;
using Marrowby.Content.UI;

namespace Marrowby.Content.Tests.UI;

public sealed class MapPictureTests : WorldTest
{
    private const string MapId = "test-map";

    [Fact]
    public void EveryMapInTheTreeHasAPictureOfItsOwnPaintedOnASky()
    {
        var tree = ModeTree.Create(Maps.All);

        var textures = tree.gameModes.Select(static m => m._icon!.Texture).ToList();
        // Textures are compared by object, so two maps sharing one picture would lower the
        // distinct count.
        Assert.Equal(textures.Count, textures.Distinct().Count());
        foreach (var texture in textures)
        {
            Assert.Equal((MapPictures.Width, MapPictures.Height), (texture.Width, texture.Height));
            Assert.Equal(0, texture.GetPixel(0, 0).a);
            Color sky = texture.GetPixel(8, MapPictures.Height / 2);
            Assert.True(sky.a > 0.99f && sky.b > sky.r, $"sky {sky}");
        }
        // An icon painted over a map's picture would change every other picture that shares it.
        Assert.DoesNotContain(UiArt.Icon(UiIcon.House).Texture, textures);
    }

    [Fact]
    public void WithoutADeviceNoLevelIsBuiltAndThePaintedPictureStays()
    {
        var built = 0;
        // The builder only counts its calls. No graphics device is registered, so the count has to
        // stay at zero.
        TestWorld.SetService(new LevelBuilders().Add(MapId, _ => { built++; return null; }));
        var picture = new Texture2D(16, 12);

        Assert.False(MapCamera.TryDraw(MapId, picture));

        Assert.Equal(0, built);
        // A new texture starts at version 0, so 0 here means that nothing was written to it.
        Assert.Equal(0, picture.Version);
    }

    [Fact]
    public void ALevelIsPicturedWithoutWakingItsRoundAndLeavesTheWorldAsItWas()
    {
        var device = new FakeDevice();
        TestWorld.SetService<IGraphicsDevice>(device);
        TestWorld.SetService(new LevelBuilders().Add(MapId, Level));
        // A recognisable sky object, so the check after drawing can tell whether the same one was
        // put back.
        var sky = ScriptableSky();
        RenderSettings.Skybox = sky;
        var picture = new Texture2D(64, 48);

        Assert.True(MapCamera.TryDraw(MapId, picture));

        Assert.Equal(0, Round.Woken);
        // Names are sorted, so drawing order does not matter. Hint is missing because the level
        // switches it off, and Label because it has no mesh.
        Assert.Equal(["Floor", "Wall"], device.Drawn.Order());
        Assert.Same(sky, RenderSettings.Skybox);
        Assert.Null(SceneObject.Find("Map Studio " + MapId));
        // The test makes no meshes outside the level, so any renderer found here would be a
        // leftover of the build.
        Assert.Empty(SceneObject.FindAll<MeshRenderer>());
        // Opaque in the middle, over the sky where the device drew nothing, and rounded at the corners.
        Assert.Equal(255, picture.GetPixel(32, 24).a);
        Assert.Equal(0, picture.GetPixel(0, 0).a);
        Assert.True(picture.Version > 0);
    }

    [Fact]
    public void TheStudioWaitsForTheTreeThenPicturesEachMapOnceAndLeaves()
    {
        var device = new FakeDevice();
        TestWorld.SetService<IGraphicsDevice>(device);
        var builds = new List<string>();
        var unsaved = new List<bool>();
        var maps = new[] { "a", "b" };
        var builders = new LevelBuilders();
        foreach (var id in maps)
        {
            builders.Add(id, root =>
            {
                builds.Add(id);
                // Records at the moment of each build whether settings are still unsaved; a check
                // after the steps would be too late to show that.
                unsaved.Add(TestWorld.GetSystem<StoredSettingsSystem>().Store.IsDirty);
                return Level(root);
            });
        }
        TestWorld.SetService(builders);
        var studio = new SceneObject("Managers").AddComponent<MapStudio>();

        TestWorld.Step(3, 0.02f);
        // No GameManager exists yet, so there is no tree to read and the studio must hold back.
        // Its Pending value of -1 differs from 0, which would mean no maps left.
        Assert.Empty(builds);
        Assert.Equal(-1, studio.Pending);

        var manager = new SceneObject("Game").AddComponent<GameManager>();
        manager._gameModeManager = ModeTree.Create([.. maps.Select(static id => new MapDefinition(id, id, GamePlayType.StealCandy, ModeType.Marrowby, 0, UiIcon.House, static () => null, static _ => null))]);
        // Leaves a change unsaved just before the builds begin; without it the check on unsaved
        // settings would prove little.
        StoredSettings.SetInt("candy", 12);
        // Two maps get four steps, which allows one build per step and two to spare.
        TestWorld.Step(maps.Length + 2, 0.02f);

        // The list must be exactly a, then b, so a repeated, skipped or reordered build fails.
        Assert.Equal(maps, builds);
        // A build is a long frame: what was changed before it is already written.
        Assert.DoesNotContain(true, unsaved);
        Assert.True(studio.IsDestroyed);
        Assert.All(manager._gameModeManager.gameModes, static m => Assert.True(m._icon!.Texture.Version > 1));
    }

    // A level as the builders make one: its meshes, a round that must not wake, a switched-off hint and a label.
    private static Transform? Level(Transform root)
    {
        // The two visible pieces sit on different layers, 8 and 9, so a camera mask covering just
        // one of them would lose a piece.
        Piece(root, "Floor", 8);
        Piece(root, "Wall", 9);
        var hidden = Piece(root, "Hint", 9);
        hidden.SetActive(false);
        new SceneObject("Round").Transform.SetParent(root, false);
        // The component is added after its object joins the root, so it is under the root's state
        // from the start.
        root.Find("Round")!.SceneObject.AddComponent<Round>();
        var label = new SceneObject("Label");
        label.AddComponent<RectTransform>();
        label.Transform.SetParent(root, false);
        return null;
    }

    private static SceneObject Piece(Transform root, string name, int layer)
    {
        var piece = new SceneObject(name) { Layer = layer };
        piece.Transform.SetParent(root, false);
        MeshRenderer.Attach(piece, MeshBuilder.Box(Vector3.One, Color.White), new Material(ShaderKind.Lit));
        return piece;
    }

    private static Material ScriptableSky() => new(ShaderKind.Unlit);

    private sealed class Round : Component
    {
        /// <summary>
        /// The count is kept per world, so one test's wakes do not show up in another. A
        /// one-element array lets OnWake raise the number in place.
        /// </summary>
        private static readonly WorldLocal<int[]> Wakes = new(static () => [0]);

        public static int Woken => Wakes.Value[0];

        protected override void OnWake() => Wakes.Value[0]++;
    }

    // Stands in for the desktop renderer: notes the pieces the camera would draw and leaves the target clear.
    private sealed class FakeDevice : IGraphicsDevice
    {
        public List<string> Drawn { get; } = [];

        public void Render(Camera camera)
        {
            foreach (var renderer in SceneObject.FindAll<MeshRenderer>())
            {
                // Layer 9 corresponds to bit 1 << 9, or 512; a piece is recorded when the mask has
                // its layer's bit set.
                if ((camera.CullingMask & (1 << renderer.SceneObject.Layer)) != 0)
                {
                    Drawn.Add(renderer.SceneObject.Name);
                }
            }
        }

        /// <summary>
        /// Clearing yields fully transparent pixels, so the opaque middle the test expects has to
        /// come from the sky put behind the drawing.
        /// </summary>
        public void ReadPixels(RenderTexture source, RectInt rect, Span<Color32> into) => into.Clear();

        public void Release(RenderTexture texture)
        {
        }
    }
}
