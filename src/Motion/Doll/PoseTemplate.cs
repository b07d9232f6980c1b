using Marrowby.Engine;

namespace Tessel.Doll;

/// <summary>How to sample a pose: a clip, the time in it, and an optional mask of the transforms to take.</summary>
[Serializable]
public sealed class PoseTemplate
{
    public string name = "";
    public AnimationClip? clip;
    public PoseMask? mask;
    public float time;

    /// <summary>When set, <see cref="time"/> is a share of the clip's length (0 its start, 1 its end).</summary>
    public bool normalizedTime = true;

    /// <summary>
    /// Samples the clip on a copy of <paramref name="go"/> made beside it and reads the pose off the copy. The
    /// copy is switched off at once, so no physics step sees its bodies, and destroyed at the end of the frame.
    /// </summary>
    public Pose CreateFromAnimation(SceneObject go)
    {
        var copy = EngineObject.Instantiate(go, go.Transform.Parent);
        try
        {
            if (clip is not null)
            {
                var seconds = normalizedTime ? time * clip.Length : time;
                clip.SampleAnimation(copy, seconds);
            }
            return CreateFromInstant(copy);
        }
        finally
        {
            // Destroyed at the end of the frame, like any play-time destruction, so a caller inside a
            // physics or lifecycle callback never sees the hierarchy change under it.
            copy.SetActive(false);
            EngineObject.Destroy(copy);
        }
    }

    /// <summary>The current local pose of the active parts on <paramref name="go"/> and below that the mask allows.</summary>
    public Pose CreateFromInstant(SceneObject go)
    {
        var pose = new Pose { name = name, isManual = false };
        foreach (var part in go.GetComponentsInChildren<Bodypart>())
        {
            if (!IsAllowed(go.Transform, part.Transform))
            {
                continue;
            }
            pose.parts.Add(new PosePart
            {
                part = part.partName,
                localPos = part.Transform.LocalPosition,
                localEul = part.Transform.LocalEulerAngles,
                localRot = part.Transform.LocalRotation,
            });
        }
        return pose;
    }

    /// <summary>Whether the mask takes the target: its path below the root decides; no mask, an empty path or no entry allows it.</summary>
    public bool IsAllowed(Transform root, Transform target)
    {
        if (mask is null)
        {
            return true;
        }
        var path = target.GetPathFrom(root, false, true);
        if (string.IsNullOrWhiteSpace(path))
        {
            return true;
        }
        foreach (var entry in mask.entries)
        {
            if (string.Equals(entry.path, path, StringComparison.Ordinal))
            {
                return entry.active;
            }
        }
        return true;
    }
}
