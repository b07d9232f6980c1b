namespace Tessel;

/// <summary>Base of the inspector annotations placed on serialised fields; the running game only reads their values.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public abstract class FieldDrawerAttribute : Attribute
{
}
