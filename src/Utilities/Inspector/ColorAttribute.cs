namespace Tessel;

/// <summary>A colour for the field's drawing.</summary>
public class ColorAttribute : ColorFieldAttribute
{
    public ColorAttribute(float r, float g, float b, float a)
        : base(r, g, b, a)
    {
    }

    public ColorAttribute(string s)
        : base(s)
    {
    }
}
