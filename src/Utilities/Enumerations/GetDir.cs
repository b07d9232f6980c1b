namespace Tessel;

/// <summary>Where a component is looked for: the object itself, its children or its parents.</summary>
public enum GetDir
{
    Self = 0,
    Child = 1,
    Parent = 2,
}
