using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// A how-to-play picture: a goal line, three step cards with an icon, a caption and the key that does it,
/// and a row of the other keys. Keys are drawn as small ink plates with light letters, like the hints on
/// the round's own buttons, so that a desktop player meets the same marks on the card and on the screen.
/// </summary>
public static class TutorialPicture
{
    private static readonly Vector2 PageSize = new(1000f, 440f);
    private static readonly Vector2 PageOffset = new(0f, 40f);
    private static readonly Vector2 StepSize = new(300f, 210f);
    private const float StepSpacing = 330f;
    private const float StepRise = 20f;
    private const float KeyHeight = 46f;
    private const float RowWidth = 960f;
    private const float RowBottom = 14f;
    private const float RowPitch = 54f;
    private const int KeyFontSize = 24;
    private const int WordFontSize = 24;

    // Rough advances of bold type as a share of its size, for sizing plates and words on one line.
    private const float KeyCharacterWidth = 0.66f;
    private const float WordCharacterWidth = 0.6f;
    private const float KeyGap = 8f;
    private const float ItemGap = 22f;

    /// <summary>One step of a picture: its icon and colour, the keys that do it (none for a plain tip) and its caption.</summary>
    public readonly record struct Step(UiIcon Icon, Color Colour, string[] Keys, string Caption);

    /// <summary>Builds a page under the tutorial card: the goal, three steps left to right, and the other keys with their words.</summary>
    public static SceneObject Page(Transform card, string name, string goal, Step[] steps, (string Key, string Word)[] otherKeys)
    {
        var page = PanelKit.Rect(name, card, PanelKit.Centre, PageOffset, PageSize);
        PanelKit.Label("Goal", page, goal, 40, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(960f, 60f), Palette.Plum);
        for (int i = 0; i < steps.Length; i++)
        {
            StepCard(page, (i - ((steps.Length - 1) / 2f)) * StepSpacing, steps[i]);
        }
        KeyRow(page, otherKeys);
        return page.SceneObject;
    }

    /// <summary>Width of a key plate for its letters.</summary>
    public static float KeyWidth(string key) => MathF.Max(KeyHeight + 8f, (key.Length * KeyFontSize * KeyCharacterWidth) + 28f);

    private static void StepCard(Transform page, float x, Step step)
    {
        var plate = PanelKit.Card("Step " + step.Caption, page, PanelKit.Centre, new Vector2(x, StepRise), StepSize, step.Colour);
        plate.RaycastTarget = false;
        PanelKit.Picture("Icon", plate.Transform, UiArt.Icon(step.Icon), PanelKit.Centre, new Vector2(0f, 32f), new Vector2(100f, 100f));
        var label = PanelKit.Label("Caption", plate.Transform, step.Caption, 28, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(280f, 66f));
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // The step's keys sit along its top edge, right to left, as a button's hint sits in its corner.
        float right = -14f;
        for (int i = step.Keys.Length - 1; i >= 0; i--)
        {
            var key = step.Keys[i];
            KeyPlate(plate.Transform, key, new Vector2(1f, 1f), new Vector2(right - (KeyWidth(key) / 2f), -14f - (KeyHeight / 2f)));
            right -= KeyWidth(key) + KeyGap;
        }
    }

    // The other keys along the bottom, a plate and its word each, in centred rows that fit the page.
    private static void KeyRow(Transform page, (string Key, string Word)[] keys)
    {
        var rows = new List<List<(string Key, string Word)>>();
        var widths = new List<float>();
        foreach (var item in keys)
        {
            var width = ItemWidth(item);
            if (rows.Count == 0 || widths[^1] + ItemGap + width > RowWidth)
            {
                rows.Add([]);
                widths.Add(-ItemGap);
            }
            rows[^1].Add(item);
            widths[^1] += ItemGap + width;
        }
        for (int r = 0; r < rows.Count; r++)
        {
            float y = RowBottom + ((rows.Count - 1 - r) * RowPitch) + (KeyHeight / 2f);
            float x = -widths[r] / 2f;
            foreach (var (key, word) in rows[r])
            {
                var plateWidth = KeyWidth(key);
                KeyPlate(page, key, new Vector2(0.5f, 0f), new Vector2(x + (plateWidth / 2f), y));
                x += plateWidth + KeyGap;
                var wordWidth = WordWidth(word);
                var label = PanelKit.Label("Word " + word, page, word, WordFontSize, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(wordWidth, KeyHeight), Palette.Ink);
                label.RectTransform.Pivot = PanelKit.Centre;
                label.RectTransform.AnchoredPosition = new Vector2(x + (wordWidth / 2f), y);
                label.SceneObject.GetComponent<Outline>()!.Enabled = false;
                x += wordWidth + ItemGap;
            }
        }
    }

    private static float ItemWidth((string Key, string Word) item) => KeyWidth(item.Key) + KeyGap + WordWidth(item.Word);

    private static float WordWidth(string word) => (word.Length * WordFontSize * WordCharacterWidth) + 6f;

    // Positions are of the plate's middle, from the anchor.
    private static void KeyPlate(Transform parent, string key, Vector2 anchor, Vector2 middle)
    {
        var size = new Vector2(KeyWidth(key), KeyHeight);
        var rect = PanelKit.Rect("Key " + key, parent, anchor, Vector2.Zero, size);
        rect.Pivot = PanelKit.Centre;
        rect.AnchoredPosition = middle;
        var plate = rect.SceneObject.AddComponent<Image>();
        plate.Sprite = UiArt.Plate;
        plate.Type = ImageType.Sliced;
        plate.Color = Palette.Ink;
        plate.RaycastTarget = false;
        PanelKit.Label("Letters", rect, key, KeyFontSize, PanelKit.Centre, Vector2.Zero, new Vector2(size.x - 8f, size.y - 6f));
    }
}
