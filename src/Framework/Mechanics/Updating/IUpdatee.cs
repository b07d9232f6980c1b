namespace Tessel;

/// <summary>Something the <see cref="Updater"/> calls each pass of the sets it is registered in.</summary>
public interface IUpdatee
{
    /// <summary>One call of one set: <paramref name="updateType"/> is that set's single kind, <paramref name="realtime"/> its time base.</summary>
    void DoUpdate(float dt, UpdateType updateType, bool realtime);
}
