/*
 * Runs its callback once when playback reaches the delay, and arms it again whenever playback is
 * applied at a point before it.
 */
namespace Marrowby.Engine;

/// <summary>A tween that only waits and then calls back; kill it to cancel the call.</summary>
internal sealed class DelayedCall : Tween
{
    private Action? _callback;
    private bool _called;

    internal void Setup(float seconds, Action callback)
    {
        Duration = Math.Max(0f, seconds);
        _callback = callback;
    }

    private protected override void ApplyLoop(int loopIndex, float local, bool backwards, bool fireCallbacks)
    {
        if (local < Duration)
        {
            _called = false;
            return;
        }
        // A pass with callbacks off leaves _called false, so a later one can still make the call.
        if (_called || !fireCallbacks || _callback is null)
        {
            return;
        }
        // Set before the call, so a callback that throws or re-enters does not run twice.
        _called = true;
        try
        {
            _callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, _callback.Target);
        }
    }

    internal override void ResetForReuse(TweenDefaults defaults)
    {
        base.ResetForReuse(defaults);
        _callback = null;
        _called = false;
    }
}
