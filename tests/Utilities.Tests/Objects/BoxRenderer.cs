using Marrowby.Engine;

namespace Tessel.Tests.Objects;

/// <summary>A renderer stand-in: a box of <see cref="Size"/> around its object's position.</summary>
internal sealed class BoxRenderer : Component, IRendererBounds
{
    public Vector3 Size = Vector3.One;
    public RendererKind Kind { get; set; } = RendererKind.Mesh;

    public Bounds Bounds => new(Transform.Position, Size);

    bool IRendererBounds.Enabled => Enabled;

    public Bounds? LocalMeshBounds => new Bounds(Vector3.Zero, Size);
}
