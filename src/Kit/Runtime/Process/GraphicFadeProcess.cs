using Marrowby.Engine;

namespace Korvane.Core.Runtime.Process;

/// <summary>The shared body of the two UI fades: the graphic's alpha follows the interpolated value.</summary>
public abstract class GraphicFadeProcess : InterpolateProcess
{
    protected Graphic graphic;

    protected GraphicFadeProcess(float _duration, Graphic _graphic, float _startAlpha, float _endAlpha)
    {
        duration = _duration;
        graphic = _graphic;
        startValue = _startAlpha;
        difference = _endAlpha - _startAlpha;
        t = 0f;
    }

    protected static float CurrentAlphaOr(Graphic graphic, bool fromCurrentAlpha, float fallback)
        => fromCurrentAlpha ? graphic.Color.a : fallback;

    public override void TimeUpdated()
    {
        var color = graphic.Color;
        color.a = CurrentValue;
        graphic.Color = color;
    }
}
