using Marrowby.Engine;

namespace Marrowby.Desktop.Tests;

public sealed class StartupTests : TemporaryFolderTest
{
    [Fact]
    public void AnUnknownSceneIsNamedWithTheOnesThereAre()
    {
        var world = GameStartup.CreateWorld(new DesktopOptions(DataDirectory, 1, false, "Attic"), out var failure);
        Assert.Null(world);
        Assert.Equal("There is no scene named \"Attic\"; the scenes are: Demo.", failure);
    }

    [Fact]
    public void TheDemoWorldRunsWithoutAWindowAndItsButtonAnswersAClick()
    {
        using var world = GameStartup.CreateWorld(new DesktopOptions(DataDirectory, 3, false, DemoScene.Name), out _)!;
        using var scope = world.Enter();
        world.Step(0.02f);
        Assert.NotNull(Camera.Main);
        Assert.NotNull(RenderSettings.ResolveSun());
        Assert.Contains(GraphicsRegistry.Outlines, static o => o.Mode == OutlineMode.Everywhere);
        var button = DemoButton.ScreenRect(Screen.Width, Screen.Height);
        var input = world.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, button.Center));
        input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, button.Center));
        world.Step(2, 0.02f);
        Assert.Equal("click 1 night=True\n", File.ReadAllText(Path.Combine(DataDirectory, DemoButton.ClickFile)));
        Assert.Equal("Night sky", RenderSettings.Skybox!.Name);
        var lists = new List<UiDrawList>();
        world.GetService<IUiDrawSource>()!.CollectDrawLists(lists);
        Assert.NotEmpty(Assert.Single(lists).Indices);
    }

    [Fact]
    public void ACrashReportHoldsTheErrorAndTheRecentLog()
    {
        using var world = new World();
        using (world.Enter())
        {
            Log.Warning("the lamp flickered");
        }
        var path = CrashReport.Write(DataDirectory, new InvalidOperationException("the floor gave way"), world, new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        Assert.Equal(Path.Combine(DataDirectory, "logs", "crash-20260304-050607-000.log"), path);
        var text = File.ReadAllText(path!);
        Assert.Contains("the floor gave way", text, StringComparison.Ordinal);
        Assert.Contains("Warning: the lamp flickered", text, StringComparison.Ordinal);
    }

    [Fact]
    public void FingersGetTheLowestFreeNumberFromOne()
    {
        var fingers = new TouchFingers();
        Assert.Equal(1, fingers.Press(900));
        Assert.Equal(2, fingers.Press(901));
        Assert.Equal(1, fingers.Release(900));
        Assert.Equal(0, fingers.Find(900));
        Assert.Equal(1, fingers.Press(902));
        Assert.Equal(2, fingers.Find(901));
        Assert.Equal(0, fingers.Release(12345));
    }
}
