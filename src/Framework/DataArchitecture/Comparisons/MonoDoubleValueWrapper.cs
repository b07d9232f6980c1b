namespace Tessel.DataArchitecture;

/// <summary>Wraps a <see cref="MonoDouble"/> for comparisons.</summary>
[Serializable]
public sealed class MonoDoubleValueWrapper : ValueWrapper<MonoDouble>
{
}
