/*
 * Draws small scenes with the OpenGL renderer into a 256 by 256 window and checks single pixels
 * against colours worked out from world positions. xUnit makes a new instance for each test, so
 * the constructor gives each one its own world, virtual screen, window and renderer, and Dispose
 * takes them down again. A typical test calls SkipWithoutScreen, places objects with Place, adds
 * the LookingDown camera, renders a frame and samples the array from ReadScreen. Canvas tests feed
 * the renderer through a small draw source instead of scene objects.
 */
using System.Runtime.InteropServices;
using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop.Tests;

/// <summary>The OpenGL renderer drawing small scenes in a window on a virtual screen, read back pixel by pixel.</summary>
public sealed partial class RendererTests : IDisposable
{
    /// <summary>
    /// Width and height of the window and of the frames drawn to it. The overhead camera sees 12 m,
    /// so one metre is about 21 pixels.
    /// </summary>
    private const int Size = 256;

    /// <summary>
    /// This, the window and the renderer stay null when the screen tools are missing, and the tests
    /// are then skipped.
    /// </summary>
    private readonly VirtualScreen? _screen;
    private readonly World _world = new();
    private readonly IDisposable _scope;
    private readonly SdlWindow? _window;
    private readonly GlRenderer? _renderer;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before
    /// DISPLAY is changed.
    /// </summary>
    private readonly string? _previousDisplay = Environment.GetEnvironmentVariable("DISPLAY");

    public RendererTests()
    {
        _scope = _world.Enter();
        if (VirtualScreen.MissingTools().Count > 0)
        {
            return;
        }
        _screen = VirtualScreen.Start();
        try
        {
            // The window library reads the process's own environment, which .NET does not write through to.
            _ = SetEnvironment("DISPLAY", _screen.Display, 1);
            // A window that cannot open becomes an exception, so that the catch below still stops
            // the screen.
            _window = SdlWindow.TryOpen("Marrowby renderer test", out var failure) ?? throw new InvalidOperationException(failure);
            _renderer = new GlRenderer(_window.Gl);
        }
        catch
        {
            // A failed constructor gets no Dispose, so the screen must not be left running.
            _window?.Dispose();
            _screen.Dispose();
            throw;
        }
        // Makes this renderer the world's graphics device, and the engine's screen size is then
        // matched to the frames that the tests ask for.
        _world.SetService<IGraphicsDevice>(_renderer);
        Screen.Current.Resize(Size, Size);
    }

    public void Dispose()
    {
        // Taken down in reverse order: the renderer uses the window's OpenGL context, and the
        // window lives on the virtual screen.
        _renderer?.Dispose();
        _window?.Dispose();
        _screen?.Dispose();
        if (_screen is not null)
        {
            // A variable that did not exist before is removed rather than left empty. Without a
            // screen it was never changed, so it is left alone.
            _ = _previousDisplay is null ? UnsetEnvironment("DISPLAY") : SetEnvironment("DISPLAY", _previousDisplay, 1);
        }
        _scope.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// The target has 64 pixels for 12 m. Row 43 is z = (43 / 64 - 0.5) * 12, about 2.1, which lies
    /// past the block's edge at 1 and inside its shadow.
    /// </summary>
    [SkippableFact]
    public void ACameraDrawsIntoATextureThatReadsBackAndTheSunCastsAShadow()
    {
        SkipWithoutScreen();
        var floor = Place("floor", MeshBuilder.Plane(10f, 10f, Color.White), new Material(ShaderKind.Lit) { Color = new Color(0.4f, 0.4f, 0.4f) }, Vector3.Zero);
        floor.IsStatic = true;
        Place("block", MeshBuilder.Box(new Vector3(2f, 2f, 2f), Color.Red), new Material(ShaderKind.Unlit), new Vector3(0f, 1f, 0f));
        var sun = new SceneObject("sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Shadows = LightShadows.Soft;
        sun.Transform.Rotation = Quaternion.Euler(40f, 0f, 0f);
        var camera = LookingDown();
        var target = new RenderTexture(64, 64);
        camera.TargetTexture = target;
        // The shadow maps are drawn with each frame, then the camera is asked to draw now.
        _renderer!.RenderFrame(Size, Size);
        camera.Render();
        // ReadPixels names no source; it reads from the active render texture.
        RenderTexture.Active = target;
        var picture = new Texture2D(64, 64);
        picture.ReadPixels(new Rect(0f, 0f, 64f, 64f), 0, 0);

        Color block = picture.GetPixel(32, 32);
        Assert.True(block.r > 0.9f && block.g < 0.1f, $"The unlit block should be pure red, not {block}.");
        // The camera looks down with +z up the picture; the sun shines towards +z, so the block's shadow
        // (2 m high, sun 40 degrees up: 2.4 m long) lies above it.
        Color shaded = picture.GetPixel(32, 43);
        // Row 16 is z = -3, on the side of the block that faces the sun.
        Color lit = picture.GetPixel(32, 16);
        Assert.True(lit.r > shaded.r + 0.15f, $"The floor should be darker in the block's shadow ({shaded}) than in the sun ({lit}).");
        // The floor ends 5 m from the centre, and this pixel lies about 5.7 m out on both axes.
        Color corner = picture.GetPixel(1, 1);
        Assert.True(Math.Abs(corner.g - 1f) < 0.02f && corner.r < 0.02f, $"Outside the floor the clear colour should show, not {corner}.");
    }

    /// <summary>
    /// Wall and hidden box share one grey material, so a difference between red and green can come
    /// only from the outline.
    /// </summary>
    [SkippableTheory]
    [InlineData(OutlineMode.Everywhere, true)]
    [InlineData(OutlineMode.VisibleOnly, false)]
    public void AnOutlineShowsThroughAWallOnlyWhenAskedTo(OutlineMode mode, bool expectBand)
    {
        SkipWithoutScreen();
        var grey = new Material(ShaderKind.Unlit) { Color = new Color(0.5f, 0.5f, 0.5f) };
        Place("wall", MeshBuilder.Box(new Vector3(6f, 4f, 0.2f), Color.White), grey, new Vector3(0f, 1f, 0f));
        var hidden = Place("hidden", MeshBuilder.Box(Vector3.One, Color.White), grey, new Vector3(0f, 1f, 2f));
        var outline = hidden.SceneObject.AddComponent<HighlightOutline>();
        outline.Mode = mode;
        outline.Color = Color.Red;
        outline.Width = 20f;
        var cameraObject = new SceneObject("camera") { Tag = Tags.MainCamera };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        // The camera looks along +z from z = -6, so the wall at z = 0 stands between it and the
        // box at z = 2.
        cameraObject.Transform.Position = new Vector3(0f, 1f, -6f);
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();

        // The hidden box covers about 28 pixels across the middle of the view; the band lies just outside it.
        var band = pixels[(Size / 2 * Size) + (Size / 2) + 18];
        // The band sample is 18 pixels from the centre, about 4 past the box's edge at 14 and
        // within the outline's width of 20.
        var middle = pixels[(Size / 2 * Size) + (Size / 2)];
        if (expectBand)
        {
            Assert.True(band.r > 200 && band.g < 60, $"A red band should frame the hidden box, not {band}.");
            Assert.True(middle.r > middle.g + 20, $"The hidden box should be tinted through the wall, not {middle}.");
        }
        else
        {
            Assert.True(Math.Abs(band.r - band.g) < 10 && Math.Abs(middle.r - middle.g) < 10, $"Only the grey wall should show, not {band} and {middle}.");
        }
    }

    [SkippableFact]
    public void CopiesOfOneMeshAndMaterialDrawTogetherEachInItsPlace()
    {
        SkipWithoutScreen();
        var mesh = MeshBuilder.Box(Vector3.One, Color.White);
        var red = new Material(ShaderKind.Unlit) { Color = Color.Red };
        var xs = new[] { -3f, 0f, 3f };
        foreach (var x in xs)
        {
            Place($"box {x}", mesh, red, new Vector3(x, 0f, 0f)).CastShadows = false;
        }
        LookingDown();
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();

        // Three boxes in one draw call: the shared mesh and material let the renderer draw the
        // copies together.
        Assert.Equal(1, _renderer.DrawCalls);
        foreach (var x in xs)
        {
            // x = -3, 0 and 3 give columns 64, 128 and 192.
            var column = (int)((0.5f + (x / 12f)) * Size);
            Assert.Equal(new Color32(255, 0, 0, 255), pixels[(Size / 2 * Size) + column]);
        }
        // x = 1.5 lies in the gap between the boxes that end at 0.5 and start at 2.5, so
        // background here shows that they are still separate.
        Assert.Equal(new Color32(0, 255, 0, 255), pixels[(Size / 2 * Size) + (int)((0.5f + (1.5f / 12f)) * Size)]);
    }

    [SkippableFact]
    public void SmallPartsOfOneMaterialDrawAsOneMeshEachInItsPlaceAndColour()
    {
        SkipWithoutScreen();
        var white = new Material(ShaderKind.Unlit) { Color = Color.White };
        // Each part gets a mesh of its own, with its own size and vertex colour, so one draw call
        // here cannot come from repeating a single mesh.
        var parts = new[] { (-3f, Color.Red, 1f), (0f, Color.Blue, 1.2f), (3f, Color.Red, 0.8f) };
        foreach (var (x, colour, size) in parts)
        {
            Place($"part {x}", MeshBuilder.Box(Vector3.One * size, colour), white, new Vector3(x, 0f, 0f)).CastShadows = false;
        }
        LookingDown();
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();

        Assert.Equal(1, _renderer.DrawCalls);
        foreach (var (x, colour, _) in parts)
        {
            var column = (int)((0.5f + (x / 12f)) * Size);
            // The material is white, so the colour on screen is the vertex colour alone.
            Assert.Equal((Color32)colour, pixels[(Size / 2 * Size) + column]);
        }
        Assert.Equal(new Color32(0, 255, 0, 255), pixels[(Size / 2 * Size) + (int)((0.5f + (1.5f / 12f)) * Size)]);
    }

    [SkippableFact]
    public void SmallPartsOfMaterialsThatDifferOnlyInColourDrawAsOneMeshEachInItsColour()
    {
        SkipWithoutScreen();
        var grey = new Color(0.5f, 0.5f, 0.5f);
        // Material colour times vertex colour, as each part drew alone: red, blue, and half of green.
        var parts = new[] { (-3f, Color.Red, Color.White), (0f, Color.Blue, Color.White), (3f, Color.Green, grey) };
        // Each part has its own material object, so the merge has to go by what the materials hold
        // and not by whether they are the same instance.
        foreach (var (x, material, vertices) in parts)
        {
            Place($"part {x}", MeshBuilder.Box(Vector3.One, vertices), new Material(ShaderKind.Unlit) { Color = material }, new Vector3(x, 0f, 0f)).CastShadows = false;
        }
        // A colour past what a vertex holds keeps its own draw.
        Place("bright", MeshBuilder.Box(Vector3.One, Color.White), new Material(ShaderKind.Unlit) { Color = new Color(2f, 0f, 0f) }, new Vector3(0f, 0f, 3f)).CastShadows = false;
        LookingDown();
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();

        // One call for the three merged parts and one for the bright box. That box sits at z = 3,
        // off the row sampled below.
        Assert.Equal(2, _renderer.DrawCalls);
        Assert.Equal(new Color32(255, 0, 0, 255), pixels[(Size / 2 * Size) + (int)((0.5f - (3f / 12f)) * Size)]);
        Assert.Equal(new Color32(0, 0, 255, 255), pixels[(Size / 2 * Size) + (Size / 2)]);
        var half = pixels[(Size / 2 * Size) + (int)((0.5f + (3f / 12f)) * Size)];
        // Half of 255 is 127.5, so rounding may give 127 or 128 and a difference of one is
        // allowed.
        Assert.True(half.r == 0 && half.b == 0 && Math.Abs(half.g - 128) <= 1, $"The grey part of a green material should be half green, not {half}.");
    }

    /// <summary>
    /// Three boxes stand at x = -3, 0 and 3, each with its own mesh and material, and are expected
    /// to stay one merged draw through a move, a colour change and a capture.
    /// </summary>
    [SkippableFact]
    public void AMergedRunFollowsItsPartsAndOutlivesTheSweeps()
    {
        SkipWithoutScreen();
        var materials = new[] { Color.Red, Color.Blue, Color.Red }.Select(c => new Material(ShaderKind.Unlit) { Color = c }).ToArray();
        var parts = new MeshRenderer[3];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = Place($"part {i}", MeshBuilder.Box(Vector3.One, Color.White), materials[i], new Vector3((i - 1) * 3f, 0f, 0f));
            parts[i].CastShadows = false;
        }
        var camera = LookingDown();
        var green = new Color32(0, 255, 0, 255);
        // Draw fills this array and At reads it, so At shows the frame of the latest Draw.
        Color32[] pixels = [];
        Color32 At(float x, float z) => pixels[((int)((0.5f + (z / 12f)) * Size) * Size) + (int)((0.5f + (x / 12f)) * Size)];
        // Renders the given number of frames, reads back the last one and checks that it still
        // took a single draw call.
        void Draw(int frames = 1)
        {
            for (var f = 0; f < frames; f++)
            {
                _renderer!.RenderFrame(Size, Size);
            }
            pixels = ReadScreen();
            Assert.Equal(1, _renderer!.DrawCalls);
        }

        Draw();
        Assert.Equal(new Color32(0, 0, 255, 255), At(0f, 0f));
        // One part moves and one changes colour: the run is written again as they now are.
        parts[0].Transform.Position = new Vector3(-3f, 0f, 3f);
        materials[1].Color = Color.Magenta;
        Draw();
        // The moved part must be gone from its old place, not only present at the new one.
        Assert.Equal(green, At(-3f, 0f));
        Assert.Equal(new Color32(255, 0, 0, 255), At(-3f, 3f));
        Assert.Equal(new Color32(255, 0, 255, 255), At(0f, 0f));
        Assert.Equal(new Color32(255, 0, 0, 255), At(3f, 0f));
        // Taken after the rewrite, as the baseline for the last check.
        var resources = _renderer!.ResourceCount;
        // After a capture the next frame frees every copy that nothing holds; the run of still parts, not
        // written again, must outlast it.
        camera.Render();
        // Several frames pass, so that a copy freed too early would show as a missing part.
        Draw(frames: 3);
        Assert.Equal(new Color32(255, 0, 0, 255), At(-3f, 3f));
        Assert.Equal(new Color32(255, 0, 255, 255), At(0f, 0f));
        Assert.Equal(new Color32(255, 0, 0, 255), At(3f, 0f));
        // An unchanged count means that the capture left nothing behind and that the run itself
        // was not freed.
        Assert.Equal(resources, _renderer.ResourceCount);
    }

    [SkippableTheory]
    [InlineData(8)]
    [InlineData(70_000)]
    public void MeshesOfAnySizeDrawTheirTrianglesLitAlongTheirNormals(int vertexCount)
    {
        SkipWithoutScreen();
        // Two quads in the last eight vertices, past what 16-bit indices reach in the big mesh: the left faces
        // the sun overhead, the right faces away from it.
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        // For 70,000 vertices this is 69,992, beyond the 65,535 that a 16-bit index can hold; for
        // 8 it is 0.
        var first = vertexCount - 8;
        for (var q = 0; q < 2; q++)
        {
            var x = q == 0 ? -3f : 3f;
            var v = first + (q * 4);
            vertices[v] = new Vector3(x - 1f, 0f, -1f);
            vertices[v + 1] = new Vector3(x - 1f, 0f, 1f);
            vertices[v + 2] = new Vector3(x + 1f, 0f, 1f);
            vertices[v + 3] = new Vector3(x + 1f, 0f, -1f);
            for (var k = 0; k < 4; k++)
            {
                // The right normal points down with length 3 instead of 1 and must still count as
                // facing away.
                normals[v + k] = q == 0 ? Vector3.Up : new Vector3(0f, -3f, 0f);
            }
        }
        var mesh = new Mesh("quads") { Vertices = vertices, Normals = normals };
        // Two triangles for each quad, wound the same way in both, so the camera above sees both
        // and only the normals tell them apart.
        mesh.SetTriangles([first, first + 1, first + 2, first, first + 2, first + 3, first + 4, first + 5, first + 6, first + 4, first + 6, first + 7], 0);
        mesh.RecalculateBounds();
        Place("quads", mesh, new Material(ShaderKind.Lit) { Color = Color.White }, Vector3.Zero).CastShadows = false;
        var sun = new SceneObject("sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Shadows = LightShadows.None;
        // A pitch of 90 degrees makes the sun shine straight down.
        sun.Transform.Rotation = Quaternion.Euler(90f, 0f, 0f);
        LookingDown();
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();

        var lit = pixels[(Size / 2 * Size) + (int)((0.5f - (3f / 12f)) * Size)];
        var away = pixels[(Size / 2 * Size) + (int)((0.5f + (3f / 12f)) * Size)];
        Assert.NotEqual(new Color32(0, 255, 0, 255), lit);
        // The background has no red, so a missing right quad would pass the brightness check below
        // if this line did not catch it first.
        Assert.NotEqual(new Color32(0, 255, 0, 255), away);
        Assert.True(lit.r > away.r + 40, $"The quad facing the sun ({lit}) should be much brighter than the one facing away ({away}).");
    }

    [SkippableFact]
    public void TexturesRepeatAndShiftAsTheirMaterialSays()
    {
        SkipWithoutScreen();
        // Point filtering without mipmaps keeps the two texels pure, so the bands can be compared
        // exactly.
        var stripes = new Texture2D(2, 1) { Filter = TextureFilter.Point, Wrap = TextureWrap.Repeat, MipMaps = false };
        stripes.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        stripes.SetPixel(1, 0, new Color32(0, 0, 255, 255));
        stripes.Apply();
        var material = new Material(ShaderKind.Unlit) { MainTexture = stripes, MainTextureScale = new Vector2(2f, 1f), MainTextureOffset = new Vector2(0.5f, 0f) };
        Place("striped floor", MeshBuilder.Plane(12f, 12f, Color.White), material, Vector3.Zero).CastShadows = false;
        LookingDown();
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();

        // Twice across, shifted by half a repeat: blue, red, blue, red in four equal bands.
        var row = Size / 2 * Size;
        // At 1/8 of the way across, the texture coordinate is 2 * 0.125 + 0.5 = 0.75, in the blue
        // second texel. At 3/8 it is 1.25, which wraps to 0.25 and is red.
        Assert.Equal(new Color32(0, 0, 255, 255), pixels[row + (Size / 8)]);
        Assert.Equal(new Color32(255, 0, 0, 255), pixels[row + (Size * 3 / 8)]);
        Assert.Equal(new Color32(0, 0, 255, 255), pixels[row + (Size * 5 / 8)]);
        Assert.Equal(new Color32(255, 0, 0, 255), pixels[row + (Size * 7 / 8)]);
    }

    [SkippableFact]
    public void ParticlesAreQuadsFacingTheCameraAtTheirSize()
    {
        SkipWithoutScreen();
        var emitter = new SceneObject("sparks");
        // The object is kept inactive while the system is set up, so it does not wake with default
        // settings.
        emitter.SetActive(false);
        var system = emitter.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.SimulationSpace = ParticleSimulationSpace.World;
        // With no speed and an emitter radius of 0, the particle stays exactly where it was
        // emitted.
        system.StartSpeed = 0f;
        system.StartSize = 2f;
        system.ShapeRadius = 0f;
        system.StartColor = Color.Red;
        emitter.SetActive(true);
        // The emitter is moved before Emit, because a particle simulated in world space starts
        // from the emitter's place at that moment.
        emitter.Transform.Position = new Vector3(3f, 1f, 0f);
        system.Emit(1);
        LookingDown();
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();
        Color32 At(float x, float z) => pixels[((int)((0.5f + (z / 12f)) * Size) * Size) + (int)((0.5f + (x / 12f)) * Size)];

        // A 2 m square round x = 3 seen from above: red inside, the green clear colour outside.
        Assert.Equal(new Color32(255, 0, 0, 255), At(3f, 0f));
        // This point is about 1.13 m from the centre, so a disc of radius 1 would miss it; only a
        // full square covers it.
        Assert.Equal(new Color32(255, 0, 0, 255), At(3.8f, -0.8f));
        Assert.Equal(new Color32(0, 255, 0, 255), At(4.3f, 0f));
        Assert.Equal(new Color32(0, 255, 0, 255), At(3f, 1.3f));
    }

    /// <summary>
    /// A ribbon 1 m wide reaches 0.5 m to each side of its line. The sample at z = 0.3 is therefore
    /// inside and the one at z = 0.8 outside, while x = 4.6 lies past the end at 4.
    /// </summary>
    [SkippableFact]
    public void LinesAreRibbonsOfTheirWidthFacingTheCamera()
    {
        SkipWithoutScreen();
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-4f, 1f, 0f), new Vector3(4f, 1f, 0f)]);
        line.StartWidth = 1f;
        line.EndWidth = 1f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Red;
        LookingDown();
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();
        Color32 At(float x, float z) => pixels[((int)((0.5f + (z / 12f)) * Size) * Size) + (int)((0.5f + (x / 12f)) * Size)];

        Assert.Equal(new Color32(255, 0, 0, 255), At(0f, 0f));
        Assert.Equal(new Color32(255, 0, 0, 255), At(-3.5f, 0.3f));
        Assert.Equal(new Color32(0, 255, 0, 255), At(0f, 0.8f));
        Assert.Equal(new Color32(0, 255, 0, 255), At(4.6f, 0f));
    }

    [SkippableFact]
    public void ALineTextureRunsByDistanceAndRepeatsAsItsMaterialTilesIt()
    {
        SkipWithoutScreen();
        var stripes = new Texture2D(2, 1, "Stripes") { Wrap = TextureWrap.Repeat, Filter = TextureFilter.Point, MipMaps = false };
        stripes.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        stripes.SetPixel(1, 0, new Color32(0, 0, 255, 255));
        stripes.Apply();
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        // No start or end colour is set in this test, so the stripes are expected to show in their
        // own colours.
        line.SharedMaterial = new Material(ShaderKind.Unlit) { MainTexture = stripes, MainTextureScale = new Vector2(2f, 1f) };
        // Legs of 1.5 m and 6.5 m: by point the texture would crowd the first and stretch over the second.
        line.SetPositions([new Vector3(-4f, 1f, 0f), new Vector3(-2.5f, 1f, 0f), new Vector3(4f, 1f, 0f)]);
        line.StartWidth = 1f;
        line.EndWidth = 1f;
        LookingDown();
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();
        // The sample at x = -1 is 3 m along the 8 m line, so its coordinate is 2 * 3 / 8 = 0.75,
        // which is blue. Spread by point it would be about 1.23, which is red, so this sample
        // tells the two ways apart.
        Color32 At(float x) => pixels[((int)(0.5f * Size) * Size) + (int)((0.5f + (x / 12f)) * Size)];

        // Two repeats over 8 m: red, blue, red, blue, a quarter of the line each.
        Assert.Equal(["red", "blue", "red", "blue"], new[] { -3f, -1f, 1f, 3f }.Select(x => At(x) switch
        {
            { r: > 200, b: < 60 } => "red",
            { b: > 200, r: < 60 } => "blue",
            var other => other.ToString(),
        }));
    }

    [SkippableFact]
    public void ScreenCanvasesDrawInSortOrderWithClipsAndMasks()
    {
        SkipWithoutScreen();
        var canvases = new Canvases();
        _world.SetService<IUiDrawSource>(canvases);
        var back = canvases.Add(sortOrder: 1);
        Quad(back, new Rect(0f, 0f, Size, Size), Color.Blue);
        // Added after the blue canvas but with a lower sort order, so red would show if canvases
        // were drawn in the order they were added.
        var under = canvases.Add(sortOrder: -1);
        Quad(under, new Rect(0f, 0f, Size, Size), Color.Red);
        var masked = canvases.Add(sortOrder: 2);
        // The mask covers 64 to 128 on both axes.
        var hole = new Rect(64f, 64f, 64f, 64f);
        // A mask shape (stencil only, so its magenta never shows), what lies inside it, what lies outside it,
        // then the mask taken away again.
        Quad(masked, hole, Color.Magenta, UiStencil.PushMask, 1);
        // The rectangle runs from x = 0 to 100 over the full height, but only its part inside the
        // mask, from x = 64, may show.
        Quad(masked, new Rect(0f, 0f, 100f, Size), Color.Green, UiStencil.Inside, 1);
        Quad(masked, new Rect(0f, 96f, Size, 160f), Color.Yellow, UiStencil.Outside, 1);
        Quad(masked, hole, Color.Magenta, UiStencil.PopMask, 1);
        // Drawn after the mask is popped and without a stencil test, so only the clip limits it.
        Quad(masked, new Rect(0f, 0f, Size, Size), Color.White, clip: new Rect(200f, 0f, 56f, 56f));
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();
        Color32 At(int x, int y) => pixels[(y * Size) + x];

        // Outside the mask the green is held back, and the yellow starts only at y = 96, so the
        // blue canvas shows.
        Assert.Equal(new Color32(0, 0, 255, 255), At(10, 10));
        Assert.Equal(new Color32(0, 255, 0, 255), At(96, 80));
        // This point lies in the yellow rectangle too, but inside the mask, where the yellow may
        // not draw.
        Assert.Equal(new Color32(0, 255, 0, 255), At(96, 120));
        // Inside the mask but under no inside draw, the canvas below shows through the stencil-only shape.
        Assert.Equal(new Color32(0, 0, 255, 255), At(116, 80));
        Assert.Equal(new Color32(255, 235, 4, 255), At(96, 200));
        // This point lies in the green rectangle but outside the mask, so the yellow shows
        // instead.
        Assert.Equal(new Color32(255, 235, 4, 255), At(20, 120));
        Assert.Equal(new Color32(255, 255, 255, 255), At(228, 28));
        // The white rectangle covers this point, but its clip does not.
        Assert.Equal(new Color32(0, 0, 255, 255), At(150, 60));
    }

    [SkippableFact]
    public void WorldCanvasesStandInTheSceneAndKeepToTheirClips()
    {
        SkipWithoutScreen();
        var canvases = new Canvases();
        _world.SetService<IUiDrawSource>(canvases);
        var sign = canvases.Add(sortOrder: 0);
        // A canvas of 100 by 100 pixels as a 2 m square facing the camera, half of it clipped away.
        sign.WorldMatrix = Matrix4x4.TRS(new Vector3(-1f, -1f, 0f), Quaternion.Identity, new Vector3(0.02f, 0.02f, 0.02f));
        // The clip is given in canvas pixels: x from 0 to 50 keeps the half that stands between x
        // = -1 and 0 in the world.
        Quad(sign, new Rect(0f, 0f, 100f, 100f), Color.Yellow, clip: new Rect(0f, 0f, 50f, 100f));
        Place("wall in front", MeshBuilder.Box(new Vector3(0.6f, 0.6f, 0.1f), Color.White), new Material(ShaderKind.Unlit) { Color = Color.Blue }, new Vector3(-0.5f, 0f, -1f));
        var cameraObject = new SceneObject("camera") { Tag = Tags.MainCamera };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -5f);
        _renderer!.RenderFrame(Size, Size);
        var pixels = ReadScreen();
        // Takes fractions of the view, with (0, 0) at the bottom left.
        Color32 At(float x, float y) => pixels[((int)(y * Size) * Size) + (int)(x * Size)];

        // The square spans the middle fifth or so of the view; its left half shows, its right half is clipped.
        Assert.Equal(new Color32(255, 235, 4, 255), At(0.45f, 0.42f));
        // Black is the camera's background, so nothing of the clipped half was drawn.
        Assert.Equal(new Color32(0, 0, 0, 255), At(0.55f, 0.45f));
        // Nearer geometry hides the canvas.
        Assert.Equal(new Color32(0, 0, 255, 255), At(0.44f, 0.5f));
    }

    /// <summary>
    /// Appends one rectangle as four vertices, six indices and a draw command of its own, so that
    /// each call can have its own stencil mode and clip.
    /// </summary>
    private static void Quad(UiDrawList list, Rect rect, Color color, UiStencil stencil = UiStencil.None, int stencilRef = 0, Rect? clip = null)
    {
        // Indices count from the start of the whole list, so a second quad must begin at vertex 4
        // and not at 0.
        var first = list.Vertices.Count;
        var start = list.Indices.Count;
        list.Vertices.Add(new UiVertex(new Vector2(rect.XMin, rect.YMin), Vector2.Zero, color));
        list.Vertices.Add(new UiVertex(new Vector2(rect.XMin, rect.YMax), Vector2.Zero, color));
        list.Vertices.Add(new UiVertex(new Vector2(rect.XMax, rect.YMax), Vector2.Zero, color));
        list.Vertices.Add(new UiVertex(new Vector2(rect.XMax, rect.YMin), Vector2.Zero, color));
        list.Indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        list.Commands.Add(new UiDrawCommand { IndexStart = start, IndexCount = 6, Stencil = stencil, StencilRef = stencilRef, Clip = clip });
        // The version goes up after the content has changed, which marks the list as different
        // from before.
        list.Version++;
    }

    /// <summary>
    /// Hands its lists over in the order they were added, which leaves sorting by SortOrder to the
    /// renderer.
    /// </summary>
    private sealed class Canvases : IUiDrawSource
    {
        private readonly List<UiDrawList> _lists = [];

        public UiDrawList Add(int sortOrder)
        {
            // The canvas is as large as the frame, so one canvas unit is one screen pixel.
            var list = new UiDrawList { SortOrder = sortOrder, CanvasSize = new Vector2(Size, Size) };
            _lists.Add(list);
            return list;
        }

        public void CollectDrawLists(List<UiDrawList> into) => into.AddRange(_lists);
    }

    /// <summary>
    /// Has to come first in a test: it ends the test as skipped when there is no renderer, and the
    /// code after it uses the renderer without a null check.
    /// </summary>
    private void SkipWithoutScreen()
        => Skip.If(_renderer is null, $"Renderer tests need {string.Join(", ", VirtualScreen.MissingTools())} on the path (Debian packages xvfb, xdotool and x11-apps).");

    /// <summary>
    /// Returns the renderer so that the caller can still change shadows, property blocks or
    /// components.
    /// </summary>
    private static MeshRenderer Place(string name, Mesh mesh, Material material, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        return MeshRenderer.Attach(o, mesh, material);
    }

    /// <summary>
    /// The main camera, 10 m up and looking straight down, with +x to the right and +z up the
    /// picture. An orthographic size of 6 is half the height, so the square view spans 12 m and x
    /// falls on column (0.5 + x / 12) * Size.
    /// </summary>
    private static Camera LookingDown()
    {
        var o = new SceneObject("camera") { Tag = Tags.MainCamera };
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 6f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        // Green marks the places where nothing was drawn, which many checks rely on.
        camera.BackgroundColor = Color.Green;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 30f;
        o.Transform.Position = new Vector3(0f, 10f, 0f);
        o.Transform.Rotation = Quaternion.Euler(90f, 0f, 0f);
        return camera;
    }

    /// <summary>
    /// The C library call changes the environment that native code reads; a nonzero overwrite
    /// replaces an existing value.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);

    /// <summary>
    /// Reads the window's own framebuffer, not a camera's texture. Rows run from the bottom up, so
    /// pixel (x, y) is at y * Size + x.
    /// </summary>
    private unsafe Color32[] ReadScreen()
    {
        var gl = _window!.Gl;
        var pixels = new Color32[Size * Size];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        // The array is pinned so that the garbage collector cannot move it while OpenGL writes
        // into it.
        fixed (Color32* p = pixels)
        {
            gl.ReadPixels(0, 0, Size, Size, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        return pixels;
    }
}
