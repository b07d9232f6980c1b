using Marrowby.Engine;

namespace Tessel.Tests.Objects;

/// <summary>A renderer that draws a box of <see cref="Size"/> around its object's position.</summary>
internal class BoxRenderer : Renderer
{
    public Vector3 Size = Vector3.One;

    public override Bounds Bounds => new(Transform.Position, Size);
}
