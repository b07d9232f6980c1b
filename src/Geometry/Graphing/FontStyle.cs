namespace Tessel.Graphing;

/// <summary>The font style of a graph text.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
}
