namespace Tessel;

/// <summary>A hint that editing tools show beside a field; inert at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class InspectorHintAttribute(string hint) : Attribute
{
    public string Hint { get; } = hint;
}
