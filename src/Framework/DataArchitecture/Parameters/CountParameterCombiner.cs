/*
 * Yields the child count without reading any child's value; none gives 0.
 */
namespace Tessel.DataArchitecture;

/// <summary>The number of children.</summary>
public sealed class CountParameterCombiner(params AParameter[] children) : AParameterCombiner(children)
{
    public override double CalculateValue() => childs.Count;
}
