namespace Marrowby.Engine;

/// <summary>
/// How many listeners the signals of the current world hold, so that a test can tell whether going in and
/// out of a screen leaves listeners behind. Changes made outside any world are not counted.
/// </summary>
public static class SignalListeners
{
    private static readonly WorldLocal<ChangeCounter> Live = new(static () => new ChangeCounter());

    /// <summary>Listeners added and not yet removed in the current world.</summary>
    public static long Count => Live.Value.Count;

    internal static void Changed(int by)
    {
        if (World.CurrentOrNull is not null)
        {
            Live.Value.Count += by;
        }
    }
}
