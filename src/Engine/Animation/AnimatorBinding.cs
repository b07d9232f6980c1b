namespace Marrowby.Engine;

/// <summary>
/// The bones one animator drives: every path its controller's clips name, resolved below the animator's
/// object, with the pose each bone had before it was first animated (bones that no layer writes in a
/// frame return to it).
/// </summary>
internal sealed class AnimatorBinding
{
    private readonly Dictionary<string, int> _indexByPath = new(StringComparer.Ordinal);
    private readonly List<string> _paths = [];
    private readonly List<Transform?> _bones = [];
    private readonly Dictionary<AnimationClip, (int Version, int[] Bones)> _clipBones = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<Pose> _spare = new();
    private Transform? _root;

    public Pose Rest { get; } = new();

    public int Count => _paths.Count;

    /// <summary>Set when a clip names a bone that is not bound, so that the animator binds again.</summary>
    public bool Stale { get; set; }

    /// <summary>A bone by path below <paramref name="root"/>; the empty path is the root itself.</summary>
    public static Transform? Resolve(Transform root, string path)
        => path.Length == 0 ? root : root.Find(path);

    /// <summary>Adds the bones of every clip of the controller that are not bound yet.</summary>
    public void Bind(Transform root, AnimatorController controller)
    {
        if (_root != root)
        {
            Clear();
            _root = root;
        }
        Stale = false;
        _clipBones.Clear();
        foreach (var clip in controller.AllClips())
        {
            foreach (var track in clip.Tracks)
            {
                Add(track.Path);
            }
        }
    }

    /// <summary>Forgets every bone and its rest pose; the next bind captures them anew.</summary>
    public void Clear()
    {
        _indexByPath.Clear();
        _paths.Clear();
        _bones.Clear();
        _clipBones.Clear();
        Rest.Resize(0);
        _root = null;
    }

    /// <summary>Bone index of each of the clip's tracks.</summary>
    public int[] BonesOf(AnimationClip clip)
    {
        if (_clipBones.TryGetValue(clip, out var cached) && cached.Version == clip.Version)
        {
            return cached.Bones;
        }
        // A path not bound yet (the clip changed after binding) is left out this frame and bound on the next.
        var bones = new int[clip.Tracks.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            if (_indexByPath.TryGetValue(clip.Tracks[i].Path, out var index))
            {
                bones[i] = index;
            }
            else
            {
                bones[i] = -1;
                Stale = true;
            }
        }
        _clipBones[clip] = (clip.Version, bones);
        return bones;
    }

    public Pose RentPose() => _spare.Count > 0 ? _spare.Pop() : new Pose();

    public void ReturnPose(Pose pose) => _spare.Push(pose);

    /// <summary>Writes the pose to the bones; a bone whose object is gone is skipped.</summary>
    public void Apply(Pose pose)
    {
        for (var i = 0; i < _bones.Count; i++)
        {
            var bone = _bones[i];
            if (bone is null || bone.IsDestroyed)
            {
                continue;
            }
            // Only real changes: every write marks the bone and its children as moved.
            var position = pose.Positions[i];
            var rotation = pose.Rotations[i];
            if (!bone.LocalPosition.Equals(position) || !bone.LocalRotation.Equals(rotation))
            {
                bone.SetLocalPositionAndRotation(position, rotation);
            }
            var scale = pose.Scales[i];
            if (!bone.LocalScale.Equals(scale))
            {
                bone.LocalScale = scale;
            }
        }
    }

    private int Add(string path)
    {
        if (_indexByPath.TryGetValue(path, out var index))
        {
            return index;
        }
        index = _paths.Count;
        var bone = Resolve(_root!, path);
        _indexByPath[path] = index;
        _paths.Add(path);
        _bones.Add(bone);
        Rest.Resize(index + 1);
        Rest.Positions[index] = bone?.LocalPosition ?? Vector3.Zero;
        Rest.Rotations[index] = bone?.LocalRotation ?? Quaternion.Identity;
        Rest.Scales[index] = bone?.LocalScale ?? Vector3.One;
        Rest.Written[index] = Pose.PositionChannel | Pose.RotationChannel | Pose.ScaleChannel;
        return index;
    }
}
