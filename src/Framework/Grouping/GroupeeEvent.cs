namespace Tessel;

/// <summary>A designer-wired event that carries the groupee that changed.</summary>
[Serializable]
public sealed class GroupeeEvent : ValueEvent<AGroupee?>
{
}
