using Korvane.UI;

namespace Marrowby.Game.Tests.Controls;

public sealed class KeyButtonTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly World _world = new();
    private readonly IDisposable _scope;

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
        var onPress = count;
        input.Enqueue(InputEvent.KeyReleased(Key.E));
        _world.Step(2, Frame);

        Assert.Equal((0, clicks), (onPress, count));
    }
}
