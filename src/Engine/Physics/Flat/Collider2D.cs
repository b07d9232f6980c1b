namespace Marrowby.Engine;

/// <summary>
/// A flat (2D) solid or trigger shape in its object's x-y plane. Without a <see cref="Rigidbody2D"/> on its
/// object or a parent it is static. Flat colliders meet only each other, never the 3D ones; their layer is
/// their object's.
/// </summary>
public abstract class Collider2D : Component, IRegistered
{
    /// <summary>Centre of the shape in the object's local x-y plane.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A trigger reports overlaps and blocks nothing.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => SceneObject.Layer;

    /// <summary>The flat body this collider moves with, or null when it is static.</summary>
    public Rigidbody2D? AttachedRigidbody => SceneObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>World box around the shape; flat, at the object's depth.</summary>
    public Bounds Bounds
    {
        get
        {
            var shape = WorldShape();
            var (min, max) = shape.Extent();
            var z = Transform.Position.z;
            return Bounds.FromMinMax(new Vector3(min.x, min.y, z), new Vector3(max.x, max.y, z));
        }
    }

    /// <summary>Whether the world point (its x and y) lies on or inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => WorldShape().Contains(point);

    /// <summary>The shape placed in the world's x-y plane.</summary>
    internal abstract FlatShape WorldShape();

    [NonSerialized]
    private int _registryIndex = -1;

    int IRegistered.RegistryIndex
    {
        get => _registryIndex;
        set => _registryIndex = value;
    }

    protected override void OnEnabled() => World.Current.GetSystem<Physics2DSystem>().Register(this);

    protected override void OnDisabled() => World.Current.GetSystem<Physics2DSystem>().Unregister(this);
}
