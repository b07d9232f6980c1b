/*
 * Drives the input field, toggle group and scroll view through simulated input, the way a player
 * would use them. Tests build the control under the fixture's canvas, call Step so that it is laid
 * out, queue pointer, touch or key events, and step again to have them handled. Results are read
 * from the control's value, its events and its visible parts. Positions are in screen pixels
 * around Center.
 */
namespace Marrowby.Engine.Tests;

public sealed class ControlTests : UiFixture
{
    /// <summary>
    /// The image gives the field an area to click; the texts are its children and are handed to it
    /// as parts. A limit of 0 means no limit, as the cases without one show.
    /// </summary>
    private InputField MakeField(InputField.FieldContentType type, int limit = 0)
    {
        var box = Add<Image>("field", Canvas.Transform, Vector2.Zero, new Vector2(300f, 40f));
        var field = box.SceneObject.AddComponent<InputField>();
        var text = Add<Text>("text", box.Transform, Vector2.Zero, new Vector2(280f, 30f));
        var placeholder = Add<Text>("placeholder", box.Transform, Vector2.Zero, new Vector2(280f, 30f));
        placeholder.Value = "Name...";
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.ContentType = type;
        field.CharacterLimit = limit;
        return field;
    }

    private void Type(string text)
    {
        // The whole string travels in one event, so it counts as one change of the value.
        Input.Enqueue(InputEvent.Typed(text));
        Step();
    }

    private void Press(Key key)
    {
        Input.Enqueue(InputEvent.KeyPressed(key));
        Input.Enqueue(InputEvent.KeyReleased(key));
        Step(2);
    }

    /// <summary>
    /// The integer case drops the letter, the inner minus and the point but keeps the leading
    /// minus. The decimal case keeps the first point only. The e-mail case drops a leading dot, a
    /// doubled dot and a second @. The standard case keeps a tag as plain characters.
    /// </summary>
    [Theory]
    [InlineData(InputField.FieldContentType.Standard, 0, "Hi <b>!", "Hi <b>!")]
    [InlineData(InputField.FieldContentType.IntegerNumber, 0, "-12a-3.4", "-1234")]
    [InlineData(InputField.FieldContentType.DecimalNumber, 0, "1.2.3x", "1.23")]
    [InlineData(InputField.FieldContentType.Alphanumeric, 0, "a b_c9", "abc9")]
    [InlineData(InputField.FieldContentType.EmailAddress, 0, ".me..x@a@b.io", "me.x@ab.io")]
    [InlineData(InputField.FieldContentType.Standard, 4, "abcdef", "abcd")]
    public void TypedTextIsFilteredByContentTypeAndLimit(InputField.FieldContentType type, int limit, string typed, string expected)
    {
        var field = MakeField(type, limit);
        Step();
        // The field takes text only while focused, so it must be clicked first.
        Click(Center);
        Assert.True(field.IsFocused);
        Type(typed);
        Assert.Equal(expected, field.Value);
        Assert.Equal(expected, field.TextComponent!.Value);
    }

    [Fact]
    public void EditingKeysPasswordsAndEndOfEdit()
    {
        var field = MakeField(InputField.FieldContentType.Password);
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
        Step();
        Assert.True(field.Placeholder!.Enabled);

        Click(Center);
        Type("abc");
        // Only the shown text is masked; Value and the change events keep the real characters.
        Assert.Equal("***", field.TextComponent!.Value);
        Assert.False(field.Placeholder.Enabled);
        // The caret moves from 3 to 2, so Backspace removes the b and leaves the caret at 1, where
        // the x is then inserted.
        Press(Key.LeftArrow);
        Press(Key.Backspace);
        Assert.Equal("ac", field.Value);
        Assert.Equal(1, field.CaretPosition);
        Type("x");
        Assert.Equal("axc", field.Value);
        Press(Key.Enter);
        Assert.False(field.IsFocused);
        // Moving the caret and pressing Enter raise no change event.
        Assert.Equal(["abc", "ac", "axc"], changes);
        Assert.Equal(["axc"], ends);

        // Unfocused, typing does nothing; a click elsewhere after refocusing ends the edit once.
        Type("zz");
        Assert.Equal("axc", field.Value);
        Click(Center);
        // The field covers x 250 to 550 and y 280 to 320, so this click misses it.
        Click(new Vector2(5f, 5f));
        Assert.Equal(["axc", "axc"], ends);
    }

    [Fact]
    public void TogglesInAGroupKeepOneOn()
    {
        var groupObject = Rect("group", Canvas.Transform, Vector2.Zero, new Vector2(10f, 10f));
        var group = groupObject.SceneObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            toggles[i] = Add<Image>("t" + i, Canvas.Transform, new Vector2((i - 1) * 100f, 0f), new Vector2(80f, 80f)).SceneObject.AddComponent<Toggle>();
            toggles[i].Graphic = Add<Image>("check" + i, toggles[i].Transform, Vector2.Zero, new Vector2(20f, 20f));
            // The check mark sits in the middle of the box; without this it would be the graphic a
            // click hits.
            toggles[i].Graphic!.RaycastTarget = false;
            toggles[i].Group = group;
        }
        // Set before the listener is added, so that seen records just the switch-off caused by the
        // group.
        toggles[0].IsOn = true;
        var seen = new List<bool>();
        toggles[0].OnValueChanged.AddListener(seen.Add);
        Step();
        Click(Center + new Vector2(100f, 0f));
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Equal([false], seen);
        Assert.False(toggles[0].Graphic!.Enabled);
        // Without switch-off allowed, clicking the one that is on leaves it on.
        Click(Center + new Vector2(100f, 0f));
        Assert.True(toggles[2].IsOn);
    }

    [Fact]
    public void ScrollViewDragsCoastsAndSpringsBackAtItsEdges()
    {
        var view = Add<Image>("view", Canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
        view.SceneObject.AddComponent<RectMask2D>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        var content = Rect("content", view.Transform, Vector2.Zero, new Vector2(200f, 1000f));
        // Content hangs from the top edge of the view, so its y position is the distance scrolled:
        // 0 at the top and 1000 - 200 = 800 at the bottom.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        scroll.Horizontal = false;
        Step();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // Drag up by 100: the content follows the finger from where the drag began (past the threshold, at 25).
        Touch(0, Center, TouchPhase.Began);
        Step();
        for (int i = 1; i <= 4; i++)
        {
            Touch(0, Center + new Vector2(0f, 25f * i), TouchPhase.Moved);
            Step();
        }
        // The finger ends 100 up, but the drag began at 25, so the content has moved 75.
        Assert.Equal(75f, content.AnchoredPosition.y, 1);
        Touch(0, Center + new Vector2(0f, 100f), TouchPhase.Ended);
        Step();
        Assert.True(scroll.Velocity.y > 0f);
        // Long enough for the coasting to die out; the velocity must reach exactly zero.
        Step(400);
        Assert.True(content.AnchoredPosition.y > 80f);
        Assert.Equal(0f, scroll.Velocity.y);

        // Pulled past the top, it springs back to the edge.
        scroll.VerticalNormalizedPosition = 1f;
        Touch(1, Center, TouchPhase.Began);
        Step();
        Touch(1, Center - new Vector2(0f, 20f), TouchPhase.Moved);
        Step();
        Touch(1, Center - new Vector2(0f, 170f), TouchPhase.Moved);
        Step();
        // The finger goes 150 further after the drag begins at 20, and the content must follow by
        // less, as it is held back past the edge.
        Assert.InRange(content.AnchoredPosition.y, -149f, -1f);
        Touch(1, Center - new Vector2(0f, 170f), TouchPhase.Ended);
        Step(120);
        Assert.Equal(0f, content.AnchoredPosition.y, 1);

        // The wheel scrolls, and the normalised position can be set.
        Input.Enqueue(InputEvent.PointerMoved(Center));
        Input.Enqueue(InputEvent.Scrolled(new Vector2(0f, -1f)));
        Step();
        Assert.Equal(scroll.ScrollSensitivity, content.AnchoredPosition.y, 1);
        scroll.VerticalNormalizedPosition = 0f;
        // Setting the position moves the content at once, without a step.
        Assert.Equal(800f, content.AnchoredPosition.y, 1);
    }
}
