using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Marrowby.Engine;

/// <summary>
/// A solid or trigger volume that moves with its transform. Without a <see cref="Rigidbody"/> on its object
/// or a parent it is static; a static collider that is moved follows its transform at the next step or query.
/// Its layer is its object's layer.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;
    private float _friction = DefaultFriction;
    private float _bounciness;

    /// <summary>Friction a collider starts with.</summary>
    public const float DefaultFriction = 0.6f;

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeChanged();
        }
    }

    /// <summary>A trigger reports overlaps and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Friction coefficient of the surface (0: ice); a body with several colliders uses its first one's.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = Math.Max(0f, value);
            MarkShapeChanged();
        }
    }

    /// <summary>Restitution from 0 (no bounce) to 1.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Maths.Clamp01(value);
            MarkShapeChanged();
        }
    }

    /// <summary>The physics layer, that of the object.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    [field: NonSerialized]
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>World-space box around the volume.</summary>
    public Bounds Bounds
    {
        get
        {
            if (IsActiveAndEnabled)
            {
                World.Current.GetSystem<PhysicsSystem>().SyncForQuery();
            }
            if (Shape is not null && Body is not null)
            {
                Shape.CalculateBoundingBox(Body.Orientation, Body.Position, out var box);
                return Bounds.FromMinMax(box.Min.ToEngine(), box.Max.ToEngine());
            }
            if (this is MeshCollider { Triangles.Count: > 0 } mesh && Body is not null)
            {
                var all = JBoundingBox.SmallBox;
                foreach (var triangle in mesh.Triangles)
                {
                    triangle.CalculateBoundingBox(Body.Orientation, Body.Position, out var box);
                    all = JBoundingBox.CreateMerged(all, box);
                }
                return Bounds.FromMinMax(all.Min.ToEngine(), all.Max.ToEngine());
            }
            var center = Transform.TransformPoint(_center);
            return new Bounds(center, Vector3.Zero);
        }
    }

    /// <summary>Centre of the volume in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(_center);

    [field: NonSerialized]
    internal ColliderShape? Shape { get; set; }

    /// <summary>The library body the shape sits on: the attached body's, or this collider's own static one.</summary>
    [field: NonSerialized]
    internal JBody? Body { get; set; }

    [field: NonSerialized]
    internal bool OwnsBody { get; set; }

    /// <summary>Whether the geometry must be rebuilt at the next sync.</summary>
    [field: NonSerialized]
    internal bool ShapeDirty { get; set; } = true;

    /// <summary>Set once a static collider has been moved, so that it takes part in trigger tests like a moving one.</summary>
    [field: NonSerialized]
    internal bool HasMoved { get; set; }

    [field: NonSerialized]
    internal int SyncedVersion { get; set; } = -1;

    /// <summary>The shape's place in its body's frame when it was last placed.</summary>
    [field: NonSerialized]
    internal Vector3 OffsetInBody { get; set; }

    [field: NonSerialized]
    internal Quaternion RotationInBody { get; set; } = Quaternion.Identity;

    /// <summary>A NaN pose is reported once in a collider's life.</summary>
    [field: NonSerialized]
    internal bool WarnedBadPose { get; set; }

    [field: NonSerialized]
    internal Vector3 SyncedScale { get; set; }

    [field: NonSerialized]
    internal int RegistryIndex { get; set; } = -1;

    /// <summary>A trigger's last search of the physics tree, kept to tell whether the next one would find the same.</summary>
    [field: NonSerialized]
    internal TriggerOverlaps.TreeHits? TreeHits { get; set; }

    /// <summary>True when the collider is solid and switched on, as the solver sees it.</summary>
    internal bool IsSolidActive => !_isTrigger && IsActiveAndEnabled;

    /// <summary>The library shape of this volume at the given world scale, centred on the origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Rotation of the volume's own axes within the object (a capsule's direction).</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    /// <summary>The point of this volume nearest to <paramref name="point"/>, or the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var system = World.Current.GetSystem<PhysicsSystem>();
        return system.ClosestPoint(this, point);
    }

    /// <summary>Casts a ray against this collider alone, whatever its layer; a ray that starts inside it does not hit.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
        => World.Current.GetSystem<PhysicsSystem>().RaycastOne(this, ray, out hit, maxDistance);

    protected void MarkShapeChanged()
    {
        ShapeDirty = true;
        if (IsActiveAndEnabled)
        {
            World.Current.GetSystem<PhysicsSystem>().MarkDirty(this);
        }
    }

    protected override void OnEnabled() => World.Current.GetSystem<PhysicsSystem>().Register(this);

    protected override void OnDisabled() => World.Current.GetSystem<PhysicsSystem>().Unregister(this);

    internal static JVector Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));
}
