namespace Marrowby.Engine;

/// <summary>
/// Keyed local position, rotation and scale of bones, each found by its path of names below the animated
/// object ("" is the object itself, "Hips/Spine/Arm_L" a descendant), plus events at times. Characters are
/// rigid parts parented to bones, so a clip moves bone transforms and nothing else. Built in code:
/// <code>new AnimationClip("Walk", 1f, loop: true).SetEulerRotation("Hips/Leg_L", (0f, new(30, 0, 0)), (0.5f, new(-30, 0, 0)), (1f, new(30, 0, 0)))</code>
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];
    private float _length;
    private float _lastKeyTime;

    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        Name = name;
        _length = length;
        Loop = loop;
    }

    /// <summary>Seconds of one pass: the length given, or the time of the last key when none was.</summary>
    public float Length
    {
        get => _length > 0f ? _length : _lastKeyTime;
        set => _length = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Whether the clip repeats when played by a state.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The bone paths this clip animates.</summary>
    public IEnumerable<string> Paths => _tracks.Select(t => t.Path).Distinct(StringComparer.Ordinal);

    /// <summary>Bumped on every change, so that animators re-map their bones.</summary>
    internal int Version { get; private set; }

    internal IReadOnlyList<ClipTrack> Tracks => _tracks;

    internal override bool Loops => Loop;

    /// <summary>Sets the local-position keys of a bone, replacing any it had.</summary>
    public AnimationClip SetPosition(string path, params (float Time, Vector3 Value)[] keys)
        => Put(ClipTrack.OfVectors(path, ClipChannel.Position, keys));

    /// <summary>Sets the local-rotation keys of a bone, replacing any it had.</summary>
    public AnimationClip SetRotation(string path, params (float Time, Quaternion Value)[] keys)
        => Put(ClipTrack.OfRotations(path, keys));

    /// <summary>Sets the local rotation of a bone as Euler angles in degrees, interpolated per angle.</summary>
    public AnimationClip SetEulerRotation(string path, params (float Time, Vector3 Degrees)[] keys)
        => Put(ClipTrack.OfVectors(path, ClipChannel.EulerRotation, keys));

    /// <summary>Sets the local-scale keys of a bone, replacing any it had.</summary>
    public AnimationClip SetScale(string path, params (float Time, Vector3 Value)[] keys)
        => Put(ClipTrack.OfVectors(path, ClipChannel.Scale, keys));

    /// <summary>Adds an event; events stay sorted by time.</summary>
    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var at = _events.FindIndex(e => e.Time > animationEvent.Time);
        _events.Insert(at < 0 ? _events.Count : at, animationEvent);
        Version++;
        return this;
    }

    /// <summary>Adds an event that calls <paramref name="functionName"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        var e = new AnimationEvent { Time = time, FunctionName = functionName };
        switch (argument)
        {
            case null:
                break;
            case float f:
                e.FloatParameter = f;
                break;
            case int i:
                e.IntParameter = i;
                break;
            case string s:
                e.StringParameter = s;
                break;
            default:
                e.ObjectParameter = argument;
                break;
        }
        return AddEvent(e);
    }

    /// <summary>Poses the bones below <paramref name="root"/> as this clip has them at <paramref name="time"/> seconds, without an animator.</summary>
    public void SampleAnimation(SceneObject root, float time)
    {
        ArgumentNullException.ThrowIfNull(root);
        var at = SampleTime(time);
        foreach (var track in _tracks)
        {
            var bone = AnimatorBinding.Resolve(root.Transform, track.Path);
            if (bone is null)
            {
                continue;
            }
            switch (track.Channel)
            {
                case ClipChannel.Position:
                    bone.LocalPosition = track.SampleVector(at);
                    break;
                case ClipChannel.Scale:
                    bone.LocalScale = track.SampleVector(at);
                    break;
                default:
                    bone.LocalRotation = track.SampleRotation(at);
                    break;
            }
        }
    }

    /// <summary>The clip time for a time in seconds: wrapped when looping, clamped otherwise.</summary>
    internal float SampleTime(float seconds)
    {
        var length = Length;
        if (length <= 0f)
        {
            return 0f;
        }
        return Loop ? Maths.Repeat(seconds, length) : Maths.Clamp(seconds, 0f, length);
    }

    internal override float LengthFor(Animator animator) => Length;

    internal override IEnumerable<AnimationClip> Clips()
    {
        yield return this;
    }

    internal override AnimationClip? EventClip(Animator animator) => this;

    internal override void Sample(Pose pose, Animator animator, float normalizedTime, bool additive)
    {
        var bones = animator.Binding.BonesOf(this);
        var length = Length;
        var time = (Loop ? Maths.Repeat(normalizedTime, 1f) : Maths.Clamp01(normalizedTime)) * length;
        for (var i = 0; i < _tracks.Count; i++)
        {
            var bone = bones[i];
            if (bone < 0)
            {
                continue;
            }
            var track = _tracks[i];
            switch (track.Channel)
            {
                case ClipChannel.Position:
                    var p = track.SampleVector(time);
                    pose.SetPosition(bone, additive ? p - track.SampleVector(0f) : p);
                    break;
                case ClipChannel.Scale:
                    var s = track.SampleVector(time);
                    pose.SetScale(bone, additive ? Pose.Ratio(s, track.SampleVector(0f)) : s);
                    break;
                default:
                    var r = track.SampleRotation(time);
                    pose.SetRotation(bone, additive ? Quaternion.Inverse(track.SampleRotation(0f)) * r : r);
                    break;
            }
        }
    }

    private AnimationClip Put(ClipTrack track)
    {
        var rotation = track.Channel is ClipChannel.Rotation or ClipChannel.EulerRotation;
        _tracks.RemoveAll(t => t.Path == track.Path
            && (t.Channel == track.Channel || (rotation && t.Channel is ClipChannel.Rotation or ClipChannel.EulerRotation)));
        _tracks.Add(track);
        _lastKeyTime = _tracks.Max(t => t.LastTime);
        Version++;
        return this;
    }
}
