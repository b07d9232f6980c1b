using Marrowby.Engine;

namespace Korvane.Core.Runtime.Process;

/// <summary>Fades a UI graphic's alpha, by default from 1 to 0.</summary>
public class FadeInProcess : GraphicFadeProcess
{
    private const float DefaultStart = 1f;
    private const float DefaultEnd = 0f;

    public FadeInProcess(float _duration, Graphic _graphic)
        : base(_duration, _graphic, DefaultStart, DefaultEnd)
    {
    }

    public FadeInProcess(float _duration, Graphic _graphic, bool fromCurrentAlpha)
        : base(_duration, _graphic, CurrentAlphaOr(_graphic, fromCurrentAlpha, DefaultStart), DefaultEnd)
    {
    }

    public FadeInProcess(float _duration, Graphic _graphic, float endAlpha)
        : base(_duration, _graphic, DefaultStart, endAlpha)
    {
    }

    public FadeInProcess(float _duration, Graphic _graphic, float startAlpha, float endAlpha)
        : base(_duration, _graphic, startAlpha, endAlpha)
    {
    }

    public FadeInProcess(float _duration, Graphic _graphic, float endAlpha, bool fromCurrentAlpha)
        : base(_duration, _graphic, CurrentAlphaOr(_graphic, fromCurrentAlpha, DefaultStart), endAlpha)
    {
    }
}
