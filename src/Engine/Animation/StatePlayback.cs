namespace Marrowby.Engine;

/// <summary>One state as a layer plays it: how far through it is, this update and the last.</summary>
internal sealed class StatePlayback(AnimatorState state, float normalizedTime)
{
    public AnimatorState State { get; } = state;

    public float Time { get; set; } = normalizedTime;

    public float PreviousTime { get; set; } = normalizedTime;

    /// <summary>Not updated yet: an event right at its starting time still fires.</summary>
    public bool Fresh { get; set; } = true;
}
