/*
 * Holds the alphas of a graphic fade; fromAlpha counts only while useFrom is set.
 */
namespace Tessel.MonoAnim;

/// <summary>Settings of <see cref="MonoGraphicFader"/>.</summary>
[Serializable]
public sealed class GraphicFadeConfig : ConfigAnimWithFrom
{
    public float fromAlpha;
    public float targetAlpha = 1f;
}
