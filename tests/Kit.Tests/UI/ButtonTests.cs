/*
 * Drives a button with clicks registered in code and time stepped by hand, then checks when its
 * click event fires, when the button locks and what clears that state. The click tests get their
 * button from Make, which hooks a listener that counts into a shared field, then advance the world
 * and read the count. Further tests cover selection through the event system and the order of the
 * navigation history.
 */
using Korvane.UI;

namespace Marrowby.Kit.Tests.UI;

public sealed class ButtonTests : WorldTest
{
    private const float Frame = 1f / 60f;
    private int _clicks;

    /// <summary>
    /// The object stays inactive while the component is added and setUp runs, so the settings are
    /// in place before the button first becomes active. Waiting for the animation is off by
    /// default, and setUp runs late enough to turn it back on.
    /// </summary>
    private UIButton Make(Action<UIButton>? setUp = null)
    {
        var rt = UiScene.Rect("button", null, new Vector2(100f, 40f));
        rt.SceneObject.SetActive(false);
        var button = rt.SceneObject.AddComponent<UIButton>();
        button.waitForOnClickAnimation = false;
        button.OnClick.AddListener(() => _clicks++);
        setUp?.Invoke(button);
        rt.SceneObject.SetActive(true);
        World.Step(3, Frame);
        return button;
    }

    /// <summary>
    /// Rounds the frame count up, so a span that is not a whole number of frames runs long rather
    /// than short: 0.01 s still steps one frame.
    /// </summary>
    private void Seconds(float seconds) => World.Step((int)MathF.Ceiling(seconds / Frame), Frame);

    [Fact]
    public void AnInstantClickActsAtOnceAndASecondClickInsideTheWindowEndsItWithoutALock()
    {
        var button = Make(b => b.allowMultipleClicks = false);
        button.RegisterClick();
        World.Step(Frame);
        Assert.Equal(1, _clicks);
        Seconds(0.1f);
        // With multiple clicks off, a lone click would go on to lock the button. This one arrives
        // about 0.1 s after the first, so it ends the window: no second event, no lock, and the
        // gate is open for the next pair.
        button.RegisterClick();
        Seconds(0.5f);
        Assert.Equal(1, _clicks);
        Assert.True(button.Interactable);
        Assert.False(button.clickedOnce);

        // Two clicks in one frame: the first still acts at the end of that frame, the second only closes its window.
        button.RegisterClick();
        button.RegisterClick();
        World.Step(Frame);
        Assert.Equal(2, _clicks);
        Seconds(0.5f);
        Assert.Equal(2, _clicks);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void WithoutMultipleClicksAClickLocksTheButtonForItsInterval()
    {
        var button = Make(b => b.allowMultipleClicks = false);
        button.RegisterClick();
        Seconds(0.25f);
        Assert.False(button.Interactable);
        // The lock refuses the plain call but lets the forced one through, which is why the count
        // moves only on the second.
        button.ExecuteClick(false);
        Assert.Equal(1, _clicks);
        button.ExecuteClick(true);
        Assert.Equal(2, _clicks);
        // About 0.45 s after the forced click and 0.7 s after the registered one, the lock has run
        // out.
        Seconds(0.45f);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void ADelayedClickActsAfterTheWindowAndASecondClickDropsIt()
    {
        var button = Make(b => b.singleClickMode = UIButton.SingleClickMode.Delayed);
        button.RegisterClick();
        Seconds(0.1f);
        Assert.Equal(0, _clicks);
        // The click is still pending at 0.1 s and has acted by 0.3 s, so the window closes
        // somewhere between.
        Seconds(0.2f);
        Assert.Equal(1, _clicks);

        button.RegisterClick();
        Seconds(0.1f);
        // Falls inside the window of the pending click and cancels it. Neither click acts, and the
        // count stays at 1.
        button.RegisterClick();
        Seconds(0.3f);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void DisablingInsideTheWindowClearsTheGateAndTheLock()
    {
        var button = Make(b => b.allowMultipleClicks = false);
        button.RegisterClick();
        World.Step(Frame);
        // One frame after the click the window is still open. The gate must drop in this very
        // call, or the click after reactivation would be taken as a second one and the count would
        // stay at 1.
        button.SceneObject.SetActive(false);
        Assert.False(button.clickedOnce);
        button.SceneObject.SetActive(true);
        World.Step(Frame);
        button.RegisterClick();
        World.Step(Frame);
        Assert.Equal(2, _clicks);

        Seconds(0.25f);
        Assert.False(button.Interactable);
        // Only the component is disabled here, once the lock has taken hold, and that alone has to
        // release it.
        button.Enabled = false;
        Assert.True(button.Interactable);
    }

    [Fact]
    public void ClickAnimationsOffAndNoDoubleOrLongClickDoNothing()
    {
        var button = Make(b => b.useOnClickAnimations = false);
        button.RegisterClick();
        Seconds(0.5f);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void TheClickWaitsForThePunchAndKeepsItsFirstDuration()
    {
        var button = Make(b =>
        {
            b.waitForOnClickAnimation = true;
            b.onClickPunch.scale.enabled = true;
            b.onClickPunch.scale.duration = 0.3f;
        });
        button.RegisterClick();
        Seconds(0.2f);
        Assert.Equal(0, _clicks);
        Seconds(0.2f);
        Assert.Equal(1, _clicks);

        // The second click still acts within 0.4 s, so it waits for the 0.3 s taken at the first
        // click and not for the new 2 s.
        button.onClickPunch.scale.duration = 2f;
        button.RegisterClick();
        Seconds(0.4f);
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void AskingForSelectionMakesAnEventSystemWhenThereIsNone()
    {
        var button = Make();
        // This read must come before the lookup, because asking for the selection is what creates
        // the EventSystem object.
        Assert.False(button.IsSelected);
        Assert.NotNull(SceneObject.Find("EventSystem")?.GetComponent<EventSystem>());
        EventSystem.Current!.SetSelectedObject(button.SceneObject);
        Assert.True(button.IsSelected);
    }

    [Fact]
    public void TheNavigationHistoryIsFirstInFirstOut()
    {
        Assert.Null(UINavigation.GetLastItemFromNavigationHistory());
        var first = new SceneObject("a").AddComponent<UIElement>();
        var second = new SceneObject("b").AddComponent<UIElement>();
        UINavigation.AddItemToHistory(first);
        UINavigation.AddItemToHistory(second);
        // Despite the method's name, the oldest item comes back: the history is a queue.
        Assert.Same(first, UINavigation.GetLastItemFromNavigationHistory());
        UINavigation.ClearHistory();
        // Clearing drops the queue itself, so QueueHistory is null until InitHistory makes an
        // empty one.
        Assert.Null(UINavigation.QueueHistory);
        UINavigation.InitHistory();
        Assert.Empty(UINavigation.QueueHistory!);
    }
}
