namespace Korvane.Core.Runtime.Singleton;

/// <summary>
/// Marks a scene singleton type: <see cref="IsDontDestroy"/> keeps its instance across scene loads, and
/// <see cref="Name"/> names the packaged template an instance would be made from when no live object exists.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SingletonAttribute : Attribute
{
    public SingletonAttribute(string _name, bool _isDontDestroy)
    {
        Name = _name;
        IsDontDestroy = _isDontDestroy;
    }

    public SingletonAttribute(string _name)
        : this(_name, false)
    {
    }

    /// <summary>Resource name of the template.</summary>
    public string Name { get; }

    /// <summary>When set, the instance survives scene loads.</summary>
    public bool IsDontDestroy { get; }
}
