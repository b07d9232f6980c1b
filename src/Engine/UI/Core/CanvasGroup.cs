namespace Marrowby.Engine;

/// <summary>
/// Settings for a whole branch of UI: its opacity multiplies down the tree, and it can make the
/// selectables under it non-interactable or let pointers pass through. <see cref="IgnoreParentGroups"/>
/// stops groups above from affecting the branch.
/// </summary>
public sealed class CanvasGroup : UiBehaviour
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    /// <summary>Opacity of the branch, multiplied into every graphic under it.</summary>
    public float Alpha
    {
        get => _alpha;
        set => SetField(ref _alpha, Maths.Clamp01(value));
    }

    /// <summary>When false, selectables under the group act as non-interactable.</summary>
    public bool Interactable
    {
        get => _interactable;
        set => SetField(ref _interactable, value);
    }

    /// <summary>When false, the graphics under the group do not take pointers.</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => SetField(ref _blocksRaycasts, value);
    }

    /// <summary>When true, groups above this one have no effect on this branch.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => SetField(ref _ignoreParentGroups, value);
    }

    /// <summary>The combined alpha of the groups that affect an object.</summary>
    public static float EffectiveAlpha(Transform start)
    {
        float alpha = 1f;
        for (var t = start; t is not null; t = t.Parent)
        {
            if (UiTree.Own<CanvasGroup>(t.SceneObject) is { IsActiveAndEnabled: true } group)
            {
                alpha *= group._alpha;
                if (group._ignoreParentGroups)
                {
                    break;
                }
            }
        }
        return alpha;
    }

    /// <summary>Whether the groups that affect an object let it be interacted with.</summary>
    public static bool AllowsInteraction(Transform start) => Allows(start, static g => g._interactable);

    /// <summary>Whether the groups that affect an object let it take pointers.</summary>
    public static bool AllowsRaycasts(Transform start) => Allows(start, static g => g._blocksRaycasts);

    private static bool Allows(Transform start, Func<CanvasGroup, bool> test)
    {
        for (var t = start; t is not null; t = t.Parent)
        {
            if (UiTree.Own<CanvasGroup>(t.SceneObject) is { IsActiveAndEnabled: true } group)
            {
                if (!test(group))
                {
                    return false;
                }
                if (group._ignoreParentGroups)
                {
                    return true;
                }
            }
        }
        return true;
    }
}
