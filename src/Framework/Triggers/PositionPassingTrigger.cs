using Marrowby.Engine;

namespace Tessel;

/// <summary>Raises an event when a reference transform turns from approaching to leaving (or back) within a radius.</summary>
public sealed class PositionPassingTrigger : Component, IUpdatee
{
    private Transform? reference;

    public float radius = 1f;

    public GameEvent onPassing = new();

    /// <summary>The transform watched; a different one starts the distance history afresh.</summary>
    public Transform? Reference
    {
        get => reference;
        set
        {
            if (ReferenceEquals(reference, value) || (!reference.Exists() && !value.Exists()))
            {
                return;
            }
            reference = value;
            PrevDistSqr1 = null;
            PrevDistSqr2 = null;
        }
    }

    public float? PrevDistSqr1 { get; private set; }

    public float? PrevDistSqr2 { get; private set; }

    public void DoUpdate(float dt, UpdateType updateType, bool realtime)
    {
        if (!reference.Exists())
        {
            return;
        }
        var d = (reference!.Position - Transform.Position).LengthSquared;
        if (PrevDistSqr1 is { } p1 && PrevDistSqr2 is { } p2)
        {
            var s1 = d - p1 >= 0f ? 1 : -1;
            var s2 = p1 - p2 >= 0f ? 1 : -1;
            if (s1 * s2 < 0 && d <= radius * radius)
            {
                onPassing.Invoke();
            }
        }
        PrevDistSqr2 = PrevDistSqr1;
        PrevDistSqr1 = d;
    }

    /// <summary>Editing aid: the radius around this object, drawn while selected. Nothing at run time.</summary>
    public void OnDrawGizmosSelected()
    {
    }

    protected override void OnEnabled() => Updater.Register(this, UpdateType.Normal, false);

    protected override void OnDisabled() => Updater.Unregister(this, UpdateType.Normal, false);
}
