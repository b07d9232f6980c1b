namespace Plinth;

/// <summary>Names the stored record a <see cref="BasePref{T}"/> class is kept under.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PrefAttribute(string name) : Attribute
{
    /// <summary>The plain name of the record; the stored key is its enciphered form.</summary>
    public string Name { get; set; } = name;
}
