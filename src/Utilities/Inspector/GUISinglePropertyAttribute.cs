namespace Tessel;

/// <summary>Draws a wrapper's single property in its place.</summary>
public class GUISinglePropertyAttribute : FieldDrawerAttribute
{
    public bool boxed;
}
