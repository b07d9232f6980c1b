/*
 * Drives the camera drag area and the cooldown button by hand, without a scene file. The
 * constructor enters a world with a manual clock and puts an event system and a canvas in it, and
 * each test then adds its own control. Time passes only when a test calls `_world.Step`, so what a
 * test reads is the state left by the last stepped frame. Dispose leaves the scope before it
 * disposes the world.
 */
namespace Marrowby.Game.Tests.Controls;

/// <summary>The camera drag area and the button that greys out for a cooldown.</summary>
public sealed class TouchAreaTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly World _world = new(new WorldSetup { Clock = new ManualClock() });
    private readonly IDisposable _scope;
    private readonly EventSystem _events;

    public TouchAreaTests()
    {
        _scope = _world.Enter();
        _events = new SceneObject("Events").AddComponent<EventSystem>();
        new SceneObject("Canvas").AddComponent<Canvas>();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void The_drag_area_reports_each_frames_drag_with_y_turned_down_and_nothing_once_released()
    {
        var field = Ui.Rect("Look").SceneObject.AddComponent<TouchField>();
        var input = _world.GetSystem<InputSystem>();
        var start = new Vector2(100f, 100f);
        input.Enqueue(InputEvent.PointerMoved(start));
        input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, start));
        _world.Step(1, Frame);
        // The queue only moves the pointer. The press reaches the field through this direct call,
        // whose id and start position the drag is followed from.
        field.OnPointerDown(new PointerEventData(_events) { PointerId = 0, Position = start });

        input.Enqueue(InputEvent.PointerMoved(new Vector2(130f, 90f)));
        _world.Step(1, Frame);
        // From (100, 100) to (130, 90) x gives 130 - 100 = 30, and y gives 100 - 90 = 10: a
        // downward drag counts as positive.
        Assert.Equal(new Vector2(30f, 10f), field.TouchDist);

        _world.Step(1, Frame);
        // A frame without movement reports zero, so the value is the drag of one frame and not the
        // distance since the press.
        Assert.Equal(Vector2.Zero, field.TouchDist);

        input.Enqueue(InputEvent.PointerMoved(new Vector2(150f, 150f)));
        input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, new Vector2(150f, 150f)));
        // The release comes before the step, so the 50-odd pixels moved in that same frame must
        // not be reported.
        field.OnPointerUp(new PointerEventData(_events) { PointerId = 0 });
        _world.Step(1, Frame);
        Assert.Equal(Vector2.Zero, field.TouchDist);
    }

    [Fact]
    public void A_three_second_cooldown_counts_down_three_two_one_nought_and_then_takes_clicks_again()
    {
        var button = Ui.Rect("Power").SceneObject.AddComponent<ButtonCooldownImage>();
        button.CooldownImage = Ui.Child<Image>(button.Transform, "Fill");
        button.CooldownText = Ui.Child<Text>(button.Transform, "Count");
        button.CooldownValue = 3f;
        _world.Step(1, Frame);

        button.StartCooldown();
        Assert.False(button.Interactable);
        var shown = new List<string>();
        // Stops at about 2.9 s, just short of the 3 s cooldown, and notes a text only when it
        // differs from the last one. "0" is thus seen while the button is still locked.
        for (var t = 0f; t < 2.9f; t += Frame)
        {
            _world.Step(1, Frame);
            if (shown.Count == 0 || shown[^1] != button.CooldownText.Value)
            {
                shown.Add(button.CooldownText.Value);
            }
        }

        Assert.Equal(["3", "2", "1", "0"], shown);
        Assert.True(button.CooldownImage.SceneObject.ActiveSelf);
        Assert.False(button.Interactable);

        // Ten frames add 0.2 s, which takes the total to about 3.1 s and past the end.
        _world.Step(10, Frame);
        Assert.True(button.Interactable);
        Assert.False(button.CooldownImage.SceneObject.ActiveSelf);
        Assert.False(button.CooldownText.SceneObject.ActiveSelf);

        // Ending a cooldown early gives the button back at once, and the old countdown stays gone.
        button.StartCooldown();
        _world.Step(5, Frame);
        button.ResetCooldown();
        Assert.True(button.Interactable);
        // About 200 frames, longer than the whole 3 s cooldown, so a countdown that had survived
        // the reset would show itself here.
        _world.Step((int)(4f / Frame), Frame);
        Assert.True(button.Interactable);
        Assert.Equal(1f, button.CooldownImage.FillAmount);
        Assert.False(button.CooldownImage.SceneObject.ActiveSelf);
    }
}
