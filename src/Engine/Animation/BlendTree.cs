namespace Marrowby.Engine;

/// <summary>
/// A one-dimensional blend: children at thresholds along a float parameter, the two around the
/// parameter's value mixed by where it lies between them (the ends hold beyond the first and last).
/// Children play in step: one normalised time drives them all, over a length mixed by the same weights.
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly List<(Motion Motion, float Threshold)> _children = [];

    public BlendTree(string name, string parameter)
    {
        Name = name;
        Parameter = parameter;
        ParameterHash = Animator.StringToHash(parameter);
    }

    /// <summary>The float parameter that picks the blend.</summary>
    public string Parameter { get; }

    public IReadOnlyList<(Motion Motion, float Threshold)> Children => _children;

    internal int ParameterHash { get; }

    internal override bool Loops => _children.Exists(c => c.Motion.Loops);

    /// <summary>Adds a child at a threshold; children are kept in threshold order.</summary>
    public BlendTree Add(Motion motion, float threshold)
    {
        ArgumentNullException.ThrowIfNull(motion);
        var at = _children.FindIndex(c => c.Threshold > threshold);
        _children.Insert(at < 0 ? _children.Count : at, (motion, threshold));
        return this;
    }

    internal override IEnumerable<AnimationClip> Clips() => _children.SelectMany(c => c.Motion.Clips());

    internal override float LengthFor(Animator animator)
    {
        var (a, b, t) = Weights(animator);
        if (a < 0)
        {
            return 0f;
        }
        var lengthA = _children[a].Motion.LengthFor(animator);
        return b < 0 ? lengthA : Maths.LerpUnclamped(lengthA, _children[b].Motion.LengthFor(animator), t);
    }

    internal override AnimationClip? EventClip(Animator animator)
    {
        var (a, b, t) = Weights(animator);
        if (a < 0)
        {
            return null;
        }
        return (b >= 0 && t > 0.5f ? _children[b] : _children[a]).Motion.EventClip(animator);
    }

    internal override void Sample(Pose pose, Animator animator, float normalizedTime, bool additive)
    {
        var (a, b, t) = Weights(animator);
        if (a < 0)
        {
            return;
        }
        if (b < 0)
        {
            _children[a].Motion.Sample(pose, animator, normalizedTime, additive);
            return;
        }
        var other = animator.Binding.RentPose();
        other.StartFrom(pose);
        _children[a].Motion.Sample(pose, animator, normalizedTime, additive);
        _children[b].Motion.Sample(other, animator, normalizedTime, additive);
        pose.BlendTowards(other, t);
        animator.Binding.ReturnPose(other);
    }

    /// <summary>The child at or below the parameter, the one above (or -1) and the weight of the one above.</summary>
    private (int A, int B, float T) Weights(Animator animator)
    {
        if (_children.Count == 0)
        {
            return (-1, -1, 0f);
        }
        var value = animator.ReadFloat(ParameterHash);
        if (_children.Count == 1 || value <= _children[0].Threshold)
        {
            return (0, -1, 0f);
        }
        for (var i = 1; i < _children.Count; i++)
        {
            if (value < _children[i].Threshold)
            {
                var low = _children[i - 1].Threshold;
                var t = Maths.InverseLerp(low, _children[i].Threshold, value);
                return (i - 1, i, t);
            }
        }
        return (_children.Count - 1, -1, 0f);
    }
}
