using Marrowby.Engine;
using Plinth;

namespace PlinthTest;

/// <summary>
/// The SDK test screen as a scene a host registers by name: a column of buttons on a canvas, an event
/// system when the world has none, and a rating popup for the rating button.
/// </summary>
public static partial class TestSceneLayout
{
    /// <summary>The name the test screen is loaded by.</summary>
    public const string SCENE_NAME = "PlinthTest";

    private const int CanvasOrder = 100;
    private static readonly Vector2 ButtonSize = new(460f, 64f);
    private const float ButtonGap = 80f;
    private const float FirstButtonY = 170f;
    private const int ButtonFontSize = 26;

    /// <summary>The scene definition, for a host's scene catalogue.</summary>
    public static SceneDefinition Definition { get; } = new(SCENE_NAME, Build);

    /// <summary>Adds the test screen's objects to <paramref name="scene"/>; they wake once it is built.</summary>
    public static void Build(Scene scene)
    {
        if (EventSystem.Current is null)
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }
        var canvasObject = new SceneObject("TestCanvas");
        HouseArt.MakeCanvas(canvasObject, CanvasOrder, takesPointers: true);
        var root = canvasObject.Transform;
        HouseArt.Fill(HouseArt.Place("Background", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), HouseArt.Cream);
        HouseArt.Label(HouseArt.PlaceAt("Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(900f, 70f)),
            "Publisher SDK test", 40, HouseArt.Plum, TextAnchor.MiddleCenter, bold: true);

        var test = canvasObject.AddComponent<TestScene>();
        test.btnTestShowInterstitial = MakeButton(root, 0, "Show interstitial");
        test.btnTestShowRewarded = MakeButton(root, 1, "Show rewarded");
        test.btnTestShowCollap = MakeButton(root, 2, "Show collapsible banner");
        test.btnTestHideCollap = MakeButton(root, 3, "Hide collapsible banner");
        test.btnShowRate = MakeButton(root, 4, "Rate the game");
        test.inputSize = MakeInput(root, 5, "Size");

        BuildRatingPopup();
    }

    private static Vector2 Slot(int row) => new(0f, FirstButtonY - row * ButtonGap);

    private static Button MakeButton(Transform parent, int row, string label)
    {
        var rect = HouseArt.PlaceAt("Button " + label, parent, new Vector2(0.5f, 0.5f), Slot(row), ButtonSize);
        var face = HouseArt.Fill(rect, HouseArt.Candy, HouseArt.RoundedPanel, takesPointers: true);
        HouseArt.Label(HouseArt.Place("Label", rect, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), label, ButtonFontSize, Color.White, TextAnchor.MiddleCenter, bold: true, outlined: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    private static InputField MakeInput(Transform parent, int row, string placeholder)
    {
        var rect = HouseArt.PlaceAt("Input " + placeholder, parent, new Vector2(0.5f, 0.5f), Slot(row), ButtonSize);
        var face = HouseArt.Fill(rect, Color.White, HouseArt.RoundedPanel, takesPointers: true);
        var inner = new Vector2(24f, 0f);
        var text = HouseArt.Label(HouseArt.Place("Text", rect, Vector2.Zero, Vector2.One, inner, -inner), "", ButtonFontSize, HouseArt.Plum, TextAnchor.MiddleLeft);
        var hint = HouseArt.Label(HouseArt.Place("Placeholder", rect, Vector2.Zero, Vector2.One, inner, -inner), placeholder, ButtonFontSize,
            new Color(HouseArt.Plum.r, HouseArt.Plum.g, HouseArt.Plum.b, 0.45f), TextAnchor.MiddleLeft);
        var input = rect.SceneObject.AddComponent<InputField>();
        input.TargetGraphic = face;
        input.TextComponent = text;
        input.Placeholder = hint;
        return input;
    }
}
