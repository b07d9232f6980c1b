using Marrowby.Engine;

namespace Tessel;

/// <summary>A colour for the field's drawing.</summary>
public class ColorAttribute : FieldDrawerAttribute
{
    public Color color;

    public ColorAttribute(float r, float g, float b, float a)
    {
        color = new Color(r, g, b, a);
    }

    /// <summary>Parses a hexadecimal colour text; an unreadable one gives a colour with every component 0.</summary>
    public ColorAttribute(string s)
    {
        color = Color.TryParseHex(s, out var parsed) ? parsed : new Color(0f, 0f, 0f, 0f);
    }
}
