namespace Korvane.UI;

/// <summary>An in, out or state animation of a UI element: a move, a rotation, a scale and a fade, each optional.</summary>
[Serializable]
public sealed class Anim
{
    // A disabled part never holds the earliest start.
    private const float DisabledStartDelay = 10000f;

    public enum AnimationType
    {
        In = 0,
        Out = 1,
        State = 2,
    }

    public AnimationType animationType;
    public Move move;
    public Rotate rotate;
    public Scale scale;
    public Fade fade;

    public Anim()
        : this(AnimationType.In)
    {
    }

    public Anim(AnimationType type)
    {
        animationType = type;
        move = new Move(type);
        rotate = new Rotate(type);
        scale = new Scale(type);
        fade = new Fade(type);
    }

    /// <summary>Whether any part is enabled.</summary>
    public bool Enabled => move.enabled || rotate.enabled || scale.enabled || fade.enabled;

    /// <summary>The smallest delay among the enabled parts; 0 when none is enabled.</summary>
    public float StartDelay
    {
        get
        {
            if (!Enabled)
            {
                return 0f;
            }
            return MathF.Min(MathF.Min(Delay(move), Delay(rotate)), MathF.Min(Delay(scale), Delay(fade)));
        }
    }

    /// <summary>The latest end (delay plus duration) among the enabled parts.</summary>
    public float TotalDuration
        => MathF.Max(MathF.Max(move.TotalDuration, rotate.TotalDuration), MathF.Max(scale.TotalDuration, fade.TotalDuration));

    /// <summary>The type swapped between in and out; a state stays a state.</summary>
    public static AnimationType Opposite(AnimationType type) => type switch
    {
        AnimationType.In => AnimationType.Out,
        AnimationType.Out => AnimationType.In,
        _ => type,
    };

    public void Reset(AnimationType type)
    {
        animationType = type;
        move.Reset(type);
        rotate.Reset(type);
        scale.Reset(type);
        fade.Reset(type);
    }

    /// <summary>A deep copy.</summary>
    public Anim Copy() => new(animationType) { move = move.Copy(), rotate = rotate.Copy(), scale = scale.Copy(), fade = fade.Copy() };

    /// <summary>Takes over the type and the parts of <paramref name="other"/>.</summary>
    public void UpdateValues(Anim other)
    {
        animationType = other.animationType;
        move = other.move.Copy();
        rotate = other.rotate.Copy();
        scale = other.scale.Copy();
        fade = other.fade.Copy();
    }

    /// <summary>The opposite animation, for turning an in animation into its out twin.</summary>
    public Anim Reverse() => new(Opposite(animationType))
    {
        move = move.Reversed(),
        rotate = rotate.Reversed(),
        scale = scale.Reversed(),
        fade = fade.Reversed(),
    };

    private static float Delay(AnimPart part) => part.enabled ? part.startDelay : DisabledStartDelay;
}
