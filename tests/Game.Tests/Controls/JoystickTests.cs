/*
 * Drives the floating and dynamic joysticks with hand-made pointer events and checks the direction
 * they report and where their base and handle go. The constructor enters a world, builds a canvas
 * with an event system and a stick, and steps once before any event is sent. Most tests set an
 * option on the stick and then call Press, which puts a finger down at the screen's centre and
 * drags it by an offset.
 */
namespace Marrowby.Game.Tests.Controls;

public sealed class JoystickTests : IDisposable
{
    /// <summary>
    /// Half the width of the base, so a drag of this many pixels gives a reading of exactly 1.
    /// </summary>
    private const float Radius = 100f;
    private readonly World _world = new();
    private readonly IDisposable _scope;
    private readonly FloatingJoystick _stick;
    private readonly EventSystem _events;

    public JoystickTests()
    {
        _scope = _world.Enter();
        Screen.Current.Resize(800, 600);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        _events = new SceneObject("Events").AddComponent<EventSystem>();
        var area = Rect("Stick", canvas.Transform, new Vector2(800f, 600f));
        var background = Rect("Background", area, new Vector2(2f * Radius, 2f * Radius));
        var handle = Rect("Handle", background, new Vector2(60f, 60f));
        _stick = area.SceneObject.AddComponent<FloatingJoystick>();
        _stick.background = background;
        _stick.handle = handle;
        _world.Step(1, 0.02f);
    }

    public void Dispose()
    {
        // Leave the world before disposing of it, the reverse of the order in which it was set up.
        _scope.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Offsets are divided by the radius of 100. A drag of 10 gives 0.1, under the dead zone of
    /// 0.2, and reads 0; 50 gives 0.5 and is not rescaled for the dead zone; 200 and -300 are cut
    /// to length 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0.2f, 0f, 0f)]
    [InlineData(50f, 0f, 0.2f, 0.5f, 0f)]
    [InlineData(200f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, -300f, 0f, 0f, -1f)]
    public void DeadZoneAndUnitCircle(float dx, float dy, float deadZone, float x, float y)
    {
        _stick.DeadZone = deadZone;
        Press(0, dx, dy);
        Assert.Equal(x, _stick.Horizontal, 3);
        Assert.Equal(y, _stick.Vertical, 3);
    }

    [Fact]
    public void AHorizontalStickIgnoresVerticalDrags()
    {
        _stick.AxisOptions = AxisOptions.Horizontal;
        Press(0, 0f, 80f);
        Assert.Equal(Vector2.Zero, _stick.Direction);
    }

    /// <summary>
    /// The drag has length 1 after scaling, so x is the sine and y the cosine of the angle. At 30
    /// degrees x is 0.5 and snaps to 1, at 10 degrees it is 0.17 and snaps to 0; at 120 degrees y
    /// is -0.5 and snaps to -1. The axis without snapping keeps its plain value.
    /// </summary>
    [Theory]
    [InlineData(30f, true, false, 1f, 0.866f)]
    [InlineData(10f, true, false, 0f, 0.9848f)]
    [InlineData(80f, false, true, 0.9848f, 0f)]
    [InlineData(120f, false, true, 0.866f, -1f)]
    public void SnapsByTheAngleFromUp(float degrees, bool snapX, bool snapY, float x, float y)
    {
        _stick.SnapX = snapX;
        _stick.SnapY = snapY;
        float rad = degrees * MathF.PI / 180f;
        Press(0, MathF.Sin(rad) * Radius, MathF.Cos(rad) * Radius);
        Assert.Equal(x, _stick.Horizontal, 2);
        Assert.Equal(y, _stick.Vertical, 2);
    }

    [Fact]
    public void AnyReleaseCentresTheStickAndHidesTheFloatingBase()
    {
        Press(0, 60f, 0f);
        Assert.True(_stick.background!.SceneObject.ActiveSelf);
        // The finger that went down was pointer 0, but the release of pointer 1 still resets the
        // stick.
        _stick.OnPointerUp(new PointerEventData(_events) { PointerId = 1 });
        Assert.Equal(Vector2.Zero, _stick.Direction);
        Assert.Equal(Vector2.Zero, _stick.handle!.AnchoredPosition);
        Assert.False(_stick.background.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_dynamic_stick_drags_its_base_after_a_finger_beyond_the_threshold()
    {
        var area = Rect("Dynamic", _stick.Transform.Parent!, new Vector2(800f, 600f));
        var background = Rect("Dynamic background", area, new Vector2(2f * Radius, 2f * Radius));
        var dynamic = area.SceneObject.AddComponent<DynamicJoystick>();
        dynamic.background = background;
        dynamic.handle = Rect("Dynamic handle", background, new Vector2(60f, 60f));
        _world.Step(1, 0.02f);
        var start = new Vector2(400f, 300f);
        dynamic.OnPointerDown(new PointerEventData(_events) { Position = start });
        // Read after the press, because the press itself moves the base.
        var under = background.AnchoredPosition;
        dynamic.OnDrag(new PointerEventData(_events) { Position = start + new Vector2(3f * Radius, 0f) });
        // The finger is 300 from the base and the radius is 100, so the base follows by the 200
        // beyond it and the reading stays at 1.
        Assert.Equal(under.x + (2f * Radius), background.AnchoredPosition.x, 2);
        Assert.Equal(under.y, background.AnchoredPosition.y, 2);
        Assert.Equal(1f, dynamic.Horizontal, 3);
        // The same finger position again must not move the base, since it now lies just one radius
        // away.
        dynamic.OnDrag(new PointerEventData(_events) { Position = start + new Vector2(3f * Radius, 0f) });
        Assert.Equal(under.x + (2f * Radius), background.AnchoredPosition.x, 2);
    }

    // The floating base appears under the press, so drags are measured from where the finger went down.
    private void Press(int pointer, float dx, float dy)
    {
        var start = new Vector2(400f, 300f);
        _stick.OnPointerDown(new PointerEventData(_events) { PointerId = pointer, Position = start });
        _stick.OnDrag(new PointerEventData(_events) { PointerId = pointer, Position = start + new Vector2(dx, dy) });
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var rt = new SceneObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, keepWorldPose: false);
        rt.SizeDelta = size;
        return rt;
    }
}
