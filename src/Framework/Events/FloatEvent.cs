namespace Tessel;

/// <summary>A designer-wired event that carries one <c>float</c>.</summary>
[Serializable]
public sealed class FloatEvent : ValueEvent<float>
{
}
