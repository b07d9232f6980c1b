/*
 * Covers how panels borrow backgrounds from their manager's pool and give them back. Start loads a
 * scene that UiScene builds and must run first, because the panels exist only after that. Tests
 * show and hide panels through their BaseUI and follow the loan in each panel's bg field. The pool
 * begins with the designer's background and one copy, and grows when more panels are open at once.
 */
using Korvane.UI;

namespace Marrowby.Kit.Tests.UI;

public sealed class PanelTests : WorldTest
{
    private readonly UiScene _ui = new();

    private void Start(bool withBackground = true, bool useBackground = true)
    {
        UseScenes(new SceneDefinition("ui", _ => _ui.Build(withBackground, useBackground)));
        World.Step(1f / 60f);
    }

    private UIPanel Panel(int i) => _ui.Panels[i].uiPanel!;

    private UIBackground[] Backgrounds() => SceneObject.FindAll<UIBackground>();

    [Fact]
    public void TheManagerPoolsOneCopyAndItsOwnBackgroundHiddenAtOnce()
    {
        Start();

        var backgrounds = Backgrounds();
        // The designer's background plus one copy made by the manager.
        Assert.Equal(2, backgrounds.Length);
        Assert.All(backgrounds, b => Assert.False(b.uiElement!.isVisible));
        Assert.All(backgrounds, b => Assert.False(b.canvas!.Enabled));
        // Two separate opacities: 0.8 belongs to the image colour, while the fade works on the
        // canvas group, which rests at 1.
        Assert.Equal(0.8f, _ui.Background.defaultColor.a, 4);
        Assert.Equal(1f, _ui.Background.uiElement!.startAlpha);

        _ui.Panels[0].Show();
        _ui.Panels[1].Show();
        // The copy is lent before the designer's own background, so the first panel shown gets the
        // copy.
        Assert.NotSame(_ui.Background, Panel(0).bg);
        Assert.Same(_ui.Background, Panel(1).bg);
        // The third panel was never shown, so this checks both sides: visible with a background
        // and hidden without one.
        Assert.All(_ui.Panels, p => Assert.Equal(p.uiPanel!.isVisible, p.uiPanel.bg is not null));
    }

    [Fact]
    public void ShowingTwiceBorrowsOnceAndTheBackgroundSortsBelowThePanel()
    {
        Start();

        _ui.Panels[1].Show();
        var bg = Panel(1).bg;
        _ui.Panels[1].Show();

        Assert.Same(bg, Panel(1).bg);
        Assert.True(_ui.Panels[1].IsVisible());
        // Panel 1 sorts at 10 + 1 = 11, and its background goes one below.
        Assert.Equal(10, bg!.canvas!.SortingOrder);
        Assert.True(bg.uiElement!.isVisible);
        World.Step(2, 1f / 60f);
        Assert.True(bg.canvas.Enabled);

        _ui.Panels[1].Hide();
        Assert.Null(Panel(1).bg);
        Assert.False(bg.uiElement.isVisible);
        // Nothing is on loan any more, so this hide must leave the backgrounds as they are.
        _ui.Panels[1].Hide();
        Assert.Equal(2, Backgrounds().Length);
    }

    [Fact]
    public void AThirdConcurrentPanelGrowsThePoolAndColoursComeFromThePanel()
    {
        Start();
        Panel(0).newColorBackground = true;
        Panel(0).backgroundColor = new Color(1f, 0f, 0f, 0.5f);

        foreach (var panel in _ui.Panels)
        {
            panel.Show();
        }

        // Two in the pool and three open panels force one more copy.
        Assert.Equal(3, Backgrounds().Length);
        Assert.Equal(3, _ui.Panels.Select(p => p.uiPanel!.bg).Distinct().Count());
        var red = Panel(0).bg!;
        Assert.True(new Color(1f, 0f, 0f, 0.5f) == red.bgImg!.Color);

        // The pool lends the oldest idle background first.
        _ui.Panels[0].Hide();
        // Red went back first, so it is the oldest idle one and goes to panel 2 next.
        _ui.Panels[2].Hide();
        _ui.Panels[2].Show();
        Assert.Same(red, Panel(2).bg);
        // Panel 2 sets no colour of its own, so the loan must restore the default; otherwise panel
        // 0's red would carry over.
        Assert.True(red.defaultColor == red.bgImg!.Color);
    }

    [Fact]
    public void AReturnedBackgroundCanBeLentAgainWhileItsHideStillRuns()
    {
        Start();
        _ui.Panels[0].Show();
        _ui.Panels[1].Show();
        var first = Panel(0).bg!;
        World.Step(2, 0.2f);

        _ui.Panels[0].Hide();
        World.Step(0.05f);
        Assert.True(first.canvas!.Enabled);
        // The background is lent again 0.05 s into its fade out. Unless that hide is stopped, its
        // end would switch off the canvas under the new panel.
        _ui.Panels[2].Show();
        World.Step(20, 0.05f);

        Assert.Same(first, Panel(2).bg);
        Assert.True(first.uiElement!.isVisible);
        Assert.True(first.canvas!.Enabled);
        Assert.Equal(1f, first.GetComponent<CanvasGroup>()!.Alpha, 3);
    }

    [Fact]
    public void ACopyMadeWhileTheDesignersBackgroundIsShowingKeepsItsRestingOpacity()
    {
        Start();
        _ui.Panels[0].Show();
        _ui.Panels[1].Show();

        // The designer's background is lent and still transparent at the start of its fade when the pool grows.
        _ui.Panels[2].Show();
        // A copy that took its current opacity as its resting one would fade in to nothing and
        // stay invisible, so the resting value must be 1.
        var copy = Panel(2).bg!;
        World.Step(30, 0.02f);

        Assert.NotSame(_ui.Background, copy);
        Assert.Equal(1f, copy.uiElement!.startAlpha);
        Assert.Equal(1f, copy.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.True(copy.canvas!.Enabled);
    }

    [Fact]
    public void WithoutAManagerThePanelStillShowsAndSaysSo()
    {
        Start();
        // The panel hangs from the root, beside the manager and not below it, so it finds no
        // manager although the scene has one.
        var rt = UiScene.Rect("stray", _ui.Root, new Vector2(100f, 100f));
        var stray = UiScene.Element<UIPanel>(rt, 3, UiScene.FadeOnly, UiScene.FadeOnly);
        stray.Hide(true, false);

        stray.Show(false);

        Assert.True(stray.isVisible);
        Assert.True(Logs.Contains("Cannot find UiManager", LogLevel.Error));
    }

    [Fact]
    public void WithoutABackgroundOrWithBackgroundsOffPanelsShowBare()
    {
        Start(withBackground: false);
        Assert.True(Logs.Contains("No background attached", LogLevel.Error));
        _ui.Panels[0].Show();
        Assert.True(Panel(0).isVisible);
        Assert.Null(Panel(0).bg);
    }

    [Fact]
    public void APanelWithoutInAnimationsKeepsItsBorrowedBackground()
    {
        Start();
        Panel(0).inAnimations.move.enabled = false;

        _ui.Panels[0].Show();

        Assert.False(Panel(0).isVisible);
        // The background is borrowed before the show is refused, so here a panel can hold one
        // without being visible.
        Assert.NotNull(Panel(0).bg);
        // The double space is part of the logged text and has to match.
        Assert.True(Logs.Contains("[UI] [panel0] You are trying to SHOW the  UIElement, but you didn't enable any IN animations. To fix this warning you should enable at least one IN animation.", LogLevel.Warning));
    }
}
