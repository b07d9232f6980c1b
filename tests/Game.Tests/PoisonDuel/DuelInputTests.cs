/*
 * Feeds pointer and touch events to the world's input system and records in _selected which
 * candies the tap component reports. The constructor sets up the screen, a camera above the candy
 * and the listener, then steps once before the first tap. Events are queued, so they count only
 * when the world is stepped afterwards. The tests then vary what should stop a tap: input switched
 * off, an eaten candy, a tagged cover or a finger already held.
 */
using _Marrowby.Scripts.ModePoison;

namespace Marrowby.Game.Tests.PoisonDuel;

/// <summary>A candy under a camera looking straight down, and the tap input reading the first finger.</summary>
public sealed class DuelInputTests : IDisposable
{
    private readonly World _world = new();
    private readonly IDisposable _scope;
    private readonly InputPoisonController _input;
    private readonly CandyPoison _candy;
    private readonly List<CandyPoison> _selected = [];
    private readonly Vector2 _onCandy;

    public DuelInputTests()
    {
        _scope = _world.Enter();
        // The size is fixed before the candy is projected, because screen coordinates depend on
        // it. Looking straight down at the origin puts the candy at the centre, near (400, 300),
        // far from the (5, 5) used as a miss.
        Screen.Current.Resize(800, 600);
        new SceneObject("Events").AddComponent<EventSystem>();
        var eye = new SceneObject("Camera") { Tag = Tags.MainCamera };
        eye.Transform.Position = new Vector3(0f, 5f, 0f);
        eye.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        var candy = new SceneObject("Candy");
        candy.AddComponent<SphereCollider>().Radius = 0.3f;
        _candy = candy.AddComponent<CandyPoison>();
        _input = new SceneObject("Input").AddComponent<InputPoisonController>();
        _input.mainCamera = camera;
        _input.OnCandySelected += c => _selected.Add(c);
        // The candy is never moved from the origin, so projecting the zero vector gives its place
        // on the screen.
        var point = camera.WorldToScreenPoint(Vector3.Zero);
        _onCandy = new Vector2(point.x, point.y);
        _world.Step(1, 0.02f);
    }

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void A_tap_selects_the_uneaten_candy_under_it_once_and_nothing_while_input_is_off()
    {
        Tap(_onCandy);
        Tap(new Vector2(5f, 5f));
        Assert.Equal([_candy], _selected);
        _input.SetInputActive(false);
        Tap(_onCandy);
        // Input is switched on again before the candy is eaten, so that being eaten is what keeps
        // the last tap from selecting.
        _input.SetInputActive(true);
        _candy.Eat();
        Tap(_onCandy);
        Assert.Single(_selected);
    }

    /// <summary>
    /// Both rows lay the same image over the candy and differ in its tag, so being covered by an
    /// element is not enough to block a tap.
    /// </summary>
    [Theory]
    [InlineData(InputPoisonController.IgnoreTag, 0)]
    [InlineData("Untagged", 1)]
    public void Only_a_tagged_element_over_the_candy_keeps_the_tap_from_it(string tag, int selections)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var cover = Ui.Rect("Cover", canvas.Transform);
        // Anchors from zero to one with no extra size stretch the cover over the whole canvas, and
        // so over the candy.
        cover.AnchorMin = Vector2.Zero;
        cover.AnchorMax = Vector2.One;
        cover.SizeDelta = Vector2.Zero;
        cover.SceneObject.Tag = tag;
        cover.SceneObject.AddComponent<Image>();
        _world.Step(1, 0.02f);
        Tap(_onCandy);
        Assert.Equal(selections, _selected.Count);
    }

    [Fact]
    public void A_second_finger_while_the_first_is_held_selects_nothing()
    {
        var input = _world.GetSystem<InputSystem>();
        // This finger is never released, so the second press arrives while the first is still
        // down, even though the first one touches nothing.
        input.Enqueue(InputEvent.TouchPressed(1, new Vector2(5f, 5f)));
        _world.Step(1, 0.02f);
        input.Enqueue(InputEvent.TouchPressed(2, _onCandy));
        _world.Step(2, 0.02f);
        Assert.Empty(_selected);
    }

    /// <summary>
    /// Press and release go into separate steps so that the component can see both, and the steps
    /// after the release let the tap finish before another begins.
    /// </summary>
    private void Tap(Vector2 at)
    {
        var input = _world.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.PointerMoved(at));
        input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, at));
        _world.Step(1, 0.02f);
        input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, at));
        _world.Step(2, 0.02f);
    }
}
