namespace Tessel;

/// <summary>A designer-wired event that carries one <c>long</c>.</summary>
[Serializable]
public sealed class LongEvent : ValueEvent<long>
{
}
