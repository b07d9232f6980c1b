namespace Tessel;

/// <summary>Reads and writes an identifier text on engine objects of one type, for tools that know only the base.</summary>
public abstract class GUIDImplementation
{
    protected GUIDImplementation()
    {
    }

    public abstract string? Get(object? o);

    public abstract void Set(object? o, string? s);

    public abstract Type GetImplementerType();
}
