namespace Marrowby.Engine;

/// <summary>One finger (or the left mouse button, as finger 0) in the current frame, in screen pixels.</summary>
/// <param name="FingerId">Stable id while the finger is down.</param>
/// <param name="Position">Screen position; origin at the bottom left, y up.</param>
/// <param name="DeltaPosition">Movement since the previous frame.</param>
/// <param name="Phase">Phase in this frame.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
