namespace Marrowby.Engine;

/// <summary>What a state plays: a clip, or a blend of clips driven by a parameter.</summary>
public abstract class Motion
{
    /// <summary>A clip of no length counts as this long, so that normalised time still moves through it.</summary>
    internal const float ZeroLengthSeconds = 1f / 30f;

    public string Name { get; set; } = "";

    /// <summary>Whether the motion repeats; a state's normalised time keeps growing either way.</summary>
    internal abstract bool Loops { get; }

    /// <summary>Seconds of one pass at speed 1 under the current parameters.</summary>
    internal abstract float LengthFor(Animator animator);

    /// <summary>Every clip this motion may play, for binding bones.</summary>
    internal abstract IEnumerable<AnimationClip> Clips();

    /// <summary>
    /// Writes the motion's pose at <paramref name="normalizedTime"/> over <paramref name="pose"/>, which holds the
    /// values to keep where the motion has no track. With <paramref name="additive"/> it writes the change from its first frame.
    /// </summary>
    internal abstract void Sample(Pose pose, Animator animator, float normalizedTime, bool additive);

    /// <summary>The clip whose events fire while this motion plays.</summary>
    internal abstract AnimationClip? EventClip(Animator animator);
}
