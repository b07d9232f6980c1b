namespace Tessel;

/// <summary>A type name chosen among the types derived from a base.</summary>
public class InheritedTypeStringAttribute : FieldDrawerAttribute
{
    public Type baseType;

    public InheritedTypeStringAttribute(Type tts)
    {
        baseType = tts;
    }

    public Type[]? Types { get; set; }
}
