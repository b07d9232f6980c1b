namespace Tessel;

/// <summary>Marks a locator name.</summary>
public class LocatorNameAttribute : FieldDrawerAttribute
{
}
