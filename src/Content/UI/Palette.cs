/*
 * Holds the fixed colours, as red, green and blue shares from 0 to 1, that the panel builders use
 * for plates, words and outlines, so changing one recolours each place that uses it.
 */
using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>The one palette of the toy box: warm, saturated, soft.</summary>
public static class Palette
{
    /// <summary>
    /// Text given no colour uses this; its mean of 0.94 passes Label's 0.45 limit, so it gets an
    /// Ink rim.
    /// </summary>
    public static readonly Color Cream = new(1f, 0.96f, 0.86f);
    public static readonly Color Ink = new(0.22f, 0.14f, 0.2f);
    public static readonly Color Plum = new(0.36f, 0.2f, 0.42f);
    public static readonly Color Night = new(0.16f, 0.18f, 0.36f);
    public static readonly Color Candy = new(0.96f, 0.36f, 0.52f);
    public static readonly Color Mint = new(0.36f, 0.8f, 0.62f);
    public static readonly Color Sun = new(1f, 0.76f, 0.24f);
    public static readonly Color Sky = new(0.38f, 0.66f, 0.96f);
    public static readonly Color Tangerine = new(0.98f, 0.56f, 0.26f);
    public static readonly Color Berry = new(0.62f, 0.3f, 0.78f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Grey = new(0.62f, 0.6f, 0.64f);
}
