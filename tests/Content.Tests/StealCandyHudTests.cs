/*
 * Tests the two heist HUD layouts by building each onto a fresh canvas in a world stepped by hand.
 * Built makes the panel manager, and a layout fills in its panels and buttons. Some tests inspect
 * the result at once, with UnsetReferences using reflection to find fields left empty; others add
 * an event system, press E through the input queue and count clicks on the buttons. Input takes
 * effect only when the world is stepped, so each key event is followed by steps.
 */
using _Marrowby.Scripts.UI;
using Korvane.UI;
using Marrowby.Content.Hud;
using Marrowby.Content.UI;

namespace Marrowby.Content.Tests;

/// <summary>The HUD layouts set every designer reference and the take buttons are wired at load.</summary>
public sealed class StealCandyHudTests : IDisposable
{
    /// <summary>
    /// Fields with these names are exempt from the empty-reference check in both layouts. A new
    /// field that a layout cannot fill must be added here, or the checks fail.
    /// </summary>
    private static readonly string[] SetAtRunTime = ["candyManager", "stealCandyManager", "moneyManager", "stealThiefManager", "playerCarry", "player", "uiPanel"];
    private readonly World _world = new(new WorldSetup { Clock = new ManualClock() });
    private readonly IDisposable _scope;

    /// <summary>
    /// The world is entered before a test body runs, because the tests create scene objects without
    /// naming a world.
    /// </summary>
    public StealCandyHudTests() => _scope = _world.Enter();

    public void Dispose()
    {
        // The scope is left before its world is disposed, the reverse of the order in which they
        // were set up.
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Every_designer_reference_of_the_hud_is_set_and_the_take_button_is_active_at_load()
    {
        var ui = Built(StealCandyHud.Build);

        var hud = ui.stealCandyUIPanel!;
        Assert.Empty(UnsetReferences(hud));
        Assert.NotNull(hud.uiPanel);
        Assert.True(ui.candyProcessUI!.SceneObject.ActiveSelf);
        Assert.NotNull(ui.candyProcessUI.processButton);
    }

    [Fact]
    public void A_held_ability_shows_its_icon_on_the_button_and_the_button_keeps_its_plate()
    {
        var ui = Built(StealCandyHud.Build);
        var hud = ui.stealCandyUIPanel!;
        var button = hud.btnAbility!;
        // Taken before the ability is shown, so the later comparison proves that the button's own
        // plate was not swapped for the icon.
        var face = button.SceneObject.GetComponent<Image>()!.Sprite;
        var flame = UiArt.Icon(UiIcon.Flame);

        hud.ShowAbility(true, flame);
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Same(face, button.SceneObject.GetComponent<Image>()!.Sprite);
        // Passing true includes inactive children, so a stray second copy of the flame would be
        // found even if hidden.
        var pictures = button.SceneObject.GetComponentsInChildren<Image>(true).Where(i => ReferenceEquals(i.Sprite, flame)).ToList();
        Assert.Equal(["Icon"], pictures.Select(i => i.SceneObject.Name));

        hud.ShowAbility(false, null);
        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Every_designer_reference_of_the_thief_hud_and_its_take_button_is_set()
    {
        var ui = Built(StealThiefHud.Build);

        var hud = ui.stealThiefUIPanel!;
        Assert.Empty(UnsetReferences(hud));
        Assert.NotNull(hud.uiPanel);
        // Unlike the take button in the candy layout, the carry button starts hidden.
        Assert.False(hud.carryButtonContainer!.ActiveSelf);
        Assert.NotNull(ui.moneyProcessUI!.processButton);
        Assert.NotNull(ui.moneyProcessUI.uiCanvas);
    }

    [Fact]
    public void With_a_loot_pile_and_a_loot_object_both_in_reach_E_takes_the_pile_first()
    {
        var ui = Built(StealThiefHud.Build);
        // The key tests create an event system themselves, as Built does not.
        new SceneObject("Events").AddComponent<EventSystem>();
        var hud = ui.stealThiefUIPanel!;
        var take = ui.moneyProcessUI!;
        int takes = 0, grabs = 0;
        take.processButton!.OnClick.AddListener(() => takes++);
        hud.btnCarry!.OnClick.AddListener(() => grabs++);
        _world.Step(2, 0.02f);
        hud.ShowNow();
        // Both buttons are switched on after the HUD is shown, so that they compete for the same
        // key.
        hud.carryButtonContainer!.SetActive(true);
        take.SceneObject.SetActive(true);
        _world.Step(2, 0.02f);

        var input = _world.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.KeyPressed(Key.E));
        _world.Step(2, 0.02f);
        input.Enqueue(InputEvent.KeyReleased(Key.E));
        _world.Step(2, 0.02f);
        // One press must reach one button: the pair reads one take and no grab. A key handled by
        // both would give (1, 1) here.
        Assert.Equal((1, 0), (takes, grabs));

        // With the pile gone, E grabs the loot object.
        take.SceneObject.SetActive(false);
        input.Enqueue(InputEvent.KeyPressed(Key.E));
        _world.Step(2, 0.02f);
        input.Enqueue(InputEvent.KeyReleased(Key.E));
        _world.Step(2, 0.02f);
        // The take count staying at 1 shows that a hidden take button no longer claims the key.
        Assert.Equal((1, 1), (takes, grabs));
    }

    [Theory]
    [InlineData("candy")]
    [InlineData("loot")]
    public void The_lose_card_puts_the_take_button_away_with_the_hud_so_E_takes_nothing_until_a_revive_shows_them(string round)
    {
        var ui = Built(round == "candy" ? StealCandyHud.Build : StealThiefHud.Build);
        GameplayPanels.Build(ui, ui.Transform);
        new SceneObject("Events").AddComponent<EventSystem>();
        BaseUI hud = round == "candy" ? ui.stealCandyUIPanel! : ui.stealThiefUIPanel!;
        var take = round == "candy" ? ui.candyProcessUI!.processButton! : ui.moneyProcessUI!.processButton!;
        var takes = 0;
        take.OnClick.AddListener(() => takes++);
        _world.Step(2, 0.02f);
        hud.ShowNow();
        // Caught beside a candy or a pile: the detector still offers it.
        take.SceneObject.SetActive(true);
        _world.Step(2, 0.02f);
        PressE();
        // Proves that the key works before the lose card appears; without this, the later
        // unchanged count would mean little.
        Assert.Equal(1, takes);

        ui.losePanel!.Init();
        // Thirty steps of 0.02 give the card 0.6 simulated seconds to settle before the canvas is
        // checked.
        _world.Step(30, 0.02f);
        // The canvas is checked rather than the button's object, which the test itself switched on
        // to mimic the detector.
        Assert.False(take.GetComponentInParent<Canvas>()!.Enabled, "the take button is drawn under the lose card");
        PressE();
        Assert.Equal(1, takes);

        ui.losePanel.Hide();
        hud.Show();
        _world.Step(30, 0.02f);
        PressE();
        // The count goes from 1 to 2, so the press made under the lose card was dropped and not
        // saved up for the revive.
        Assert.Equal(2, takes);
    }

    private void PressE()
    {
        var input = _world.GetSystem<InputSystem>();
        // Press and release are stepped separately, so that a following call registers as a new
        // press and not as a key still held.
        input.Enqueue(InputEvent.KeyPressed(Key.E));
        _world.Step(2, 0.02f);
        input.Enqueue(InputEvent.KeyReleased(Key.E));
        _world.Step(2, 0.02f);
    }

    /// <summary>A panel manager on a fresh canvas with one HUD layout built into it.</summary>
    private static UIManager Built(Action<UIManager, Transform> layout)
    {
        var canvas = PanelKit.Canvas("Canvas", 10);
        var ui = canvas.SceneObject.AddComponent<UIManager>();
        // The manager is attached before the layout runs, because the layout writes its panels
        // into the manager's fields.
        layout(ui, canvas);
        return ui;
    }

    /// <summary>The game's own reference fields of the panel, its shared HUD base included, that the layout left empty.</summary>
    private static List<string> UnsetReferences(object hud) => hud.GetType().GetFields()
        .Where(f => f.DeclaringType!.Assembly == typeof(StealCandyUIPanel).Assembly && !f.FieldType.IsValueType && !SetAtRunTime.Contains(f.Name))
        .Where(f => f.GetValue(hud) is null)
        .Select(f => f.Name)
        .ToList();
}
