namespace Marrowby.Engine;

/// <summary>A named value of a controller that game code sets and transitions and blends read.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int index)
    {
        Name = name;
        Type = type;
        Hash = Animator.StringToHash(name);
        Index = index;
    }

    public string Name { get; }

    public AnimatorParameterType Type { get; }

    /// <summary>The name's hash, as <see cref="Animator.StringToHash"/> gives it.</summary>
    public int Hash { get; }

    /// <summary>The value a fresh animator starts with (bools and triggers: non-zero is set).</summary>
    public float DefaultValue { get; set; }

    internal int Index { get; }
}
