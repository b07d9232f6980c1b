namespace Tessel;

/// <summary>Marks a field that holds a generated identifier.</summary>
public class GUIDAttribute : FieldDrawerAttribute
{
    /// <summary>A new random version-4 identifier in its 36-character lower-case form.</summary>
    public static string Generate() => Guid.NewGuid().ToString("D");
}
