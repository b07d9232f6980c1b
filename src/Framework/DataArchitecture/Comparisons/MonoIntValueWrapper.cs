namespace Tessel.DataArchitecture;

/// <summary>Wraps a <see cref="MonoInt"/> for comparisons.</summary>
[Serializable]
public sealed class MonoIntValueWrapper : ValueWrapper<MonoInt>
{
}
