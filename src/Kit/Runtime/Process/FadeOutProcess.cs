using Marrowby.Engine;

namespace Korvane.Core.Runtime.Process;

/// <summary>Fades a UI graphic's alpha, by default from 0 to 1.</summary>
public class FadeOutProcess : GraphicFadeProcess
{
    private const float DefaultStart = 0f;
    private const float DefaultEnd = 1f;

    public FadeOutProcess(float _duration, Graphic _graphic)
        : base(_duration, _graphic, DefaultStart, DefaultEnd)
    {
    }

    public FadeOutProcess(float _duration, Graphic _graphic, bool fromCurrentAlpha)
        : base(_duration, _graphic, CurrentAlphaOr(_graphic, fromCurrentAlpha, DefaultStart), DefaultEnd)
    {
    }

    public FadeOutProcess(float _duration, Graphic _graphic, float endAlpha)
        : base(_duration, _graphic, DefaultStart, endAlpha)
    {
    }

    public FadeOutProcess(float _duration, Graphic _graphic, float startAlpha, float endAlpha)
        : base(_duration, _graphic, startAlpha, endAlpha)
    {
    }

    public FadeOutProcess(float _duration, Graphic _graphic, float endAlpha, bool fromCurrentAlpha)
        : base(_duration, _graphic, CurrentAlphaOr(_graphic, fromCurrentAlpha, DefaultStart), endAlpha)
    {
    }
}
