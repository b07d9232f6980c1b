using Marrowby.Engine;

namespace Plinth;

/// <summary>Writes the local event file within a second of a change, and once more when the world ends.</summary>
public sealed class LocalEventFlusher : WorldSystem
{
    /// <summary>Real seconds between two writes at the most.</summary>
    public const float FLUSH_INTERVAL = 1f;

    private double _lastFlush;

    protected override void EndOfFrame()
    {
        var now = World.Time.UnscaledTimeDouble;
        if (now - _lastFlush < FLUSH_INTERVAL)
        {
            return;
        }
        _lastFlush = now;
        LocalEventFile.Instance.Flush();
    }

    protected override void Disposed() => LocalEventFile.Instance.Flush();
}
