namespace Korvane.UI;

/// <summary>An idle loop of a UI element: move, rotate, scale and fade loops, each optional.</summary>
[Serializable]
public sealed class Loop
{
    public enum LoopType
    {
        Restart = 0,
        Yoyo = 1,
        Incremental = 2,
    }

    public enum RotateMode
    {
        Fast = 0,
        FastBeyond360 = 1,
        WorldAxisAdd = 2,
        LocalAxisAdd = 3,
    }

    /// <summary>Play as soon as set up, instead of waiting for a play by id.</summary>
    public bool autoStart;
    public MoveLoop move = new();
    public RotateLoop rotate = new();
    public ScaleLoop scale = new();
    public FadeLoop fade = new();

    public bool Enabled => move.enabled || rotate.enabled || scale.enabled || fade.enabled;

    /// <summary>The latest end of one pass (delay plus duration) among the enabled parts.</summary>
    public float TotalDuration
        => MathF.Max(MathF.Max(move.TotalDuration, rotate.TotalDuration), MathF.Max(scale.TotalDuration, fade.TotalDuration));

    public void Reset()
    {
        autoStart = false;
        move.Reset();
        rotate.Reset();
        scale.Reset();
        fade.Reset();
    }

    public Loop Copy() => new() { autoStart = autoStart, move = move.Copy(), rotate = rotate.Copy(), scale = scale.Copy(), fade = fade.Copy() };
}
