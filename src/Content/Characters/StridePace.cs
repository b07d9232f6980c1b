using Marrowby.Engine;

namespace Marrowby.Content.Characters;

/// <summary>
/// Tells a character's animator how fast it goes over the ground, so that its steps keep pace: the
/// locomotion blend picks a stand, walk or run by the pace, and the rate plays that stride just fast
/// enough for the foot on the ground to stay where it was put down. Pace is in metres a second at the
/// rig's own size, so a bigger character takes the same steps more slowly.
/// </summary>
public sealed class StridePace : Component
{
    /// <summary>The float parameter that picks the blend: ground speed over the character's size.</summary>
    public const string PaceParameter = "StridePace";

    /// <summary>The float parameter that scales the stride's playback.</summary>
    public const string RateParameter = "StrideRate";

    /// <summary>The float parameter that scales the carrying stride's playback.</summary>
    public const string CarryRateParameter = "CarryRate";

    /// <summary>How quickly the measured pace follows the real one, per second; it hides a frame's jitter.</summary>
    private const float Follow = 12f;

    /// <summary>A move faster than this in one frame is a jump cut (a respawn or a teleport), not a step.</summary>
    private const float CutSpeed = 25f;

    private static readonly int PaceHash = Animator.StringToHash(PaceParameter);
    private static readonly int RateHash = Animator.StringToHash(RateParameter);
    private static readonly int CarryRateHash = Animator.StringToHash(CarryRateParameter);

    private Animator? _animator;
    private Transform? _model;
    private Vector3 _last;
    private bool _placed;

    /// <summary>The smoothed pace last handed to the animator.</summary>
    public float Pace { get; private set; }

    /// <summary>How fast a stride blended for <paramref name="pace"/> must play so its planted foot keeps up.</summary>
    public static float RateFor(float pace)
    {
        var (walk, run) = (CharacterClips.WalkPace, CharacterClips.RunPace);
        if (pace <= walk)
        {
            // Below a walk the blend shortens the steps with the pace; the rhythm stays.
            return 1f;
        }

        var natural = pace >= run ? run : walk + ((run - walk) * ((pace - walk) / (run - walk)));
        return pace / natural;
    }

    /// <summary>The carrying stride's rate: its steps shorten below its own pace and quicken above it.</summary>
    public static float CarryRateFor(float pace) => pace <= CharacterClips.CarryPace ? 1f : pace / CharacterClips.CarryPace;

    protected override void OnWake()
    {
        _animator = GetComponent<Animator>();
        _model = Transform.Find(CharacterBones.Model);
    }

    protected override void OnEnabled() => _placed = false;

    protected override void OnFrame()
    {
        var dt = GameTime.Delta;
        var now = Transform.Position;
        if (!_placed || dt <= 0f)
        {
            _last = now;
            _placed = true;
            return;
        }

        var step = now - _last;
        _last = now;
        var speed = MathF.Sqrt((step.x * step.x) + (step.z * step.z)) / dt;
        if (speed > CutSpeed)
        {
            return;
        }

        var size = _model is null ? 1f : MathF.Max(0.01f, _model.LossyScale.y);
        Pace += ((speed / size) - Pace) * MathF.Min(1f, Follow * dt);
        if (_animator is not null)
        {
            _animator.SetFloat(PaceHash, Pace);
            _animator.SetFloat(RateHash, RateFor(Pace));
            _animator.SetFloat(CarryRateHash, CarryRateFor(Pace));
        }
    }
}
