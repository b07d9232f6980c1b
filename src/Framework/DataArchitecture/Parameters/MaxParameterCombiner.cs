namespace Tessel.DataArchitecture;

/// <summary>The largest child value; 0 without children.</summary>
public sealed class MaxParameterCombiner(params AParameter[] children) : AParameterCombiner(children)
{
    public override double CalculateValue() => childs.Count == 0 ? 0d : childs.Max(static c => c.Value);
}
