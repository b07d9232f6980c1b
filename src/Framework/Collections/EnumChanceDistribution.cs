using Marrowby.Engine;

namespace Tessel;

/// <summary>Designer-set values with chances that add up along the list, evaluated at a point in [0, 1].</summary>
[Serializable]
public sealed class EnumChanceDistribution<T>
{
    public List<T> keys = [];
    public List<float> values = [];

    /// <summary>Past the sum of all chances, answer the last key instead of the default.</summary>
    public bool fulfill;

    public T Evaluate(float t, T defaultValue)
    {
        var total = 0f;
        for (var i = 0; i < keys.Count && i < values.Count; i++)
        {
            total += values[i];
            if (t <= total)
            {
                return keys[i];
            }
        }
        return fulfill && keys.Count > 0 ? keys[^1] : defaultValue;
    }

    public T GetRandom(T defaultValue) => Evaluate(Rng.Value, defaultValue);
}
