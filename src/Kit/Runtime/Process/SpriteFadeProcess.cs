using Marrowby.Engine;

namespace Korvane.Core.Runtime.Process;

/// <summary>
/// Fades a sprite graphic from its present alpha to a target alpha after an optional delay. The colour
/// becomes white with that alpha. A graphic destroyed on the way cancels the process untouched.
/// </summary>
public class SpriteFadeProcess : DelayedTimedProcess
{
    protected Graphic? spriteRenderer;
    protected float fromAlpha;
    protected float toAlpha;
    protected Color curColor = new(1f, 1f, 1f, 1f);

    public void SetInfo(Graphic _spriteRenderer, float _toAlpha, float _duration, float _delay, Action? _onCompletedAction)
    {
        spriteRenderer = _spriteRenderer;
        fromAlpha = _spriteRenderer.Color.a;
        toAlpha = _toAlpha;
        SetTiming(_duration, _delay, _onCompletedAction);
    }

    public override void TimeUpdated()
    {
        if (!spriteRenderer.Exists())
        {
            Cancel();
            return;
        }
        curColor.a = fromAlpha + (toAlpha - fromAlpha) * Math.Clamp(t / duration, 0f, 1f);
        spriteRenderer!.Color = new Color(1f, 1f, 1f, curColor.a);
    }
}
