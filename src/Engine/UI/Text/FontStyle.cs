namespace Marrowby.Engine;

/// <summary>The style of a whole text.</summary>
public enum FontStyle
{
    Normal,
    Bold,
}
