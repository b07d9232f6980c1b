/*
 * Builds the overlay that chooses the spawner's template and keeps its label current. BuildPanel
 * runs from OnFirstFrame; after that the buttons only write index, which OnFrame reads when a
 * click spawns a copy. OnFrame also calls RefreshLabel, so a new choice reaches the label by
 * polling, not from the button.
 */
using System.Globalization;
using Marrowby.Engine;

public partial class Spawner
{
    private static readonly string[] ButtonTexts = ["Floating Text", "Floating text with object", "3D text"];
    /// <summary>
    /// Paired by position with ButtonTexts, whose length drives the loop in BuildPanel: a caption
    /// without a top here would throw.
    /// </summary>
    private static readonly float[] ButtonTops = [50f, 85f, 120f];
    private static readonly Vector2 LabelSize = new(300f, 30f);
    private static readonly Vector2 ButtonSize = new(180f, 30f);
    private const float Left = 10f;
    private const float LabelTop = 10f;

    [NonSerialized]
    private Text? label;

    /// <summary>The label's text: the chosen template's name.</summary>
    public string LabelText => "Floating Text : " + (index >= 0 && index < TextFloat.Length ? TextFloat[index]?.Name : null);

    // A small overlay in the top-left corner: the chosen template and three buttons to choose.
    private void BuildPanel()
    {
        var root = new SceneObject("Spawner Panel");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        label = Place(root, "Label", LabelTop, LabelSize).SceneObject.AddComponent<Text>();
        for (var i = 0; i < ButtonTexts.Length; i++)
        {
            // The listener needs its own copy: the lambdas would otherwise share i, which ends at
            // 3, past the three default template slots.
            var choice = i;
            var rect = Place(root, "Button " + i.ToString(CultureInfo.InvariantCulture), ButtonTops[i], ButtonSize);
            rect.SceneObject.AddComponent<Image>();
            rect.SceneObject.AddComponent<Button>().OnClick.AddListener(() => index = choice);
            var caption = Place(rect.SceneObject, "Text", 0f, ButtonSize).SceneObject.AddComponent<Text>();
            caption.Value = ButtonTexts[i];
            caption.Color = new Color(0f, 0f, 0f, 1f);
            caption.Alignment = TextAnchor.MiddleCenter;
        }
        RefreshLabel();
    }

    private static RectTransform Place(SceneObject parent, string name, float top, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent.Transform, keepWorldPose: false);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = size;
        // The left margin is dropped when the parent itself sits under a RectTransform: button 1,
        // under the root, lands at (10, -85), its caption at (0, 0).
        rect.AnchoredPosition = new Vector2(parent.Transform is RectTransform { Parent: RectTransform } ? 0f : Left, -top);
        return rect;
    }

    private void RefreshLabel()
    {
        if (label is not null)
        {
            label.Value = LabelText;
        }
    }
}
