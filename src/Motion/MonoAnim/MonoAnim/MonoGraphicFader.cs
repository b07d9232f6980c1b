using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Fades the colour of the interface graphic on its object or below; without one it does nothing.</summary>
public sealed class MonoGraphicFader : AMonoTweenAnim<GraphicFadeConfig>
{
    private Graphic? _graphic;

    public float prevAlpha;

    /// <summary>The faded graphic, looked up once and again only after it was destroyed.</summary>
    public Graphic? Graphic => _graphic.Exists() ? _graphic : _graphic = GetComponentInChildren<Graphic>(true);

    public override void DoRun()
    {
        if (Graphic is not { } graphic)
        {
            return;
        }
        var config = AnimConfig;
        prevAlpha = graphic.Color.a;
        var tween = Tween.ToAlpha(() => graphic.Color, c => graphic.Color = c, config.targetAlpha, Duration);
        if (config.useFrom)
        {
            tween.From(config.fromAlpha);
        }
        SetupTween(tween);
    }

    public override void DoRevert()
    {
        base.DoRevert();
        if (Graphic is { } graphic)
        {
            graphic.Color = graphic.Color.WithAlpha(prevAlpha);
        }
    }
}
