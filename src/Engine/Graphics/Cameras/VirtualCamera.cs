namespace Marrowby.Engine;

/// <summary>
/// A place the real camera can be: its own pose, or one that follows a target at an offset and turns
/// to look at another. A <see cref="CameraBrain"/> on the real camera shows the live one: the highest
/// <see cref="Priority"/> among enabled virtual cameras, the one activated last among equals.
/// </summary>
public sealed class VirtualCamera : Component
{
    private static readonly WorldLocal<Registry> State = new(static () => new Registry());

    public int Priority { get; set; } = 10;

    /// <summary>When set, the camera sits at this target's position plus <see cref="FollowOffset"/>.</summary>
    public Transform? Follow { get; set; }

    /// <summary>When set, the camera turns to look at this target.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Offset from <see cref="Follow"/> in world axes.</summary>
    public Vector3 FollowOffset { get; set; } = new(0f, 2f, -5f);

    public LensSettings Lens { get; set; } = LensSettings.Default;

    /// <summary>When it last became enabled or was prioritised: later wins among equal priorities.</summary>
    public long ActivationStamp { get; private set; }

    /// <summary>Every enabled virtual camera of the world.</summary>
    public static IReadOnlyList<VirtualCamera> All => State.Value.Cameras;

    /// <summary>The live one: highest priority, then latest activation; null when there is none.</summary>
    public static VirtualCamera? Live
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var camera in State.Value.Cameras)
            {
                if (best is null || camera.Priority > best.Priority || (camera.Priority == best.Priority && camera.ActivationStamp > best.ActivationStamp))
                {
                    best = camera;
                }
            }
            return best;
        }
    }

    /// <summary>Makes it the latest activated, so it wins against others of the same priority.</summary>
    public void Prioritize() => ActivationStamp = ++State.Value.Stamp;

    /// <summary>Where the camera should be and which way it should face now.</summary>
    public (Vector3 Position, Quaternion Rotation) Pose
    {
        get
        {
            var position = Follow.OrNull() is { } follow ? follow.Position + FollowOffset : Transform.Position;
            var rotation = Transform.Rotation;
            if (LookAt.OrNull() is { } target)
            {
                var toward = target.Position - position;
                if (!toward.IsZero)
                {
                    rotation = Quaternion.LookRotation(toward);
                }
            }
            return (position, rotation);
        }
    }

    protected override void OnEnabled()
    {
        State.Value.Cameras.Add(this);
        Prioritize();
    }

    protected override void OnDisabled() => State.Value.Cameras.Remove(this);

    private sealed class Registry
    {
        public readonly List<VirtualCamera> Cameras = [];
        public long Stamp;
    }
}
