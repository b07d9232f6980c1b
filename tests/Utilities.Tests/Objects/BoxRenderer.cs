using Marrowby.Engine;

namespace Tessel.Tests.Objects;

/// <summary>A renderer that draws a box of <see cref="Size"/> around its object's position.</summary>
internal class BoxRenderer : Renderer
{
    public Vector3 Size = Vector3.One;

    public override Bounds Bounds => new(Transform.Position, Size);
}

/// <summary>A box renderer that counts as skinned: its box is already in world space.</summary>
internal sealed class SkinnedBoxRenderer : BoxRenderer, ISkinnedMeshTarget
{
    public Transform[] Bones { get; set; } = [];
}
