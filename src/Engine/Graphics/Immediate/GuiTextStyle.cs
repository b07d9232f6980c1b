namespace Marrowby.Engine;

/// <summary>How <see cref="Gui.Label(Rect, string, GuiTextStyle)"/> sets a text in its rectangle.</summary>
public sealed class GuiTextStyle
{
    /// <summary>Size in pixels.</summary>
    public int FontSize { get; set; } = 12;

    public FontStyle FontStyle { get; set; } = FontStyle.Normal;

    /// <summary>Slanted glyphs, drawn by shearing the regular ones.</summary>
    public bool Italic { get; set; }

    public Color TextColor { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Cut at the rectangle when set; otherwise the text may overflow it.</summary>
    public bool Clipping { get; set; } = true;

    /// <summary>Breaks lines at the rectangle's width when set.</summary>
    public bool WordWrap { get; set; }

    /// <summary>A copy that can be changed without touching this one.</summary>
    public GuiTextStyle Clone() => (GuiTextStyle)MemberwiseClone();
}
