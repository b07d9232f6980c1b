namespace Marrowby.Engine;

/// <summary>Where a caret before a character goes: the bottom of its line, and the line's height, in local units.</summary>
public readonly record struct CaretStop(Vector2 Position, float Height);
