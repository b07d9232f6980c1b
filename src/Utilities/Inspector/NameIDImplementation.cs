namespace Tessel;

/// <summary>Reads and writes a name identifier text on engine objects of one type, for tools that know only the base.</summary>
public abstract class NameIDImplementation
{
    protected NameIDImplementation()
    {
    }

    public abstract string? Get(object? o);

    public abstract void Set(object? o, string? s);

    public abstract Type GetImplementerType();
}
