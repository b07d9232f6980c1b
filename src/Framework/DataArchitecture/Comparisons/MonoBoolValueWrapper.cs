namespace Tessel.DataArchitecture;

/// <summary>Wraps a <see cref="MonoBool"/> for comparisons.</summary>
[Serializable]
public sealed class MonoBoolValueWrapper : ValueWrapper<MonoBool>
{
}
