namespace Tessel.DataArchitecture;

/// <summary>The product of the child values; 0 without children.</summary>
public sealed class ProductParameterCombiner(params AParameter[] children) : AParameterCombiner(children)
{
    public override double CalculateValue() => childs.Count == 0 ? 0d : childs.Aggregate(1d, static (p, c) => p * c.Value);
}
