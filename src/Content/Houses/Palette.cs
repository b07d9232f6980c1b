using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>The house's warm toy-box colours.</summary>
public static class Palette
{
    /// <summary>Door knobs and handles.</summary>
    public static readonly Color Brass = new(0.93f, 0.74f, 0.3f);

    /// <summary>The tap hint.</summary>
    public static readonly Color Hint = new(1f, 0.95f, 0.55f);

    /// <summary>Warm wood.</summary>
    public static readonly Color Wood = new(0.72f, 0.5f, 0.32f);

    /// <summary>Dark wood.</summary>
    public static readonly Color DarkWood = new(0.48f, 0.32f, 0.22f);

    /// <summary>Cream.</summary>
    public static readonly Color Cream = new(0.98f, 0.93f, 0.82f);

    /// <summary>Tomato red.</summary>
    public static readonly Color Red = new(0.9f, 0.35f, 0.3f);

    /// <summary>Sky blue.</summary>
    public static readonly Color Blue = new(0.4f, 0.65f, 0.9f);

    /// <summary>Mint green.</summary>
    public static readonly Color Mint = new(0.55f, 0.85f, 0.7f);

    /// <summary>Sunny yellow.</summary>
    public static readonly Color Yellow = new(0.98f, 0.82f, 0.35f);

    /// <summary>Lilac.</summary>
    public static readonly Color Lilac = new(0.72f, 0.6f, 0.88f);

    /// <summary>Porcelain white.</summary>
    public static readonly Color White = new(0.96f, 0.97f, 0.98f);

    /// <summary>Steel grey.</summary>
    public static readonly Color Steel = new(0.6f, 0.63f, 0.68f);

    /// <summary>Charcoal.</summary>
    public static readonly Color Charcoal = new(0.25f, 0.26f, 0.3f);

    /// <summary>Leaf green.</summary>
    public static readonly Color Leaf = new(0.35f, 0.7f, 0.35f);

    /// <summary>Terracotta.</summary>
    public static readonly Color Terracotta = new(0.8f, 0.48f, 0.33f);

    /// <summary>Pink.</summary>
    public static readonly Color Pink = new(0.96f, 0.62f, 0.72f);

    /// <summary>Deep navy.</summary>
    public static readonly Color Navy = new(0.22f, 0.3f, 0.52f);

    /// <summary>Soft sage.</summary>
    public static readonly Color Sage = new(0.62f, 0.72f, 0.56f);

    /// <summary>Ripe plum.</summary>
    public static readonly Color Plum = new(0.52f, 0.3f, 0.5f);

    /// <summary>Warm sand.</summary>
    public static readonly Color Sand = new(0.9f, 0.8f, 0.6f);

    /// <summary>Sea teal.</summary>
    public static readonly Color Teal = new(0.25f, 0.62f, 0.62f);

    /// <summary>Snowy white-blue, for frosted lawns.</summary>
    public static readonly Color Frost = new(0.88f, 0.93f, 0.97f);

    /// <summary>A lighter shade of the colour.</summary>
    public static Color Lighter(Color c) => new(c.r + ((1f - c.r) * 0.25f), c.g + ((1f - c.g) * 0.25f), c.b + ((1f - c.b) * 0.25f), c.a);

    /// <summary>A darker shade of the colour.</summary>
    public static Color Darker(Color c) => new(c.r * 0.75f, c.g * 0.75f, c.b * 0.75f, c.a);
}
