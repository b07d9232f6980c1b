namespace Tessel;

/// <summary>A designer-wired event that carries one <c>double</c>.</summary>
[Serializable]
public sealed class DoubleEvent : ValueEvent<double>
{
}
