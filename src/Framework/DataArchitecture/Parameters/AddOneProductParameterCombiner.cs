namespace Tessel.DataArchitecture;

/// <summary>The product of each child value plus 1; 0 without children.</summary>
public sealed class AddOneProductParameterCombiner(params AParameter[] children) : AParameterCombiner(children)
{
    public override double CalculateValue() => childs.Count == 0 ? 0d : childs.Aggregate(1d, static (p, c) => p * (c.Value + 1d));
}
