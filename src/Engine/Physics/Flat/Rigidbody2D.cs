namespace Marrowby.Engine;

/// <summary>
/// Puts its object under the flat physics: it slides in its x-y plane (it does not turn), falls by
/// <see cref="GravityScale"/> times the flat gravity, and is stopped by solid flat colliders. The position is
/// read from the transform before each step, so moving the transform moves the body.
/// </summary>
public sealed class Rigidbody2D : Component, IRegistered
{
    private float _mass = 1f;

    public RigidbodyType2D BodyType { get; set; }

    /// <summary>Mass in kilograms; above zero.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) && value > 1e-4f ? value : 1e-4f;
    }

    /// <summary>Share of the flat gravity this body feels.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Share of velocity lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Velocity in metres per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsKinematic => BodyType == RigidbodyType2D.Kinematic;

    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.x, p.y);
        }
        set => Transform.Position = new Vector3(value.x, value.y, Transform.Position.z);
    }

    /// <summary>Pushes the body: a force acts over the next step, an impulse at once.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (BodyType != RigidbodyType2D.Dynamic || float.IsNaN(force.x) || float.IsNaN(force.y))
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            default:
                Velocity += force;
                break;
        }
    }

    /// <summary>Moves the body to a point over the next step, at the speed that takes it there.</summary>
    public void MovePosition(Vector2 position) => MoveTarget = position;

    [field: NonSerialized]
    internal Vector2 PendingAcceleration { get; set; }

    [field: NonSerialized]
    internal Vector2? MoveTarget { get; set; }

    [NonSerialized]
    private int _registryIndex = -1;

    int IRegistered.RegistryIndex
    {
        get => _registryIndex;
        set => _registryIndex = value;
    }

    /// <summary>Inverse mass as the solver sees it: none for bodies that do not give way.</summary>
    internal float InverseMass => BodyType == RigidbodyType2D.Dynamic ? 1f / _mass : 0f;

    protected override void OnEnabled() => World.Current.GetSystem<Physics2DSystem>().Register(this);

    protected override void OnDisabled() => World.Current.GetSystem<Physics2DSystem>().Unregister(this);
}
