namespace Tessel;

/// <summary>Sets the field's drawn height.</summary>
public class GUIHeightAttribute : FieldDrawerAttribute
{
    public float height;
    public bool multiply;

    public GUIHeightAttribute(float h)
    {
        height = h;
    }
}
