namespace Tessel;

/// <summary>Colours the field in the inspector.</summary>
public class GUIColorAttribute : ColorFieldAttribute
{
    public GUIColorAttribute(float r, float g, float b, float a)
        : base(r, g, b, a)
    {
    }

    public GUIColorAttribute(string s)
        : base(s)
    {
    }
}
