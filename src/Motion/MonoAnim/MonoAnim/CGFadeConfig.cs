namespace Tessel.MonoAnim;

/// <summary>Settings of <see cref="MonoCanvasGroupFader"/>.</summary>
[Serializable]
public sealed class CGFadeConfig : ConfigAnimWithFrom
{
    public float fromAlpha;
    public float targetAlpha = 1f;

    /// <summary>Flags set only while the alpha is 1; -1 (not above 0) leaves both alone.</summary>
    public CGOption onlyAtOneAlpha = (CGOption)(-1);
}
