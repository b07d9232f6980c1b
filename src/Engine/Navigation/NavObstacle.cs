namespace Marrowby.Engine;

/// <summary>
/// Something that blocks agents where the level's colliders do not say so, such as a door. While enabled
/// with <see cref="Carving"/> on it cuts its outline, grown by the agent radius, out of the walkable surface;
/// switching it off gives the surface back. Without carving, agents steer round it as round an agent that
/// never gives way. Its object's own colliders are left out of the bake.
/// </summary>
public sealed class NavObstacle : Component
{
    private NavObstacleShape _shape = NavObstacleShape.Box;
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private float _radius = 0.5f;
    private float _height = 2f;
    private bool _carving = true;

    public NavObstacleShape Shape
    {
        get => _shape;
        set => Change(ref _shape, value);
    }

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Change(ref _center, value);
    }

    /// <summary>Full size of a box obstacle, before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, MathF.Abs(value));
    }

    public float Height
    {
        get => _height;
        set => Change(ref _height, MathF.Abs(value));
    }

    /// <summary>Whether it cuts the walkable surface.</summary>
    public bool Carving
    {
        get => _carving;
        set => Change(ref _carving, value);
    }

    [field: NonSerialized]
    internal int SeenVersion { get; set; } = -1;

    /// <summary>Radius of a circle round the outline on the ground, for agents to keep clear of when it does not carve.</summary>
    internal float FootprintRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            return _shape == NavObstacleShape.Capsule
                ? _radius * MathF.Max(MathF.Abs(scale.x), MathF.Abs(scale.z))
                : 0.5f * new Vector2(_size.x * scale.x, _size.z * scale.z).Length;
        }
    }

    protected override void OnEnabled() => World.Current.GetSystem<NavigationSystem>().Register(this);

    protected override void OnDisabled() => World.Current.GetSystem<NavigationSystem>().Unregister(this);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        World.CurrentOrNull?.FindSystem<NavigationSystem>()?.ObstaclesChanged();
    }
}
