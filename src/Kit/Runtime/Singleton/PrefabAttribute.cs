namespace Korvane.Core.Runtime.Singleton;

/// <summary>Names a template resource for a type, optionally kept across scene loads. Informational only.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class PrefabAttribute : Attribute
{
    public PrefabAttribute(string name, bool persistent)
    {
        Name = name;
        Persistent = persistent;
    }

    public PrefabAttribute(string name)
        : this(name, false)
    {
    }

    public string Name { get; }

    public bool Persistent { get; }
}
