/*
 * Keeps a list of pending calls, each with its owner, its resolved method and the game time it is
 * due. Add looks the method up once, by reflection, and Run invokes what has come due. Cancel only
 * marks entries, and the end of Run removes the marked ones, so an invoked method can add or
 * cancel calls without shifting the list under the loop.
 */
using System.Reflection;

namespace Marrowby.Engine;

/// <summary>Calls of components' methods by name after a delay, optionally repeating, in game time.</summary>
internal sealed class DelayedCalls
{
    private readonly World _world;
    private readonly List<Entry> _entries = [];

    public DelayedCalls(World world) => _world = world;

    public void Add(Component owner, string methodName, float delay, float interval)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method is null)
        {
            Log.Error($"Trying to call method {owner.GetType().Name}.{methodName} later, but it has no such parameterless method.", owner);
            return;
        }
        // A negative delay counts as zero, and even then the call waits for Run rather than
        // happening here.
        _entries.Add(new Entry(owner, methodName, method, _world.Time.TimeDouble + Math.Max(0f, delay), interval));
    }

    public void Cancel(Component owner, string? methodName)
    {
        foreach (var entry in _entries)
        {
            if (entry.Owner == owner && (methodName is null || entry.MethodName == methodName))
            {
                entry.Cancelled = true;
            }
        }
    }

    public bool IsPending(Component owner, string? methodName)
        => _entries.Exists(e => !e.Cancelled && e.Owner == owner && (methodName is null || e.MethodName == methodName));

    public void Run()
    {
        var now = _world.Time.TimeDouble;
        // Fixed before the loop, so calls added by an invoked method wait for the next Run;
        // otherwise a method rescheduling itself with no delay would keep the loop going forever.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = _entries[i];
            if (entry.Cancelled || entry.Due > now)
            {
                continue;
            }
            if (entry.Owner.IsDestroyed)
            {
                entry.Cancelled = true;
                continue;
            }
            if (entry.Interval > 0f)
            {
                // Counts from the previous due time, not from now, so late frames cause no drift.
                // Due 1.0 with interval 0.5, run at 2.2, calls once and moves to 1.5; the next Run
                // calls again.
                entry.Due += entry.Interval;
            }
            else
            {
                // Marked before the call, so inside the method IsPending no longer reports this
                // entry, and it is dropped even if the method throws.
                entry.Cancelled = true;
            }
            try
            {
                entry.Method.Invoke(entry.Owner, null);
            }
            catch (TargetInvocationException exception)
            {
                // Invoke wraps what the method threw, so the inner exception is logged. The loop
                // goes on, and a repeating entry stays scheduled.
                Log.Exception(exception.InnerException ?? exception, entry.Owner);
            }
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }

    // Private methods of a base class are not visible through the derived type, so walk up the chain:
    // a base component may schedule its own private method on an object of a derived type.
    private static MethodInfo? FindMethod(Type type, string methodName)
    {
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(methodName, Members, Type.EmptyTypes);
            if (method is not null)
            {
                return method;
            }
        }
        return null;
    }

    private sealed class Entry(Component owner, string methodName, MethodInfo method, double due, float interval)
    {
        public Component Owner { get; } = owner;
        public string MethodName { get; } = methodName;
        public MethodInfo Method { get; } = method;
        public double Due { get; set; } = due;
        public float Interval { get; } = interval;
        public bool Cancelled { get; set; }
    }
}
