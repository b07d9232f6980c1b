namespace Marrowby.Engine;

/// <summary>A flat circle in its object's plane; its radius grows with the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => _radius = MathF.Abs(value);
    }

    internal override FlatShape WorldShape()
    {
        var scale = Transform.LossyScale;
        var center = Transform.TransformPoint(new Vector3(Offset.x, Offset.y, 0f));
        return FlatShape.Circle(new Vector2(center.x, center.y), _radius * MathF.Max(MathF.Abs(scale.x), MathF.Abs(scale.y)));
    }
}
