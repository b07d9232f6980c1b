/*
 * Wraps a TimeIntervalPicker in an asset that answers for a date or for seconds since the epoch,
 * which are converted to a date first.
 */
using Marrowby.Engine;

namespace Tessel.Times;

/// <summary>A series of time windows as a shared asset.</summary>
public sealed class TimeIntervalScriptable : ConfigAsset
{
    public TimeIntervalPicker? picker = new();

    public TimeIntervalPicker? Picker => picker;

    public bool IsInAnyInterval(DateTime time, out TimeIntervalPicker.IntervalValue iv)
    {
        // Needed because a null picker skips the call that would set iv.
        iv = default;
        return picker is not null && picker.IsInAnyInterval(time, out iv);
    }

    public bool IsInAnyIntervalSinceEpoch(double seconds, bool utc, out TimeIntervalPicker.IntervalValue iv)
        => IsInAnyInterval(TimePicker.FromSecondsSinceEpoch(seconds, utc).GetDateTime(), out iv);
}
