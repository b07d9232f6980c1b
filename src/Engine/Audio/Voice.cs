namespace Marrowby.Engine;

/// <summary>
/// One clip sounding: a source's main clip or one of its one-shots. The mixer's lock guards every field
/// that both threads touch (position, gains, flags).
/// </summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float scale, bool oneShot)
{
    public AudioSource Source { get; } = source;

    public AudioClip Clip { get; } = clip;

    /// <summary>The one-shot's volume scale; 1 for a main clip.</summary>
    public float Scale { get; } = scale;

    public bool OneShot { get; } = oneShot;

    /// <summary>Playback position in the clip's frames.</summary>
    public double Position { get; set; }

    public bool Loop { get; set; }

    public float Pitch { get; set; } = 1f;

    public bool Paused { get; set; }

    public bool Finished { get; set; }

    /// <summary>Gains the main thread asks for; the render ramps towards them over one buffer.</summary>
    public float TargetLeft { get; set; }

    public float TargetRight { get; set; }

    public float Left { get; set; }

    public float Right { get; set; }

    /// <summary>Moves the position by <paramref name="frames"/>, wrapping a loop and finishing otherwise.</summary>
    public void Advance(double frames)
    {
        var length = Clip.FrameCount;
        Position += frames;
        if (Position < length)
        {
            return;
        }
        if (Loop && length > 0)
        {
            Position %= length;
        }
        else
        {
            Position = length;
            Finished = true;
        }
    }
}
