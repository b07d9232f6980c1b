namespace Tessel;

/// <summary>Requires the assigned object to be of a type.</summary>
public class TypeCheckAttribute : FieldDrawerAttribute
{
    public Type type;

    public TypeCheckAttribute(Type type)
    {
        this.type = type;
    }
}
