namespace Tessel.DataArchitecture;

/// <summary>1 plus the sum of each child's value above 1; 0 without children.</summary>
public sealed class BoostSumParameterCombine(params AParameter[] children) : AParameterCombiner(children)
{
    public override double CalculateValue() => childs.Count == 0 ? 0d : 1d + childs.Sum(static c => c.Value - 1d);
}
