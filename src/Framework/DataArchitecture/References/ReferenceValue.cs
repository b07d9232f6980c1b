namespace Tessel.DataArchitecture;

/// <summary>A choice between a constant and a shared asset value.</summary>
[Serializable]
public class ReferenceValue
{
    public bool useConstant;
}

/// <summary>Reads <see cref="constant"/> when <see cref="ReferenceValue.useConstant"/> is set, else the asset's current value.</summary>
[Serializable]
public class ReferenceValue<T, K> : ReferenceValue
    where K : ScriptableValue<T>
{
    public T constant = default!;

    public K? reference;

    /// <summary>Read afresh each time; a missing asset is the caller's fault and throws.</summary>
    public T Value => useConstant
        ? constant
        : (reference ?? throw new InvalidOperationException("The reference value has no asset and does not use its constant.")).Value;
}
