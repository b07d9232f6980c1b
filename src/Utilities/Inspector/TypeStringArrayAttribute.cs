namespace Tessel;

/// <summary>A type name chosen among a list of types.</summary>
public class TypeStringArrayAttribute : FieldDrawerAttribute
{
    public Type[] types;

    public TypeStringArrayAttribute()
    {
        types = [];
    }

    public TypeStringArrayAttribute(Type[] tts)
    {
        types = tts;
    }
}
