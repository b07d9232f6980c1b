/*
 * Exercises showing and hiding a single animated element: where it moves from, which events fire,
 * and what happens to its canvas, opacity and active state. Make builds the element under a root
 * canvas of known size, with the in and out parts each test picks, and logs its four animation
 * events into a shared list. Tests then call Show or Hide, step the world and compare with the
 * resting state the element had when it was made. Most of them hide it instantly first, since
 * showing an element that is already visible does nothing.
 */
using Korvane.UI;

namespace Marrowby.Kit.Tests.UI;

public sealed class ElementTests : WorldTest
{
    private const float Frame = 1f / 60f;
    private readonly List<string> _events = [];
    private RectTransform _root = null!;

    /// <summary>
    /// Position and opacity are set before the element component is added, so they are what it
    /// takes as its resting values. The listeners go on before the first frame. The in events carry
    /// the real time so that a test can measure the gap between them.
    /// </summary>
    private UIElement Make(Action<Anim> inParts, Action<Anim> outParts, float alpha = 1f, Vector2? position = null)
    {
        Screen.Current.Resize(1080, 1920);
        _root = UiScene.Rect("root", null, Vector2.Zero);
        _root.SceneObject.AddComponent<Canvas>();
        World.Step(Frame);
        var rt = UiScene.Rect("element", _root, new Vector2(200f, 100f));
        rt.AnchoredPosition = position ?? new Vector2(0f, 300f);
        rt.SceneObject.AddComponent<CanvasGroup>().Alpha = alpha;
        var element = UiScene.Element<UIElement>(rt, 5, inParts, outParts);
        element.OnInAnimationsStart.AddListener(() => _events.Add($"in.start@{GameTime.RealtimeSinceStartup:0.00}"));
        element.OnInAnimationsFinish.AddListener(() => _events.Add($"in.finish@{GameTime.RealtimeSinceStartup:0.00}"));
        element.OnOutAnimationsStart.AddListener(() => _events.Add("out.start"));
        element.OnOutAnimationsFinish.AddListener(() => _events.Add("out.finish"));
        World.Step(Frame);
        return element;
    }

    [Fact]
    public void AnInMoveComesFromJustPastTheRootEdgeAndEndsAtRest()
    {
        var element = Make(UiScene.MoveLeft, UiScene.FadeOnly);
        var rest = element.startPosition;

        // Half the root width plus half the element width is 540 + 100 = 640, so at x = -640 the
        // element's right edge just touches the root's left edge. The height stays at its resting
        // 300.
        Assert.Equal(new Vector3(-640f, 300f, 0f), UIAnimator.GetTargetPosition(element.RectTransform, rest, element.inAnimations));
        element.Hide(true, false);
        element.Show(false);
        World.Step(2, Frame);
        Assert.InRange(element.RectTransform.AnchoredPosition.x, -640f, -500f);

        World.Step(30, Frame);
        // Exact equality is meant: the move must finish on the stored position and leave no
        // remainder.
        Assert.Equal(rest, element.RectTransform.AnchoredPosition3D);
        Assert.True(element.Canvas.Enabled);
        Assert.True(element.isVisible);
    }

    [Fact]
    public void ShowingAVisibleElementFiresNoEventsAndHidingItRunsTheOutSide()
    {
        var element = Make(UiScene.FadeOnly, UiScene.FadeOnly);

        element.Show(false);
        Assert.Empty(_events);

        element.Hide(false, false);
        // The flag drops as soon as Hide is called, while the canvas and raycaster go off only
        // once the out animation has finished.
        Assert.False(element.isVisible);
        World.Step(30, Frame);
        Assert.Equal(["out.start", "out.finish"], _events);
        Assert.False(element.Canvas.Enabled);
        Assert.False(element.GraphicRaycaster.Enabled);
        Assert.Equal(0f, element.CanvasGroup.Alpha, 3);
    }

    [Fact]
    public void HideRightAfterShowStopsTheShowAndHidesFromRest()
    {
        var element = Make(UiScene.FadeOnly, UiScene.FadeOnly, alpha: 0.5f);
        element.Hide(true, false);

        element.Show(false);
        // No frame passes between the two calls, so the show is cut off at its very start. The
        // last part of the test shows that the interrupted fade did not replace the resting
        // opacity of 0.5.
        element.Hide(false, false);
        World.Step(40, Frame);

        Assert.False(element.isVisible);
        Assert.False(element.Canvas.Enabled);
        Assert.Equal(0f, element.CanvasGroup.Alpha, 3);
        element.Show(false);
        World.Step(40, Frame);
        Assert.Equal(0.5f, element.CanvasGroup.Alpha, 3);
    }

    [Fact]
    public void AnInstantHideThatDisablesStillWaitsTheBuffer()
    {
        var element = Make(UiScene.FadeOnly, UiScene.FadeOnly);

        element.Hide(true, true);
        World.Step(0.03f);
        Assert.True(element.SceneObject.ActiveSelf);
        // The object is still active after 0.03 s and gone after 0.06 s, so even an instant hide
        // waits a short buffer before deactivating.
        World.Step(0.03f);
        Assert.False(element.SceneObject.ActiveSelf);

        // Show leaves an inactive object as it is, while ExecuteShow activates it first.
        element.Show(false);
        Assert.False(element.SceneObject.ActiveSelf);
        element.ExecuteShow(false);
        Assert.True(element.SceneObject.ActiveSelf);
        Assert.True(element.isVisible);
    }

    [Fact]
    public void WithoutAnInFadeTheOpacityIsOneDuringTheShowAndRestsAfterIt()
    {
        var element = Make(UiScene.MoveLeft, UiScene.FadeOnly, alpha: 0.6f);
        element.Hide(true, false);

        element.Show(false);
        World.Step(2, Frame);
        // With only a move on the in side, nothing animates the opacity. It is held at 1 during
        // the move and returns to the resting 0.6 at the end.
        Assert.Equal(1f, element.CanvasGroup.Alpha);
        World.Step(30, Frame);
        Assert.Equal(0.6f, element.CanvasGroup.Alpha, 4);
    }

    [Fact]
    public void KeepingTheCanvasOnLeavesItOnAfterAHide()
    {
        var element = Make(UiScene.FadeOnly, UiScene.FadeOnly);
        element.dontDisableCanvasWhenHidden = true;

        element.Hide(true, false);

        Assert.False(element.isVisible);
        Assert.True(element.Canvas.Enabled);
    }

    [Fact]
    public void InEventsFollowTheInTimingEvenForAnInstantShowAndRunOnRealTime()
    {
        var element = Make(a =>
        {
            a.fade.enabled = true;
            a.fade.startDelay = 0.2f;
        }, UiScene.FadeOnly);
        element.Hide(true, false);
        _events.Clear();
        // With game time stopped, the 50 steps still add one second of real time, so only
        // animations that run on real time can finish.
        GameTime.Scale = 0f;

        element.Show(true);
        World.Step(50, 0.02f);

        // Instant or not, the show raises both events, spaced by the in animation's timing.
        Assert.Equal(2, _events.Count);
        var start = float.Parse(_events[0].Split('@')[1], System.Globalization.CultureInfo.InvariantCulture);
        var finish = float.Parse(_events[1].Split('@')[1], System.Globalization.CultureInfo.InvariantCulture);
        // The start event comes after the 0.2 s delay, so the gap covers only the fade, with room
        // for one 0.02 s step either way.
        Assert.InRange(finish - start, 0.28f, 0.32f);
        Assert.Equal(1f, element.CanvasGroup.Alpha);
    }

    [Fact]
    public void HidingWithoutOutAnimationsWarnsAndKeepsTheElementShown()
    {
        var element = Make(UiScene.FadeOnly, _ => { });

        element.Hide(false, false);

        // With no out part enabled the hide is refused: the element stays visible and a warning is
        // logged.
        Assert.True(element.isVisible);
        Assert.True(Logs.Contains("[UI] [element] You are trying to HIDE the UIElement, but you didn't enable any OUT animations. To fix this warning you should enable at least one OUT animation.", LogLevel.Warning));
    }
}
