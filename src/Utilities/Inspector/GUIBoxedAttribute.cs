/*
 * Carries the padding for a boxed field: two or four amounts pass to Padding in the order given,
 * and the parameterless constructor leaves its default.
 */
namespace Tessel;

/// <summary>Draws the field inside a box with margins.</summary>
public class GUIBoxedAttribute : FieldDrawerAttribute
{
    public Padding padding;

    public GUIBoxedAttribute()
    {
    }

    public GUIBoxedAttribute(float paddingV, float paddingH)
    {
        padding = new Padding(paddingV, paddingH);
    }

    public GUIBoxedAttribute(float paddingT, float paddingB, float paddingL, float paddingR)
    {
        padding = new Padding(paddingT, paddingB, paddingL, paddingR);
    }
}
