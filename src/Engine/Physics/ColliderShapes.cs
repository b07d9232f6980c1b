using System.Diagnostics.CodeAnalysis;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Marrowby.Engine;

/// <summary>
/// Puts colliders into the physics library's world and takes them out again: a collider under a body becomes one
/// more shape of that body, any other gets a static body of its own, and a mesh a static body of triangles. It
/// keeps which collider every library shape belongs to, for the contacts the library reports by shape.
/// </summary>
internal sealed class ColliderShapes(JWorld world)
{
    private readonly Dictionary<ulong, Collider> _byShapeId = [];

    /// <summary>The collider a library shape belongs to; null for a shape of the library's own.</summary>
    public static Collider? OwnerOf(IDynamicTreeProxy? proxy) => proxy switch
    {
        // Both are sealed, so each test is one compare of the type, where a test for an interface searches its list.
        ColliderShape shape => shape.Owner,
        MeshTriangle triangle => triangle.Owner,
        _ => null,
    };

    /// <summary>The collider of the shape with this id, as the library's contact keys name shapes.</summary>
    public bool TryGetOwner(ulong shapeId, [MaybeNullWhen(false)] out Collider collider) => _byShapeId.TryGetValue(shapeId, out collider);

    /// <summary>Builds the collider's shape afresh where it stands now; a switched-off collider is only taken out.</summary>
    public void Attach(Collider collider)
    {
        Detach(collider);
        if (!collider.IsActiveAndEnabled)
        {
            return;
        }
        if (collider is MeshCollider mesh)
        {
            AttachMesh(mesh);
            return;
        }
        var rb = collider.SceneObject.GetComponentInParent<Rigidbody>();
        if (rb is { Body: null })
        {
            rb = null;
        }
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        var baseShape = collider.CreateShape(scale);
        JBody jbody;
        Vector3 offset;
        Quaternion relative;
        if (rb is not null)
        {
            jbody = rb.Body!;
            (offset, relative) = PlaceInBody(collider, rb);
            collider.OffsetInBody = offset;
            collider.RotationInBody = relative;
            collider.OwnsBody = false;
        }
        else
        {
            jbody = world.CreateRigidBody();
            jbody.MotionType = MotionType.Static;
            jbody.Position = transform.Position.ToJ();
            jbody.Orientation = transform.Rotation.ToJ();
            jbody.Tag = collider;
            offset = Vector3.Scale(collider.Center, scale);
            relative = collider.AxisRotation;
            collider.OwnsBody = true;
        }
        var shape = new ColliderShape(collider, baseShape, offset.ToJ(), relative.ToMatrix());
        jbody.AddShape(shape, MassInertiaUpdateMode.Preserve);
        if (collider.OwnsBody || jbody.Shapes.Count == 1)
        {
            jbody.Friction = collider.Friction;
            jbody.Restitution = collider.Bounciness;
        }
        collider.Shape = shape;
        collider.Body = jbody;
        _byShapeId[shape.ShapeId] = collider;
        collider.AttachedRigidbody = rb;
        collider.ShapeDirty = false;
        collider.SyncedVersion = transform.Version;
        collider.SyncedScale = scale;
        if (rb is not null)
        {
            rb.MassDirty = true;
        }
    }

    /// <summary>Takes the collider's shape out of the library world; a body it shared keeps its other shapes.</summary>
    public void Detach(Collider collider)
    {
        if (collider is MeshCollider { Triangles.Count: > 0 } mesh)
        {
            foreach (var triangle in mesh.Triangles)
            {
                _byShapeId.Remove(triangle.ShapeId);
            }
            mesh.Triangles.Clear();
            if (mesh.Body is not null)
            {
                world.Remove(mesh.Body);
            }
            mesh.Body = null;
            mesh.OwnsBody = false;
            return;
        }
        if (collider.Shape is not null)
        {
            _byShapeId.Remove(collider.Shape.ShapeId);
        }
        if (collider.Body is null || collider.Shape is null)
        {
            collider.Body = null;
            collider.Shape = null;
            collider.AttachedRigidbody = null;
            return;
        }
        if (collider.OwnsBody)
        {
            world.Remove(collider.Body);
        }
        else if (collider.Body.IsValid)
        {
            collider.Body.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            if (collider.AttachedRigidbody is { } rb)
            {
                rb.MassDirty = true;
            }
        }
        collider.Body = null;
        collider.Shape = null;
        collider.AttachedRigidbody = null;
        collider.OwnsBody = false;
    }

    /// <summary>
    /// Takes in a collider whose transform or mesh changed: a static body follows the transform, a shape that moved
    /// within its body is placed again, and a new scale or mesh builds the shape afresh.
    /// </summary>
    public void Follow(Collider collider)
    {
        if (collider is MeshCollider { MeshChanged: true } && collider.IsActiveAndEnabled)
        {
            Attach(collider);
            return;
        }
        var transform = collider.Transform;
        if (collider.Body is null || transform.Version == collider.SyncedVersion)
        {
            return;
        }
        if (!collider.OwnsBody)
        {
            // A collider that moved within its body re-places its shape; one that only moved with it does not.
            if (collider.AttachedRigidbody is { } rb && transform != rb.Transform)
            {
                var (offset, relative) = PlaceInBody(collider, rb);
                if (offset != collider.OffsetInBody || relative != collider.RotationInBody)
                {
                    Attach(collider);
                }
            }
            collider.SyncedVersion = transform.Version;
            return;
        }
        if (transform.Position.HasNaN || float.IsNaN(transform.Rotation.w))
        {
            if (!collider.WarnedBadPose)
            {
                collider.WarnedBadPose = true;
                Log.Error($"{collider.Name} was given a NaN pose; its collider stays where it was.", collider);
            }
            collider.SyncedVersion = transform.Version;
            return;
        }
        if (transform.LossyScale != collider.SyncedScale)
        {
            Attach(collider);
            collider.HasMoved = true;
            return;
        }
        collider.Body.Position = transform.Position.ToJ();
        collider.Body.Orientation = transform.Rotation.ToJ();
        collider.SyncedVersion = transform.Version;
        collider.HasMoved = true;
    }

    /// <summary>Where a collider sits in its body's frame, read from the two transforms.</summary>
    private static (Vector3 Offset, Quaternion Rotation) PlaceInBody(Collider collider, Rigidbody rb)
    {
        var transform = collider.Transform;
        var worldCenter = transform.TransformPoint(collider.Center);
        var worldRotation = transform.Rotation * collider.AxisRotation;
        var inverse = Quaternion.Inverse(rb.Transform.Rotation);
        var offset = inverse * (worldCenter - rb.Transform.Position);
        var rotation = inverse * worldRotation;
        return (offset, rotation);
    }

    /// <summary>Places a mesh's triangles on a static body of the collider's own.</summary>
    private void AttachMesh(MeshCollider collider)
    {
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        collider.ShapeDirty = false;
        collider.SyncedVersion = transform.Version;
        collider.SyncedScale = scale;
        collider.BuiltVersion = collider.SharedMesh?.Version ?? -1;
        if (collider.IsTrigger && !collider.WarnedTrigger)
        {
            collider.WarnedTrigger = true;
            Log.Warning($"{collider.Name}: a mesh collider cannot be a trigger; it neither blocks nor reports.", collider);
        }
        var triangles = collider.BuildTriangleMesh(scale);
        if (triangles is null)
        {
            return;
        }
        var jbody = world.CreateRigidBody();
        jbody.MotionType = MotionType.Static;
        jbody.Position = transform.Position.ToJ();
        jbody.Orientation = transform.Rotation.ToJ();
        jbody.Tag = collider;
        jbody.Friction = collider.Friction;
        jbody.Restitution = collider.Bounciness;
        for (var i = 0; i < triangles.Indices.Length; i++)
        {
            var triangle = new MeshTriangle(triangles, i, collider);
            jbody.AddShape(triangle, MassInertiaUpdateMode.Preserve);
            collider.Triangles.Add(triangle);
            _byShapeId[triangle.ShapeId] = collider;
        }
        collider.Body = jbody;
        collider.OwnsBody = true;
    }
}
