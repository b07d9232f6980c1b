namespace Tessel;

/// <summary>A designer-wired event that carries the grouper that changed.</summary>
[Serializable]
public sealed class GrouperEvent : ValueEvent<AGrouper?>
{
}
