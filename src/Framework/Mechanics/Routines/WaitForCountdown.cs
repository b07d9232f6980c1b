using Marrowby.Engine;

namespace Tessel;

/// <summary>Waits while a stored amount, reduced at every poll, stays above 0.</summary>
public sealed class WaitForCountdown : CustomWait
{
    private readonly Func<float>? getter;
    private readonly Action<float>? setter;
    private readonly Func<float>? deduction;

    /// <summary>Counts polls: a count of N goes on for N - 1 polls and is over at the N-th.</summary>
    public WaitForCountdown(int frames)
    {
        var left = frames;
        getter = () => left;
        setter = v => left = (int)v;
        deduction = static () => 1f;
    }

    /// <summary>Counts down any stored amount; without a deduction each poll takes the frame's scaled step.</summary>
    public WaitForCountdown(Func<float>? getter, Action<float>? setter, Func<float>? deduction)
    {
        this.getter = getter;
        this.setter = setter;
        this.deduction = deduction;
    }

    public override bool KeepWaiting
    {
        get
        {
            if (setter is not null)
            {
                var amount = getter?.Invoke() ?? 0f;
                setter(amount - (deduction?.Invoke() ?? GameTime.Delta));
            }
            return getter is not null && getter() > 0f;
        }
    }
}
