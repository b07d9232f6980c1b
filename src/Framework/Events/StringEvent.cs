namespace Tessel;

/// <summary>A designer-wired event that carries one <c>string</c>.</summary>
[Serializable]
public sealed class StringEvent : ValueEvent<string?>
{
}
