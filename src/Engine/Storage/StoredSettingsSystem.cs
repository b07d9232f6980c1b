namespace Marrowby.Engine;

/// <summary>
/// Owns the world's <see cref="SettingsStore"/> and flushes it, since the game never does: shortly after
/// a change (well within a second of real time) and when the world shuts down. A failed write logs one
/// warning, keeps the values in memory and is tried again later; the file on disk stays as it was.
/// </summary>
public sealed class StoredSettingsSystem : WorldSystem
{
    /// <summary>Real seconds a change waits before it is written, so a burst of changes makes one write.</summary>
    public const float FlushDelaySeconds = 0.5f;

    /// <summary>Real seconds between attempts after a failed write.</summary>
    public const float RetrySeconds = 5f;

    /// <summary>The settings file's name inside the data folder.</summary>
    public const string FileName = "settings.json";

    private SettingsStore? _store;
    private bool _pending;
    private double _changedAt;
    private double _retryAt;
    private bool _warned;

    /// <summary>The world's settings, loaded on first use.</summary>
    public SettingsStore Store => _store ??= CreateStore();

    /// <summary>Writes pending changes now; false (with one warning per run of failures) when the write fails.</summary>
    public bool Flush()
    {
        var store = Store;
        if (!store.IsDirty)
        {
            return true;
        }
        try
        {
            store.Save();
            _warned = false;
            return true;
        }
        catch (Exception exception)
        {
            // Whatever the file system says, play goes on with the values in memory.
            _retryAt = World.Time.UnscaledTimeDouble + RetrySeconds;
            if (!_warned)
            {
                _warned = true;
                Log.Warning($"Stored settings could not be written to {store.Path} ({exception.Message}); they are kept in memory and will be tried again.");
            }
            return false;
        }
    }

    protected internal override void EndOfFrame()
    {
        if (_store is not { IsDirty: true } store)
        {
            _pending = false;
            return;
        }
        var now = World.Time.UnscaledTimeDouble;
        if (!_pending)
        {
            // The delay counts from the first change of a burst, so steady changes still flush in time.
            _pending = true;
            _changedAt = now;
        }
        if (now - _changedAt >= FlushDelaySeconds && now >= _retryAt && Flush())
        {
            _pending = false;
        }
    }

    protected internal override void Disposed()
    {
        if (_store is { IsDirty: true })
        {
            Flush();
        }
    }

    private SettingsStore CreateStore()
    {
        var folder = World.GetService<DataFolder>();
        var files = World.GetService<IFileSystem>() ?? DiskFileSystem.Instance;
        return new SettingsStore(folder?.File(FileName), files);
    }
}
