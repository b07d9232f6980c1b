/*
 * Checks text labels laid over the screen, both those drawn for a single frame and those read from
 * a source every frame. Tests register text through OverlayLabels, step the world, then look at
 * the system's Shown list, the Text components or the draw lists. Nothing appears until a step has
 * run.
 */
namespace Marrowby.Engine.Tests;

public sealed class OverlayLabelsTests : IDisposable
{
    private readonly World _world = new();
    private readonly IDisposable _scope;

    public OverlayLabelsTests()
    {
        _scope = _world.Enter();
        // Fixes the screen height at 600, which the corner positions below are worked out from. It
        // follows Enter because it acts on the current screen.
        Screen.Current.Resize(800, 600);
    }

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    private OverlayLabelsSystem Overlay => _world.GetSystem<OverlayLabelsSystem>();

    private Text[] ShownTexts() => [.. SceneObject.FindFirst<Canvas>()!.SceneObject.GetComponentsInChildren<Text>()];

    [Fact]
    public void ALineDrawnThisFrameShowsAtItsAreaFromTheTopLeftAndIsGoneNextFrame()
    {
        OverlayLabels.Draw(new OverlayText("12.00FPS", new Rect(15f, 80f, 100f, 25f), Color.White, 25, Bold: true));
        _world.Step(0.02f);

        var text = Assert.Single(ShownTexts());
        Assert.Equal(("12.00FPS", 25, FontStyle.Bold), (text.Value, text.FontSize, text.FontStyle));
        Span<Vector3> corners = stackalloc Vector3[4];
        text.RectTransform.GetWorldCorners(corners);
        // Areas measure y down from the top, corners measure it up from the bottom. The label
        // spans 80 to 80 + 25 = 105 from the top, so its bottom-left corner is at y = 495 and its
        // top-right at 520.
        Assert.Equal(new Vector3(15f, 600f - 105f, 0f), corners[0]);
        Assert.Equal(new Vector3(115f, 600f - 80f, 0f), corners[2]);
        var lists = new List<UiDrawList>();
        _world.GetService<IUiDrawSource>()!.CollectDrawLists(lists);
        var list = Assert.Single(lists);
        Assert.Equal(OverlayLabelsSystem.SortingOrder, list.SortOrder);
        Assert.Contains(list.Commands, static c => c.AlphaOnly && c.IndexCount > 0);

        // No Draw call precedes this step, so the label must go.
        _world.Step(0.02f);
        Assert.Empty(Overlay.Shown);
        Assert.Empty(ShownTexts());
    }

    [Fact]
    public void SourcesAreReadEachFrameUntilTheirOwnerIsDestroyed()
    {
        var owner = new SceneObject("server").AddComponent<Transform>();
        string? line = null;
        // The callback captures the variable, not its value, so later assignments to line show up
        // on the next step. A null result means no label for that frame.
        OverlayLabels.Add(owner, () => line is null ? null : new OverlayText(line, new Rect(15f, 50f, 300f, 25f), Color.Red, 25, Bold: true));
        _world.Step(0.02f);
        Assert.Empty(Overlay.Shown);

        line = "Serving on 127.0.0.1";
        _world.Step(0.02f);
        Assert.Equal("Serving on 127.0.0.1", Assert.Single(Overlay.Shown).Text);
        line = "Serving on port 2";
        _world.Step(0.02f);
        Assert.Equal("Serving on port 2", Assert.Single(ShownTexts()).Value);

        EngineObject.Destroy(owner.SceneObject);
        // Destruction takes effect at the end of a frame, so the second step is the first one sure
        // to run without the owner.
        _world.Step(2, 0.02f);
        Assert.Empty(Overlay.Shown);
    }
}
