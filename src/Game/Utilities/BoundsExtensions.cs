using Marrowby.Engine;

namespace Tessel;

/// <summary>Measures of what an object draws.</summary>
public static class BoundsExtensions
{
    /// <summary>
    /// The world box around every renderer of <paramref name="target"/> and its active children, in
    /// hierarchy order; a zero-size box at its position when it draws nothing.
    /// </summary>
    public static Bounds GetTotalBounds(this SceneObject target)
    {
        var total = new Bounds(target.Transform.Position, Vector3.Zero);
        var first = true;
        foreach (var renderer in target.GetComponentsInChildren<Renderer>(false))
        {
            if (first)
            {
                total = renderer.Bounds;
                first = false;
            }
            else
            {
                total.Encapsulate(renderer.Bounds);
            }
        }
        return total;
    }

    /// <summary>The largest of the box's three sizes.</summary>
    public static float GetMaxDimension(this Bounds bounds)
    {
        var size = bounds.Size;
        return MathF.Max(size.x, MathF.Max(size.y, size.z));
    }

    /// <summary>The larger of the box's sizes along x and z.</summary>
    public static float GetHorizontalSize(this Bounds bounds) => MathF.Max(bounds.Size.x, bounds.Size.z);
}
