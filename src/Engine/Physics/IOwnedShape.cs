namespace Marrowby.Engine;

/// <summary>A library shape that belongs to one of our colliders.</summary>
internal interface IOwnedShape
{
    Collider Owner { get; }
}
