using Marrowby.Engine;

namespace Tessel.Graphing;

/// <summary>Size, font style and colour of one kind of graph text.</summary>
[Serializable]
public class GraphTextStyle
{
    /// <summary>Where a skin may keep the graph's label style.</summary>
    public const string ViewStyleResource = "Styles/GraphStyleDefault";

    public int size = 12;
    public FontStyle style = FontStyle.Normal;
    public Color color = new(0f, 0f, 0f, 1f);

    public GraphTextStyle()
    {
    }

    public GraphTextStyle(int size) => this.size = size;

    public GraphTextStyle(int size, FontStyle style)
        : this(size) => this.style = style;

    public GraphTextStyle(int size, FontStyle style, Color color)
        : this(size, style) => this.color = color;

    /// <summary>The label style of the skin resource when it loads, otherwise a default style.</summary>
    public static GuiTextStyle ViewStyle => Assets.Load<GuiTextStyle>(ViewStyleResource) ?? new GuiTextStyle();

    /// <summary>A new interface text style with this font style, size and colour as the normal text colour.</summary>
    public GuiTextStyle TextStyle => new()
    {
        FontSize = size,
        FontStyle = style == FontStyle.Bold ? Marrowby.Engine.FontStyle.Bold : Marrowby.Engine.FontStyle.Normal,
        Italic = style == FontStyle.Italic,
        TextColor = color,
    };
}
