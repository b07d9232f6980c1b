namespace Tessel.DataArchitecture;

/// <summary>The smallest child value; 0 without children.</summary>
public sealed class MinParameterCombiner(params AParameter[] children) : AParameterCombiner(children)
{
    public override double CalculateValue() => childs.Count == 0 ? 0d : childs.Min(static c => c.Value);
}
