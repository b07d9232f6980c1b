/*
 * Builds the interface hierarchy that the panel tests run on, and offers helpers that make single
 * rects and animated elements for other tests. Build creates the root, the manager, the optional
 * background and the panels in that order, and wires their references by hand. It runs as the
 * scene's build step, so the wiring is done before the test steps its first frame.
 */
using Korvane.UI;

namespace Marrowby.Kit.Tests.UI;

/// <summary>A panel manager under a 1080 by 1920 root canvas, with a background and three panels below it.</summary>
public sealed class UiScene
{
    public const float Duration = 0.3f;

    public sealed class TestUiManager : UIManagerSingleton<TestUiManager>
    {
    }

    public RectTransform Root = null!;
    public TestUiManager Manager = null!;
    public UIBackground Background = null!;
    public List<BaseUI> Panels = [];

    public static RectTransform Rect(string name, Transform? parent, Vector2 size)
    {
        var o = new SceneObject(name);
        var rt = o.AddComponent<RectTransform>();
        if (parent is not null)
        {
            // Local values are kept when parenting, so the rect is placed relative to its parent.
            rt.SetParent(parent, keepWorldPose: false);
        }
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>An element with the given in and out parts switched on.</summary>
    public static T Element<T>(RectTransform rt, int order, Action<Anim> inParts, Action<Anim> outParts)
        where T : UIElement, new()
    {
        var canvas = rt.SceneObject.AddComponent<Canvas>();
        // A nested canvas follows its parent's sorting unless it overrides it, so without this the
        // order would have no effect.
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        rt.SceneObject.AddComponent<GraphicRaycaster>();
        var element = rt.SceneObject.AddComponent<T>();
        // The parts live on the component, so they can be switched on only after it has been
        // added.
        inParts(element.inAnimations);
        outParts(element.outAnimations);
        return element;
    }

    public static void FadeOnly(Anim anim) => anim.fade.enabled = true;

    public static void MoveLeft(Anim anim) => anim.move.enabled = true;

    public void Build(bool withBackground = true, bool useBackground = true)
    {
        Screen.Current.Resize(1080, 1920);
        Root = Rect("root", null, Vector2.Zero);
        Root.SceneObject.AddComponent<Canvas>();
        var managerRect = Rect("manager", Root, new Vector2(1080f, 1920f));
        Manager = managerRect.SceneObject.AddComponent<TestUiManager>();
        // Set along with the background reference before any frame runs, so the manager finds both
        // when it starts.
        Manager.isUseBackground = useBackground;
        if (withBackground)
        {
            var bgRect = Rect("background", managerRect, new Vector2(1080f, 1920f));
            var element = Element<UIElement>(bgRect, 0, FadeOnly, FadeOnly);
            var image = bgRect.SceneObject.AddComponent<Image>();
            image.Color = new Color(0f, 0f, 0f, 0.8f);
            Background = bgRect.SceneObject.AddComponent<UIBackground>();
            Background.uiElement = element;
            Background.canvas = bgRect.SceneObject.GetComponent<Canvas>();
            Background.bgImg = image;
            Manager.background = Background;
        }
        for (var i = 0; i < 3; i++)
        {
            var rt = Rect("panel" + i, managerRect, new Vector2(200f, 100f));
            // The panels sort at 10, 11 and 12, well above the background's initial 0.
            var panel = Element<UIPanel>(rt, 10 + i, MoveLeft, FadeOnly);
            // A panel that began visible would ignore its first Show.
            panel.startHidden = true;
            var baseUi = rt.SceneObject.AddComponent<BaseUI>();
            baseUi.uiPanel = panel;
            // The list is only ever added to, so use a new UiScene for each scene.
            Panels.Add(baseUi);
        }
    }
}
