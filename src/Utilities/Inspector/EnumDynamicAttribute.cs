namespace Tessel;

/// <summary>An enumeration whose type is found by a path relative to the field.</summary>
public class EnumDynamicAttribute : FieldDrawerAttribute
{
    public string typePathRelative;

    public EnumDynamicAttribute(string typePath)
    {
        typePathRelative = typePath;
    }
}
