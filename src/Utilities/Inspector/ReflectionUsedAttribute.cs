namespace Tessel;

/// <summary>Marks members reached by reflection, so that nobody removes them as unused.</summary>
public class ReflectionUsedAttribute : Attribute
{
}
