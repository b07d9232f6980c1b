using Marrowby.Engine;

/// <summary>
/// Keeps the follow camera off the back of the player's head where walls press in. It turns a node between the
/// rig's tilted pivot and the camera: when the boom behind the player is short it raises the boom to look down
/// more steeply, and when rising is not enough (a low ceiling) it swings the boom toward the side with the most
/// room, easing back to the plain view once there is room again. The collision component still shortens the
/// lifted boom in front of anything that remains in the way, so the camera never stands inside it.
/// </summary>
/// <remarks>
/// Runs before the collision component's late hook, which measures along the boom as this component left it.
/// </remarks>
[ExecutionOrder(-100)]
public sealed partial class CameraLift : Component
{
    /// <summary>Steps of the search over rises, degrees.</summary>
    private const float RiseStep = 12f;

    /// <summary>Steps of the search over swings to each side, degrees.</summary>
    private const float SwingStep = 30f;

    /// <summary>A swing counts this many times a rise of the same angle: rising keeps the way ahead in view.</summary>
    private const float SwingCost = 1.5f;

    /// <summary>Metres below the look-at point that the player's feet stand, a little above the floor.</summary>
    private const float FeetBelowTarget = 0.9f;

    /// <summary>Metres of boom below which a charged throw's low view gives way to a rise: the lens would press against the player.</summary>
    private const float AimingRoom = 0.6f;

    /// <summary>Metres of room a pose loses when it does not see the player's feet.</summary>
    private const float HiddenFeet = 1.5f;

    /// <summary>Degrees of rise held for each degree the swing still has to go.</summary>
    private const float CrossingRise = 1f;

    /// <summary>
    /// Metres of room a degree of rise is worth, when no pose has room enough: little, since in a tight spot every
    /// centimetre of boom keeps the lens off the player's back.
    /// </summary>
    private const float MetresPerDegree = 0.001f;

    /// <summary>
    /// Frames skipped after a search that found a pose with room: the lift eases over many frames, so a choice a
    /// few frames old looks the same, and each search casts along every cheaper pose.
    /// </summary>
    private const int SearchGap = 2;

    /// <summary>Frames skipped after a search in which no pose had room enough: such a search tries every pose.</summary>
    private const int StarvedGap = 6;

    /// <summary>
    /// Metres by which a pose has to beat the present one before the lift changes its mind, so that it does not
    /// hop between two poses that are about as good.
    /// </summary>
    private const float Slack = 0.35f;

    /// <summary>Metres past the longest boom that the search's casts look, for the root's trail and the lens's depth.</summary>
    private const float SearchReachMargin = 2f;

    /// <summary>Metres of room the present pose is given ahead of the others when none has room enough.</summary>
    private const float Stickiness = 0.1f;

    /// <summary>
    /// Metres of boom below which a turn on its way is cut short and the boom jumps to its goal: turning through a wall
    /// would pull the camera up against the player's head for the rest of the turn.
    /// </summary>
    private const float CutBelow = 0.7f;

    public FollowPlayer? followPlayer;
    public CameraCollider? boom;

    /// <summary>The node between the rig's tilted pivot and the camera that this component turns.</summary>
    public Transform? lift;

    /// <summary>A boom this long shows the player's whole figure and the way ahead, metres.</summary>
    public float roomyBoom = 3f;

    /// <summary>
    /// Largest rise above the rig's own pitch, degrees: enough to reach the steepest pitch from the view that looks
    /// up the most (the rig's lowest pitch less the boom's tilt), since a player backed into a corner has room only
    /// overhead.
    /// </summary>
    public float maxRise = 120f;

    /// <summary>Steepest downward pitch a rise may reach, degrees: straight down would leave the stick no forward.</summary>
    public float steepestPitch = 85f;

    /// <summary>
    /// Largest rise while the player charges a throw, degrees: the throw goes where the view points, and a boom raised
    /// far would point the view into the floor whatever the player drags. Carrying a prop about is not aiming.
    /// </summary>
    public float aimingRise = 12f;

    /// <summary>Largest swing to either side, degrees.</summary>
    public float maxSwing = 60f;

    /// <summary>Most degrees a second the lift turns.</summary>
    public float turnSpeed = 160f;

    /// <summary>Share of the remaining turn taken in one second, before the speed limit.</summary>
    public float ease = 8f;

    [NonSerialized]
    private (float Rise, float Swing)[]? _poses;

    [NonSerialized]
    private int _goal;

    /// <summary>Free boom along the goal pose when it was chosen, metres.</summary>
    [NonSerialized]
    private float _goalFree;

    /// <summary>Whether the last search held the rise low for a charged throw.</summary>
    [NonSerialized]
    private bool _riseHeld;

    /// <summary>Whether the present charge has given up the low view, the lens having been pressed against the player.</summary>
    [NonSerialized]
    private bool _riseFreed;

    /// <summary>Frames left before the next search.</summary>
    [NonSerialized]
    private int _wait;

    /// <summary>Degrees the boom is raised now.</summary>
    public float Rise { get; private set; }

    /// <summary>Degrees the boom is swung to the right (negative: to the left) now.</summary>
    public float Swing { get; private set; }

    /// <summary>The pose the lift turns toward: rise and swing, degrees.</summary>
    public (float Rise, float Swing) Goal => Poses()[_goal];

    protected override void OnLateFrame()
    {
        if (lift is null)
        {
            return;
        }

        if (followPlayer is not { target: not null, CamType: CameraType.ThirdView } || boom is not { isCamCut: false } || lift.Parent is not { } pivot)
        {
            Rise = Swing = 0f;
            _goal = _wait = 0;
            _goalFree = 0f;
            _riseHeld = _riseFreed = false;
            lift.LocalRotation = Quaternion.Identity;
            return;
        }

        var (pitch, yaw) = Heading(pivot.Forward);
        if (_wait > 0)
        {
            _wait--;
        }
        else
        {
            _goal = Choose(pitch, yaw);
        }

        var (rise, swing) = Poses()[_goal];
        if (_riseHeld && Aiming())
        {
            rise = MathF.Min(rise, aimingRise);
        }

        // Crossing from one side to the other the boom passes over the player, where a narrow place has the most room.
        if (MathF.Abs(Swing) > 1f && MathF.Abs(swing) > 1f && MathF.Sign(Swing) != MathF.Sign(swing))
        {
            rise = MathF.Max(rise, MathF.Min(maxRise, MathF.Abs(swing - Swing) * CrossingRise));
        }
        float dt = GameTime.Delta;
        Rise = Turn(Rise, rise, dt);
        Swing = Turn(Swing, swing, dt);
        if (_goalFree > CutBelow && (MathF.Abs(Rise - rise) > 1f || MathF.Abs(Swing - swing) > 1f)
            && boom.FreeBoomAlong(-(Pose(pitch, yaw, Rise, Swing) * Vector3.Forward), boom.dis_max) < CutBelow)
        {
            (Rise, Swing) = (rise, swing);
        }
        lift.Rotation = Pose(pitch, yaw, Rise, Swing);
    }

    /// <summary>Whether the followed player charges a throw or is letting it go.</summary>
    private bool Aiming() => followPlayer?.target?.SceneObject.GetComponentInParent<PlayerThrow>() is { } thrower
        && (thrower.isCharging || thrower.IsReleasing);

    /// <summary>How far a pose is from the rig's own view, in degrees of rise.</summary>
    private static float Cost(float rise, float swing) => rise + (MathF.Abs(swing) * SwingCost);

    private float Turn(float now, float goal, float dt)
    {
        var step = (goal - now) * Maths.Clamp01(ease * dt);
        var most = turnSpeed * dt;
        return now + Math.Clamp(step, -most, most);
    }

    private float Steepen(float pitch, float rise) => pitch >= steepestPitch ? pitch : MathF.Min(pitch + rise, steepestPitch);

    /// <summary>The boom's world rotation for the rig's heading raised by <paramref name="rise"/> and swung by <paramref name="swing"/>.</summary>
    private Quaternion Pose(float pitch, float yaw, float rise, float swing) => Quaternion.Euler(Steepen(pitch, rise), yaw + swing, 0f);

    /// <summary>Downward pitch and yaw of <paramref name="forward"/>, degrees.</summary>
    private static (float Pitch, float Yaw) Heading(Vector3 forward)
    {
        var pitch = MathF.Asin(Math.Clamp(-forward.y, -1f, 1f)) * Maths.Rad2Deg;
        var yaw = MathF.Atan2(forward.x, forward.z) * Maths.Rad2Deg;
        return (pitch, yaw);
    }
}
