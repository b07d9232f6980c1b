namespace Tessel;

/// <summary>Marks an enumeration edited as a set of flags.</summary>
public class EnumFlagsAttribute : FieldDrawerAttribute
{
}
