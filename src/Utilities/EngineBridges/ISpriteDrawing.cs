using Marrowby.Engine;

namespace Tessel;

/// <summary>A sprite renderer: a tint and the size it draws at.</summary>
public interface ISpriteDrawing : IColorTinted
{
    Vector2 DrawnSize { get; }
}
