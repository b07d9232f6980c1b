namespace Tessel.Pathing;

/// <summary>Marks a field that picks a node in the scene; inert at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OWNodePickerAttribute : Attribute;
