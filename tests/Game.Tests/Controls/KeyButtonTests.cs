/*
 * Checks that a keyboard key works a UI button like a click, and which panel gets the key when
 * several are open. Each test builds a canvas with panels whose buttons carry a KeyButton, counts
 * clicks through an OnClick listener, and queues key events that take effect as the world is
 * stepped. The second test uses helpers to build stacked panels and to tap Escape, and its counts
 * add up from one tap to the next.
 */
using Korvane.UI;

namespace Marrowby.Game.Tests.Controls;

public sealed class KeyButtonTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly World _world = new();
    private readonly IDisposable _scope;

    /// <summary>
    /// The test framework makes a new instance for each test case, so each one runs in its own
    /// world and no key state carries over.
    /// </summary>
    public KeyButtonTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_key_clicks_its_button_once_on_release_only_while_the_button_can_be_pressed_and_its_panel_shows(bool interactable, bool panelShows, int clicks)
    {
        Screen.Current.Resize(800, 600);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        new SceneObject("Events").AddComponent<EventSystem>();
        var panel = new SceneObject("Panel").AddComponent<RectTransform>();
        panel.SetParent(canvas.Transform, keepWorldPose: false);
        var element = panel.SceneObject.AddComponent<UIElement>();
        var face = new SceneObject("Button").AddComponent<RectTransform>();
        face.SetParent(panel, keepWorldPose: false);
        face.SceneObject.AddComponent<Image>();
        var button = face.SceneObject.AddComponent<Button>();
        button.Interactable = interactable;
        face.SceneObject.AddComponent<KeyButton>().key = Key.E;
        var count = 0;
        button.OnClick.AddListener(() => count++);
        _world.Step(1, Frame);
        element.isVisible = panelShows;

        var input = _world.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.KeyPressed(Key.E));
        _world.Step(2, Frame);
        // Kept apart from the final count, so that a click made on the press can't pass for one
        // made on the release.
        var onPress = count;
        input.Enqueue(InputEvent.KeyReleased(Key.E));
        _world.Step(2, Frame);

        Assert.Equal((0, clicks), (onPress, count));
    }

    [Fact]
    public void A_key_presses_only_the_topmost_open_panel_with_a_button_for_it_and_covers_without_one_do_not_count()
    {
        Screen.Current.Resize(800, 600);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("Events").AddComponent<EventSystem>();
        var (_, hudClicks) = PanelWithEscButton(canvas, "HUD");
        // Created after the HUD under the same canvas, so the card is drawn over it and should
        // take the key first.
        var (card, cardClicks) = PanelWithEscButton(canvas, "Card");
        // Drawn over both: a toast and a see-through fade overlay, neither with a button for the key.
        var toast = Stretched(canvas.Transform, "Toast");
        toast.SceneObject.AddComponent<Image>();
        toast.SceneObject.AddComponent<UIElement>().isVisible = true;
        Stretched(canvas.Transform, "Fade").SceneObject.AddComponent<Image>().RaycastTarget = false;
        _world.Step(1, Frame);

        PressEsc();
        Assert.Equal((0, 1), (hudClicks(), cardClicks()));

        // A card that takes no input, then one that is closing, leaves the key to the panel under it.
        var group = card.CanvasGroup;
        group.BlocksRaycasts = false;
        PressEsc();
        Assert.Equal((1, 1), (hudClicks(), cardClicks()));
        // Input is given back before the card is closed, so that the next tap tests isVisible
        // alone. The HUD then goes from 1 to 2 while the card stays at 1.
        group.BlocksRaycasts = true;
        card.isVisible = false;
        PressEsc();
        Assert.Equal((2, 1), (hudClicks(), cardClicks()));
    }

    /// <summary>
    /// One full tap. The release has to be stepped too, as the click comes only then, and without
    /// it the key would still be down at the next tap.
    /// </summary>
    private void PressEsc()
    {
        var input = _world.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.KeyPressed(Key.Escape));
        _world.Step(2, Frame);
        input.Enqueue(InputEvent.KeyReleased(Key.Escape));
        _world.Step(2, Frame);
    }

    /// <summary>
    /// The listener and the returned function share the local count, so calling Clicks later gives
    /// the number at that moment, not the zero it had on return.
    /// </summary>
    private static (UIElement Panel, Func<int> Clicks) PanelWithEscButton(Canvas canvas, string name)
    {
        var rect = Stretched(canvas.Transform, name);
        rect.SceneObject.AddComponent<Image>();
        var panel = rect.SceneObject.AddComponent<UIElement>();
        panel.isVisible = true;
        var face = new SceneObject(name + " button").AddComponent<RectTransform>();
        face.SetParent(rect, keepWorldPose: false);
        face.SizeDelta = new Vector2(100f, 100f);
        face.SceneObject.AddComponent<Image>();
        var button = face.SceneObject.AddComponent<Button>();
        face.SceneObject.AddComponent<KeyButton>().key = Key.Escape;
        var count = 0;
        button.OnClick.AddListener(() => count++);
        return (panel, () => count);
    }

    /// <summary>
    /// Anchors at the parent's corners with no extra size make the rectangle exactly as large as
    /// its parent. Panels built this way under one canvas therefore cover each other fully, and the
    /// order of creation decides which is on top.
    /// </summary>
    private static RectTransform Stretched(Transform parent, string name)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }
}
