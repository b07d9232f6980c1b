namespace Tessel;

/// <summary>A designer-wired event that carries one <c>bool</c>.</summary>
[Serializable]
public sealed class BoolEvent : ValueEvent<bool>
{
}
