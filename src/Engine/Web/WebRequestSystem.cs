namespace Marrowby.Engine;

/// <summary>Keeps one world's requests in flight, so that they are cancelled when the world goes.</summary>
public sealed class WebRequestSystem : WorldSystem
{
    private readonly HashSet<WebRequest> _inFlight = [];
    private readonly Lock _gate = new();

    /// <summary>True once the world has shut down; finished requests then complete nowhere.</summary>
    public bool IsClosed { get; private set; }

    public int InFlightCount
    {
        get
        {
            lock (_gate)
            {
                return _inFlight.Count;
            }
        }
    }

    internal bool Track(WebRequest request)
    {
        lock (_gate)
        {
            return !IsClosed && _inFlight.Add(request);
        }
    }

    internal void Untrack(WebRequest request)
    {
        lock (_gate)
        {
            _inFlight.Remove(request);
        }
    }

    protected internal override void Disposed()
    {
        WebRequest[] pending;
        lock (_gate)
        {
            IsClosed = true;
            pending = [.. _inFlight];
            _inFlight.Clear();
        }
        foreach (var request in pending)
        {
            request.CancelTransport();
        }
    }
}
