namespace Marrowby.Engine;

/// <summary>A flat box: a rectangle in its object's plane that turns and scales with it.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Full width and height before the object's scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set => _size = new Vector2(MathF.Abs(value.x), MathF.Abs(value.y));
    }

    /// <summary>
    /// Marks a box that should follow the drawn size of its object's tiled sprite; helpers that measure the
    /// box read that size instead. The collision shape keeps <see cref="Size"/>.
    /// </summary>
    public bool AutoTiling { get; set; }

    internal override FlatShape WorldShape()
    {
        var half = _size * 0.5f;
        var corners = new Vector2[4];
        corners[0] = Place(new Vector2(-half.x, -half.y));
        corners[1] = Place(new Vector2(-half.x, half.y));
        corners[2] = Place(new Vector2(half.x, half.y));
        corners[3] = Place(new Vector2(half.x, -half.y));
        return FlatShape.Polygon(corners);
    }

    private Vector2 Place(Vector2 local)
    {
        var world = Transform.TransformPoint(new Vector3(local.x + Offset.x, local.y + Offset.y, 0f));
        return new Vector2(world.x, world.y);
    }
}
