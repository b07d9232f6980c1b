namespace Tessel;

/// <summary>Filters the types offered for the field.</summary>
public class TypeFilterAttribute : Attribute
{
    public Type type;

    public TypeFilterAttribute(Type type)
    {
        this.type = type;
    }
}
