using System.Collections;
using Marrowby.Engine;

namespace _Marrowby.Scripts.CandySystem;

/// <summary>Shared base of collectibles: a highlight that can be timed or permanent.</summary>
public abstract class CollectibleBase : Component, ICollectible
{
    /// <summary>The highlight component of the same object, looked up on the first frame when empty.</summary>
    public HighlightOutline? outline;

    /// <summary>How long a timed highlight lasts.</summary>
    public float TimeOutline = 30f;

    private bool _taken;

    /// <summary>
    /// True once the collectible was taken or its object is on its way out. Destruction marks the scene object,
    /// not this component, so both are asked: a collectible taken earlier in the same frame is already gone.
    /// </summary>
    public bool IsGone => _taken || IsDestroyed || IsDestroyPending || SceneObject.IsDestroyed || SceneObject.IsDestroyPending;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        outline ??= FindOutline();
        ActiveOutline(false);
    }

    /// <inheritdoc />
    public abstract void ProcessComplete();

    /// <summary>Marks the collectible taken; false when it was taken or destroyed already, so it counts once.</summary>
    protected bool TryTake()
    {
        if (IsGone)
        {
            return false;
        }

        _taken = true;
        return true;
    }

    /// <summary>
    /// Highlight on or off. Every switch-on starts its own switch-off, so the highlight ends
    /// <see cref="TimeOutline"/> after the earliest pending switch-on.
    /// </summary>
    public virtual void ActiveOutline(bool isActive)
    {
        if (outline is null)
        {
            return;
        }

        SetOutline(isActive);
        if (isActive)
        {
            StartRoutine(SwitchOffLater());
        }
    }

    /// <inheritdoc />
    public virtual void ActiveOutlineForever(bool isActive)
    {
        if (outline is not null)
        {
            SetOutline(isActive);
        }
    }

    /// <inheritdoc />
    public Transform GetTransform() => Transform;

    /// <summary>Switches the highlight, drawn whether or not the collectible is hidden behind others.</summary>
    protected virtual void SetOutline(bool isActive)
    {
        outline!.Enabled = isActive;
        outline.Mode = OutlineMode.Everywhere;
    }

    /// <summary>The highlight component of this object, if any.</summary>
    protected virtual HighlightOutline? FindOutline() => GetComponent<HighlightOutline>();

    private IEnumerator SwitchOffLater()
    {
        yield return new WaitSeconds(TimeOutline);
        ActiveOutline(false);
    }
}
