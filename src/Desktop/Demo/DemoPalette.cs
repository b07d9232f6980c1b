/*
 * Holds the colours that DemoScene bakes into its meshes and that DemoButton and DemoDayNight use
 * for their faces. Several entries serve more than one object, so changing one can recolour things
 * its name does not mention.
 */
using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>The demo room's colours: warm toy-box paint.</summary>
internal static class DemoPalette
{
    public static readonly Color Floor = new(0.78f, 0.56f, 0.36f);
    /// <summary>
    /// Colours every second floor board whole, not a thin line between boards.
    /// </summary>
    public static readonly Color FloorSeam = new(0.66f, 0.45f, 0.28f);
    public static readonly Color Wall = new(0.95f, 0.88f, 0.76f);
    public static readonly Color Skirting = new(0.55f, 0.38f, 0.3f);
    public static readonly Color Rug = new(0.22f, 0.58f, 0.6f);
    public static readonly Color RugEdge = new(0.95f, 0.8f, 0.45f);
    public static readonly Color Wood = new(0.56f, 0.35f, 0.22f);
    public static readonly Color Cupboard = new(0.36f, 0.52f, 0.78f);
    public static readonly Color Bed = new(0.86f, 0.3f, 0.32f);
    public static readonly Color Sheet = new(0.97f, 0.95f, 0.92f);
    public static readonly Color Shade = new(1f, 0.85f, 0.4f);
    public static readonly Color Metal = new(0.4f, 0.4f, 0.45f);
    public static readonly Color Toy1 = new(0.95f, 0.45f, 0.2f);
    public static readonly Color Toy2 = new(0.5f, 0.75f, 0.3f);
    public static readonly Color Toy3 = new(0.6f, 0.4f, 0.8f);
    public static readonly Color Skin = new(0.98f, 0.78f, 0.62f);
    public static readonly Color Shirt = new(0.3f, 0.62f, 0.95f);
    public static readonly Color Trousers = new(0.25f, 0.28f, 0.45f);
    /// <summary>
    /// Also colours the figure's feet.
    /// </summary>
    public static readonly Color Hair = new(0.42f, 0.24f, 0.14f);
    /// <summary>
    /// Also colours the lamp's cord.
    /// </summary>
    public static readonly Color Eye = new(0.1f, 0.1f, 0.12f);
    public static readonly Color Candy = new(1f, 0.35f, 0.55f);
    public static readonly Color CandyStripe = new(1f, 0.95f, 0.95f);
    public static readonly Color Outline = new(1f, 0.85f, 0.15f);
    /// <summary>
    /// DemoButton also paints this over part of its white disc to shape the moon, so the icon
    /// relies on it matching the day face.
    /// </summary>
    public static readonly Color DayButton = new(0.98f, 0.6f, 0.2f);
    public static readonly Color NightButton = new(0.25f, 0.35f, 0.8f);
}
