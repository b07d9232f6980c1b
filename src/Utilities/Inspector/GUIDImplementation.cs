namespace Tessel;

/// <summary>Reads and writes a generated identifier text on engine objects of one type.</summary>
public abstract class GUIDImplementation : IdentifierTextAccess
{
    protected GUIDImplementation()
    {
    }
}
