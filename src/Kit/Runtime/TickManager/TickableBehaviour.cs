using Marrowby.Engine;

namespace Korvane.Core.Runtime.TickManager;

/// <summary>
/// A component ticked by the <see cref="TickManager"/> instead of by its own frame hooks: it registers
/// when enabled and unregisters when disabled (also just before destruction). Put per-frame work in
/// <see cref="OnTickableUpdated"/> and per-step work in <see cref="OnTickableFixedUpdated"/>.
/// </summary>
public abstract class TickableBehaviour : Component, ITickable
{
    // Every tickable that keeps the default id shares one group, named after this base class.
    private static readonly int DefaultGroupId = typeof(TickableBehaviour).FullName!.GetHashCode(StringComparison.Ordinal);

    /// <summary>True while registered with the manager.</summary>
    [NonSerialized]
    protected bool isAdded;

    /// <summary>The position given at registration; nothing reads it back.</summary>
    [NonSerialized]
    protected int listIndex = -1;

    /// <summary>Whether the component is registered with the manager.</summary>
    public bool IsAdded => isAdded;

    /// <summary>Unregisters from the manager when registered.</summary>
    public virtual void OnTickableDisabled()
    {
        if (!isAdded)
        {
            return;
        }
        var manager = TickManager.Instance;
        if (manager is null)
        {
            Log.Error($"No TickManager is stored: {Name} cannot be removed from the tick.", this);
            return;
        }
        manager.RemoveTickable(this);
        isAdded = false;
    }

    /// <summary>Registers with the manager; logs and changes nothing when there is none.</summary>
    public virtual void OnTickableEnabled()
    {
        var manager = TickManager.Instance;
        if (manager is null)
        {
            Log.Error($"No TickManager is stored: {Name} cannot be ticked. Place a TickManager in the first scene.", this);
            return;
        }
        manager.AddTickable(this);
        isAdded = true;
    }

    public virtual void OnTickableUpdated(float dt)
    {
    }

    public virtual void OnTickableFixedUpdated(float dt)
    {
    }

    public virtual int GetId() => DefaultGroupId;

    public void SetListIndex(int index) => listIndex = index;

    public int GetListIndex() => listIndex;

    protected override void OnEnabled() => OnTickableEnabled();

    protected override void OnDisabled() => OnTickableDisabled();
}
