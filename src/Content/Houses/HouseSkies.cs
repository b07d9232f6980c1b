using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>The skies over the houses: a warm afternoon for the day, a deep plum night with a glow low down.</summary>
public static class HouseSkies
{
    /// <summary>Day: soft blue overhead fading to peach at the horizon; warm sand below, which is also the light that ceilings catch.</summary>
    public static Material Day() => SkyMaterials.Gradient(new Color(0.42f, 0.66f, 0.96f), new Color(1f, 0.86f, 0.72f), new Color(0.7f, 0.66f, 0.54f), "House day sky");

    /// <summary>Night: plum overhead, a lilac glow at the horizon, dark below.</summary>
    public static Material Night() => SkyMaterials.Gradient(new Color(0.1f, 0.08f, 0.26f), new Color(0.36f, 0.28f, 0.52f), new Color(0.08f, 0.07f, 0.14f), "House night sky");
}
