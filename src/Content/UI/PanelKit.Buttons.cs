using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>Rounded shaded buttons with an icon, a label and an optional key hint, darkening when pressed.</summary>
public static partial class PanelKit
{
    private const float IconShare = 0.62f;

    /// <summary>Average advance of a bold character as a share of the font size, for fitting a label on one line.</summary>
    private const float LabelCharacterWidth = 0.72f;

    /// <summary>Width of a key hint's badge for one letter, and what each letter of a longer name adds, interface pixels.</summary>
    private const float KeyHintWidth = 46f;
    private const float KeyHintPadding = 24f;
    private const float KeyHintCharacter = 13f;

    /// <summary>
    /// A button: a tinted plate, an icon on the left (or centred without a label), an outlined label, and a
    /// small key hint in the corner when <paramref name="key"/> is given.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color colour,
        string label = "", UiIcon? icon = null, string? key = null)
    {
        var plate = Card(name, parent, anchor, position, size, colour);
        var button = plate.SceneObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        var colours = ColorBlock.Default;
        colours.PressedColor = new Color(0.72f, 0.72f, 0.72f, 1f);
        colours.HighlightedColor = new Color(1f, 1f, 1f, 1f);
        colours.DisabledColor = new Color(0.6f, 0.6f, 0.6f, 0.8f);
        button.Colors = colours;
        var iconSize = size.y * IconShare;
        if (icon is { } shown)
        {
            var iconPosition = label.Length == 0 ? Vector2.Zero : new Vector2((-size.x / 2f) + (size.y * 0.55f), 0f);
            Picture("Icon", plate.Transform, UiArt.Icon(shown), Centre, iconPosition, new Vector2(iconSize, iconSize));
        }
        if (label.Length > 0)
        {
            var offset = icon is null ? 0f : size.y * 0.35f;
            var width = size.x - (2f * offset) - 24f;
            // Short, wide plates keep the big type; a word that would not fit on one line gets smaller type.
            var fontSize = (int)MathF.Min(size.y * 0.36f, width / (label.Length * LabelCharacterWidth));
            Label("Label", plate.Transform, label, fontSize, Centre, new Vector2(offset, 0f), new Vector2(width, size.y * 0.8f));
        }
        if (key is not null)
        {
            // A longer name ("Space") gets a wider badge, so it keeps the type size of a single letter.
            var width = MathF.Max(KeyHintWidth, KeyHintPadding + (KeyHintCharacter * key.Length));
            var hint = Card("Key", plate.Transform, new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(width, 40f), Palette.Ink);
            hint.RaycastTarget = false;
            Label("KeyLabel", hint.Transform, key, 22, Centre, Vector2.Zero, new Vector2(width - 2f, 36f));
            plate.SceneObject.AddComponent<KeyButton>().key = KeyOf(key);
        }
        return button;
    }

    /// <summary>The key a hint names: "Esc" or a letter.</summary>
    public static Key KeyOf(string hint) => hint == "Esc" ? Key.Escape : Enum.Parse<Key>(hint, ignoreCase: true);

    /// <summary>A square icon-only button.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Color colour, UiIcon icon, string? key = null)
        => Button(name, parent, anchor, position, new Vector2(size, size), colour, "", icon, key);
}
