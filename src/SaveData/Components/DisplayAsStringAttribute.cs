namespace Halvard;

/// <summary>Marks a member that an inspector shows as read-only text.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DisplayAsStringAttribute : Attribute
{
}
