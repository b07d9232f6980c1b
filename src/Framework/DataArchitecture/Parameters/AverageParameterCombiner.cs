namespace Tessel.DataArchitecture;

/// <summary>The mean of the child values; 0 without children.</summary>
public sealed class AverageParameterCombiner(params AParameter[] children) : AParameterCombiner(children)
{
    public override double CalculateValue() => childs.Count == 0 ? 0d : childs.Sum(static c => c.Value) / childs.Count;
}
