namespace Marrowby.Desktop;

/// <summary>
/// Gives the window's finger ids the small numbers the engine expects: 1 for the first finger down, the
/// lowest free number for the next. Finger 0 is the mouse's.
/// </summary>
internal sealed class TouchFingers
{
    private readonly Dictionary<ulong, int> _ids = [];

    /// <summary>The number of a finger that just touched.</summary>
    public int Press(ulong windowFinger)
    {
        if (_ids.TryGetValue(windowFinger, out var existing))
        {
            return existing;
        }
        var id = 1;
        while (_ids.ContainsValue(id))
        {
            id++;
        }
        _ids[windowFinger] = id;
        return id;
    }

    /// <summary>The number of a finger that is down, or 0 when it is not known.</summary>
    public int Find(ulong windowFinger) => _ids.GetValueOrDefault(windowFinger);

    /// <summary>The number of a finger that lifted; its number is free again.</summary>
    public int Release(ulong windowFinger)
    {
        if (!_ids.Remove(windowFinger, out var id))
        {
            return 0;
        }
        return id;
    }
}
