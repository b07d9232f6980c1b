using _Marrowby.Scripts.UI;
using Marrowby.Content.Hud;
using Marrowby.Content.UI;

namespace Marrowby.Content.Tests;

/// <summary>The HUD layout sets every designer reference and the take button starts active.</summary>
public sealed class StealCandyHudTests : IDisposable
{
    private static readonly string[] SetAtRunTime = ["candyManager", "stealCandyManager", "player", "uiPanel"];
    private readonly World _world = new(new WorldSetup { Clock = new ManualClock() });
    private readonly IDisposable _scope;

    public StealCandyHudTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Every_designer_reference_of_the_hud_is_set_and_the_take_button_is_active_at_load()
    {
        var canvas = PanelKit.Canvas("Canvas", 10);
        var ui = canvas.SceneObject.AddComponent<UIManager>();
        StealCandyHud.Build(ui, canvas);

        var hud = ui.stealCandyUIPanel!;
        var unset = typeof(StealCandyUIPanel).GetFields()
            .Where(f => f.DeclaringType == typeof(StealCandyUIPanel) && !f.FieldType.IsValueType && !SetAtRunTime.Contains(f.Name))
            .Where(f => f.GetValue(hud) is null)
            .Select(f => f.Name)
            .ToList();
        Assert.Empty(unset);
        Assert.NotNull(hud.uiPanel);
        Assert.True(ui.candyProcessUI!.SceneObject.ActiveSelf);
        Assert.NotNull(ui.candyProcessUI.processButton);
    }
}
