namespace Tessel;

/// <summary>Starts a coloured group of fields.</summary>
public class GUIColorStartAttribute : GUIColorAttribute
{
    public GUIColorStartAttribute(string s)
        : base(s)
    {
    }

    public GUIColorStartAttribute(float r, float g, float b, float a)
        : base(r, g, b, a)
    {
    }
}
