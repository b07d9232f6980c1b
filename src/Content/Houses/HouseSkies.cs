using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>The skies over the houses: a warm afternoon for the day, a deep plum night with a glow low down.</summary>
public static class HouseSkies
{
    private static readonly Color DayTop = new(0.7f, 0.76f, 0.86f);
    private static readonly Color DayHorizon = new(0.88f, 0.85f, 0.8f);
    private static readonly Color DayGround = new(0.58f, 0.54f, 0.48f);

    /// <summary>
    /// Day: a pale blue overhead fading to a warm white at the horizon; soft sand below. The sky also lights the
    /// rooms (floors and table tops from overhead, walls from the horizon, ceilings from below), so overhead and
    /// horizon stay near white: a deep blue one greys every floor and rug, a peach one yellows every wall.
    /// Things keep their own colours in a bright day.
    /// </summary>
    public static Material Day() => SkyMaterials.Gradient(DayTop, DayHorizon, DayGround, "House day sky");

    /// <summary>Night: plum overhead, a lilac glow at the horizon, dark below.</summary>
    public static Material Night() => SkyMaterials.Gradient(new Color(0.1f, 0.08f, 0.26f), new Color(0.36f, 0.28f, 0.52f), new Color(0.08f, 0.07f, 0.14f), "House night sky");
}
