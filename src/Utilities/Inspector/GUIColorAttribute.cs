using Marrowby.Engine;

namespace Tessel;

/// <summary>Colours the field in the inspector.</summary>
public class GUIColorAttribute : FieldDrawerAttribute
{
    public Color color;

    public GUIColorAttribute(float r, float g, float b, float a)
    {
        color = new Color(r, g, b, a);
    }

    /// <summary>Parses a hexadecimal colour text; an unreadable one gives a colour with every component 0.</summary>
    public GUIColorAttribute(string s)
    {
        color = Color.TryParseHex(s, out var parsed) ? parsed : new Color(0f, 0f, 0f, 0f);
    }
}
