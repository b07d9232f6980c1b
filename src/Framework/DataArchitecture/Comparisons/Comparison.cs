/*
 * Stores operands and relation in public fields; writing through A, B or Relation drops
 * AComparison's cached result and notifies on a flip, which direct field writes skip.
 */
namespace Tessel.DataArchitecture;

/// <summary>A comparison of two plain numbers.</summary>
[Serializable]
public sealed class Comparison : AComparison
{
    public ComparisonOperator relation;
    public double a;
    public double b;

    protected override ComparisonOperator _Relation
    {
        get => relation;
        set => relation = value;
    }

    protected override double _A
    {
        get => a;
        set => a = value;
    }

    protected override double _B
    {
        get => b;
        set => b = value;
    }
}
