/*
 * Carries layout settings for one line; each array constructor fills only its own array, leaving
 * the other null unless a named argument sets it.
 */
namespace Tessel;

/// <summary>Draws a compound value's properties on one line.</summary>
public class SingleLineAttribute : FieldDrawerAttribute
{
    public string[]? specificProps;
    public float[]? specificWeights;
    public float spacing;
    public int initials;

    public SingleLineAttribute()
    {
    }

    public SingleLineAttribute(string[] props)
    {
        specificProps = props;
    }

    public SingleLineAttribute(float[] weights)
    {
        specificWeights = weights;
    }
}
