namespace Marrowby.Engine;

/// <summary>
/// The current world's named debug actions (skip a level, fill the candy jar, wake the grandmother),
/// listed as buttons by the debug options panel when the game runs for debugging. Adding a name again
/// replaces its action in place; the order is the order of first adding.
/// </summary>
public static class DebugOptions
{
    private static readonly WorldLocal<Registry> Current = new(static () => new Registry());

    /// <summary>The options in the order they were added.</summary>
    public static IReadOnlyList<DebugOption> All => Current.Value.Options;

    /// <summary>Moves on whenever an option is added, replaced or removed, so a panel knows to rebuild.</summary>
    public static int Version => Current.Value.Version;

    public static void Add(string name, Action action)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(action);
        var registry = Current.Value;
        var index = registry.Options.FindIndex(o => o.Name == name);
        var option = new DebugOption(name, action);
        if (index >= 0)
        {
            registry.Options[index] = option;
        }
        else
        {
            registry.Options.Add(option);
        }
        registry.Version++;
    }

    /// <summary>Takes an option away; false when there was none of that name.</summary>
    public static bool Remove(string name)
    {
        var registry = Current.Value;
        if (registry.Options.RemoveAll(o => o.Name == name) == 0)
        {
            return false;
        }
        registry.Version++;
        return true;
    }

    /// <summary>Runs the named option; false when there is none. An action that throws is logged, not passed on.</summary>
    public static bool Run(string name)
    {
        var option = Current.Value.Options.Find(o => o.Name == name);
        if (option is null)
        {
            return false;
        }
        // Said before the action runs, so a log read alongside the game shows when each one was asked for.
        Log.Info($"Debug option: {name}");
        try
        {
            option.Action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        return true;
    }

    private sealed class Registry
    {
        public List<DebugOption> Options { get; } = [];

        public int Version { get; set; }
    }
}
