namespace Tessel;

/// <summary>Parts of a transform.</summary>
[Flags]
public enum TransformProperty
{
    Position = 1,
    Rotation = 2,
    Scale = 4,
}
