using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// A sprite drawn in the world, as a flat collider sizes itself to it. The engine draws sprites only through
/// UI graphics, which have no world-space sprite renderer, so this bridge stays.
/// </summary>
public interface ISpriteDrawing
{
    Vector2 DrawnSize { get; }
}
