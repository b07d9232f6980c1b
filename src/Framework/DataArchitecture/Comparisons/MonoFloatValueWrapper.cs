namespace Tessel.DataArchitecture;

/// <summary>Wraps a <see cref="MonoFloat"/> for comparisons.</summary>
[Serializable]
public sealed class MonoFloatValueWrapper : ValueWrapper<MonoFloat>
{
}
