namespace Korvane.Core.Runtime.TickManager;

/// <summary>Something the <see cref="TickManager"/> calls once per frame and once per physics step.</summary>
public interface ITickable
{
    /// <summary>The group the tickable belongs to; groups are walked in first-registration order.</summary>
    int GetId();

    void OnTickableEnabled();

    void OnTickableDisabled();

    /// <summary>Per-frame call with the scaled frame time.</summary>
    void OnTickableUpdated(float dt);

    /// <summary>Per-physics-step call with the fixed step length.</summary>
    void OnTickableFixedUpdated(float dt);

    void SetListIndex(int index);

    int GetListIndex();
}
