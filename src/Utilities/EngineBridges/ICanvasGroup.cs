namespace Tessel;

/// <summary>A UI canvas group: a group alpha and three switches over a subtree of UI elements.</summary>
public interface ICanvasGroup
{
    float Alpha { get; set; }

    bool Interactable { get; set; }

    bool BlocksRaycasts { get; set; }

    bool IgnoreParentGroups { get; set; }
}
