/*
 * Keeps the two limits just as passed, min first, without comparing them.
 */
namespace Tessel;

/// <summary>Limits of a range field.</summary>
public class MinMaxAttribute : FieldDrawerAttribute
{
    public float MinLimit;
    public float MaxLimit;

    public MinMaxAttribute(float min, float max)
    {
        MinLimit = min;
        MaxLimit = max;
    }
}
