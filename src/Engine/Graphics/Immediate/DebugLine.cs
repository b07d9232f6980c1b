namespace Marrowby.Engine;

/// <summary>One world-space line of <see cref="DebugDraw"/>, kept until <see cref="ExpiresAt"/> in unscaled time.</summary>
/// <param name="From">Start in world space.</param>
/// <param name="To">End in world space.</param>
/// <param name="Color">Colour, alpha included.</param>
/// <param name="DepthTest">Hidden behind nearer geometry when set; drawn over everything otherwise.</param>
/// <param name="ExpiresAt">Unscaled time after which the line is dropped.</param>
/// <param name="Frame">Frame in which it was drawn; a line without duration lasts until the next frame begins.</param>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, bool DepthTest, float ExpiresAt, int Frame);
