namespace Tessel;

/// <summary>Reads and writes a name identifier text on engine objects of one type.</summary>
public abstract class NameIDImplementation : IdentifierTextAccess
{
    protected NameIDImplementation()
    {
    }
}
