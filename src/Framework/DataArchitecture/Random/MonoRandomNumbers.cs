using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>Picks one of a designer-set list of numbers.</summary>
public sealed class MonoRandomNumbers : Component
{
    public float[]? randomValues;

    /// <summary>A uniformly chosen element, or 0 when there are none.</summary>
    public float RandomFloat() => randomValues.GetRandom();
}
