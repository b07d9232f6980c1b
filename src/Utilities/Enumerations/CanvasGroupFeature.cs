namespace Tessel;

/// <summary>The settings of a UI canvas group.</summary>
[Flags]
public enum CanvasGroupFeature
{
    Alpha = 1,
    Interactable = 2,
    BlockRaycasts = 4,
    IgnoreParentGroups = 8,
}
