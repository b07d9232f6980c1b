namespace Marrowby.Engine;

/// <summary>One point of a 2D contact: where it touches and the normal pointing away from the other collider.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, float Separation);
