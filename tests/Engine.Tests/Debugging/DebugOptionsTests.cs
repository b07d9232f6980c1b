/*
 * Checks the registry of named debug actions and the panel that shows them as buttons. The
 * constructor enters a world so that the static DebugOptions calls, and the log entries they
 * cause, belong to it. The panel test enters a second world with a scene catalogue, since it has
 * to load a scene.
 */
namespace Marrowby.Engine.Tests;

public sealed class DebugOptionsTests : IDisposable
{
    private readonly World _world = new();
    private readonly IDisposable _scope;

    public DebugOptionsTests() => _scope = _world.Enter();

    public void Dispose()
    {
        // Undoes the constructor in reverse: the world is left before it is disposed.
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void OptionsKeepTheirOrderAReusedNameReplacesItsActionAndAFailingActionIsLogged()
    {
        var ran = new List<string>();
        DebugOptions.Add("Wake grandmother", () => ran.Add("wake"));
        DebugOptions.Add("Fill jar", () => ran.Add("fill"));
        // Taken before the name is reused, to show that replacing an action changes the version
        // even though the list of names stays the same.
        var version = DebugOptions.Version;
        DebugOptions.Add("Wake grandmother", () => ran.Add("wake again"));
        Assert.NotEqual(version, DebugOptions.Version);
        Assert.Equal(["Wake grandmother", "Fill jar"], DebugOptions.All.Select(static o => o.Name));

        Assert.True(DebugOptions.Run("Wake grandmother"));
        Assert.False(DebugOptions.Run("Nothing"));
        Assert.Equal(["wake again"], ran);

        DebugOptions.Add("Break", static () => throw new InvalidOperationException("the jar broke"));
        // Run reports whether the name was found, not whether the action succeeded; the exception
        // ends up in the log instead of reaching the caller.
        Assert.True(DebugOptions.Run("Break"));
        Assert.Contains(_world.LogMemory!.Entries, static e => e.Message.Contains("the jar broke", StringComparison.Ordinal));
        Assert.True(DebugOptions.Remove("Fill jar"));
        Assert.False(DebugOptions.Remove("Fill jar"));
        Assert.Equal(["Wake grandmother", "Break"], DebugOptions.All.Select(static o => o.Name));
    }

    [Fact]
    public void ThePanelListsOptionsAddedWhileItShowsAndSurvivesASceneLoad()
    {
        var world = new World(new WorldSetup { Scenes = new SceneCatalog(new SceneDefinition("Empty", static _ => { })) });
        using var scope = world.Enter();
        try
        {
            var panel = DebugOptionsPanel.Open();
            // A second Open hands back the existing panel and does not build another.
            Assert.Same(panel, DebugOptionsPanel.Open());
            panel.Show(true);
            world.Step(0.02f);
            // Added after the panel has already been shown for a frame, so the button can only
            // appear if the panel notices the change during the next step.
            DebugOptions.Add("Skip level", static () => { });
            world.Step(0.02f);
            Assert.Contains(panel.SceneObject.GetComponentsInChildren<Button>(), static b => b.SceneObject.Name == "Skip level");
            world.LoadSceneNow(0);
            world.Step(0.02f);
            // Loading a scene must neither destroy the panel nor hide it.
            Assert.Same(panel, DebugOptionsPanel.Current);
            Assert.True(panel.IsShowing);
        }
        finally
        {
            world.Dispose();
        }
    }
}
