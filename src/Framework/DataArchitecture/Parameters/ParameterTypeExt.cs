namespace Tessel.DataArchitecture;

public static class ParameterTypeExt
{
    /// <summary>A new parameter of the kind (a value at 0, evaluators without children), or none for an unknown kind.</summary>
    public static AParameter? CreateInstance(this ParameterType type) => type switch
    {
        ParameterType.Value => new Parameter(),
        ParameterType.Count => new CountParameterCombiner(),
        ParameterType.Min => new MinParameterCombiner(),
        ParameterType.Max => new MaxParameterCombiner(),
        ParameterType.Sum => new SumParameterCombiner(),
        ParameterType.Average => new AverageParameterCombiner(),
        ParameterType.BoostSum => new BoostSumParameterCombine(),
        ParameterType.Product => new ProductParameterCombiner(),
        ParameterType.AddOneProduct => new AddOneProductParameterCombiner(),
        _ => null,
    };
}
