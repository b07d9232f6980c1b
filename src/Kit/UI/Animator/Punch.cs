namespace Korvane.UI;

/// <summary>A click punch: move, rotate and scale punches, each optional.</summary>
[Serializable]
public sealed class Punch
{
    public const float DEFAULT_PUNCH_START_DELAY = 0f;
    public const float DEFAULT_PUNCH_DURATION = 0.3f;
    public const int DEFAULT_PUNCH_VIBRATO = 4;
    public const float DEFAULT_PUNCH_ELASTICITY = 0.5f;

    public PunchMove move = new();
    public PunchRotate rotate = new();
    public PunchScale scale = new();

    public bool Enabled => move.enabled || rotate.enabled || scale.enabled;

    /// <summary>The latest end (delay plus duration) among the enabled punches.</summary>
    public float TotalDuration => MathF.Max(move.TotalDuration, MathF.Max(rotate.TotalDuration, scale.TotalDuration));

    public void Reset()
    {
        move.Reset();
        rotate.Reset();
        scale.Reset();
    }

    public Punch Copy() => new() { move = move.Copy(), rotate = rotate.Copy(), scale = scale.Copy() };
}
