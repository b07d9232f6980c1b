namespace Tessel;

/// <summary>A designer-wired event that carries one <c>int</c>.</summary>
[Serializable]
public sealed class IntEvent : ValueEvent<int>
{
}
