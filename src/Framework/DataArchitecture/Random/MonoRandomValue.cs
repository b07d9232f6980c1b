using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>Draws numbers from a designer-set range.</summary>
public sealed class MonoRandomValue : Component
{
    public RangeFloat range = new(0f, 1f);

    /// <summary>Uniform between the two ends, both included.</summary>
    public float RandomFloat() => range.Rnd;

    /// <summary>A draw truncated toward zero.</summary>
    public int RandomInt() => (int)RandomFloat();
}
