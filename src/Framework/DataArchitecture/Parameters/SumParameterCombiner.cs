namespace Tessel.DataArchitecture;

/// <summary>The sum of the child values.</summary>
public sealed class SumParameterCombiner(params AParameter[] children) : AParameterCombiner(children)
{
    public override double CalculateValue() => childs.Sum(static c => c.Value);
}
