using Marrowby.Engine;

namespace Tessel;

/// <summary>The shared base of the annotations that carry a colour, given as four channels or as hexadecimal text.</summary>
public abstract class ColorFieldAttribute : FieldDrawerAttribute
{
    public Color color;

    protected ColorFieldAttribute(float r, float g, float b, float a)
    {
        color = new Color(r, g, b, a);
    }

    /// <summary>Parses a hexadecimal colour text; an unreadable one gives a colour with every component 0.</summary>
    protected ColorFieldAttribute(string s)
    {
        color = Color.TryParseHex(s, out var parsed) ? parsed : new Color(0f, 0f, 0f, 0f);
    }
}
