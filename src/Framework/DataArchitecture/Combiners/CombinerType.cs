namespace Tessel.DataArchitecture;

/// <summary>How a combiner folds each variable v into its running result, starting from its constant.</summary>
public enum CombinerType
{
    /// <summary>r + v.</summary>
    Sum = 0,

    /// <summary>r × v.</summary>
    Product = 10,

    /// <summary>r + (v − 1).</summary>
    SubOneSum = 100,

    /// <summary>r × (v + 1).</summary>
    AddOneProduct = 110,
}
