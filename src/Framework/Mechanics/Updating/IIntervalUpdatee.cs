namespace Tessel;

/// <summary>Something the <see cref="Updater"/> calls at a fixed interval.</summary>
public interface IIntervalUpdatee
{
    /// <summary>Called when <paramref name="entry"/> fires; the callee may read its count or mark it for removal.</summary>
    void DoUpdateInterval(Updater.IntervalUpdate entry);
}
