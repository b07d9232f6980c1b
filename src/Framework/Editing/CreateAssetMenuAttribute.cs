namespace Tessel;

/// <summary>Where an asset type is offered for creation in editing tools; inert at run time.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CreateAssetMenuAttribute(string menuName) : Attribute
{
    /// <summary>The prefix of the data-architecture assets.</summary>
    public const string DataArchitecture = "Brannic/DataArchitecture/";

    public string MenuName { get; } = menuName;
}
