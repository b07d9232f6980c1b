/*
 * Holds two colours and a colour event as one serializable settings object.
 */
using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Settings of <see cref="MonoColorRun"/>.</summary>
[Serializable]
public sealed class ColorRunConfig : ConfigAnim
{
    public Color start = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// Alpha equals that of start, so the defaults differ only in RGB.
    /// </summary>
    public Color end = new(0f, 0f, 0f, 1f);
    public ColorEvent onValue = new();
}
