namespace Tessel;

/// <summary>Reads and writes an identifier text on engine objects of one type, for tools that know only the base.</summary>
public abstract class IdentifierTextAccess
{
    protected IdentifierTextAccess()
    {
    }

    public abstract string? Get(object? o);

    public abstract void Set(object? o, string? s);

    public abstract Type GetImplementerType();

    /// <summary>The getter's text for a T; nothing (and no call) for anything else.</summary>
    protected static string? Read<T>(Func<T, string?>? getter, object? o) => o is T t && getter is not null ? getter(t) : null;

    protected static void Write<T>(Action<T, string?>? setter, object? o, string? s)
    {
        if (o is T t)
        {
            setter?.Invoke(t, s);
        }
    }
}
