namespace Marrowby.Engine;

/// <summary>What a layer is playing: which state, how far through it and how fast.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length, float speedMultiplier)
    {
        _name = state.Name;
        ShortNameHash = state.ShortNameHash;
        FullPathHash = state.FullPathHash;
        TagHash = state.TagHash;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = state.Speed;
        SpeedMultiplier = speedMultiplier;
        Loop = state.Motion?.Loops ?? false;
    }

    private readonly string? _name;

    /// <summary>The state's name; empty when the layer plays nothing.</summary>
    public string Name => _name ?? "";

    public int ShortNameHash { get; }

    /// <summary>Hash of "Layer.State".</summary>
    public int FullPathHash { get; }

    public int TagHash { get; }

    /// <summary>Passes through the state so far: its integer part counts the loops (not wrapped).</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of one pass of the state's motion at speed 1.</summary>
    public float Length { get; }

    public float Speed { get; }

    public float SpeedMultiplier { get; }

    public bool Loop { get; }

    /// <summary>Whether this is the state of that name, given alone or as "Layer.State".</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return Name.Length > 0 && (hash == ShortNameHash || hash == FullPathHash);
    }

    public bool IsTag(string tag) => Name.Length > 0 && Animator.StringToHash(tag) == TagHash;
}
