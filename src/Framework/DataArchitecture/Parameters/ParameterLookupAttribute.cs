namespace Tessel.DataArchitecture;

/// <summary>Marks a member that a parameter pack fills with the parameter of its name (or the member's own name).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class ParameterLookupAttribute : Attribute
{
    public ParameterLookupAttribute()
    {
    }

    public ParameterLookupAttribute(string name) => this.name = name;

    public string? name { get; }
}
