namespace Marrowby.Engine;

/// <summary>Gradient sky materials: a colour overhead, one at the horizon and one below it.</summary>
public static class SkyMaterials
{
    public const string TopColor = "_TopColor";
    public const string HorizonColor = "_HorizonColor";
    public const string BottomColor = "_BottomColor";

    /// <summary>How sharply the sky turns from horizon to top; 1 is even.</summary>
    public const string Exponent = "_Exponent";

    public static Material Gradient(Color top, Color horizon, Color bottom, string name = "Sky")
    {
        var sky = new Material(ShaderKind.Sky, name);
        sky.SetColor(TopColor, top);
        sky.SetColor(HorizonColor, horizon);
        sky.SetColor(BottomColor, bottom);
        sky.SetFloat(Exponent, 0.8f);
        return sky;
    }

    /// <summary>A bright toy-box day.</summary>
    public static Material Day() => Gradient(new Color(0.38f, 0.62f, 0.95f), new Color(0.85f, 0.92f, 1f), new Color(0.55f, 0.5f, 0.45f), "Day sky");

    /// <summary>A blue night that stays easy to read.</summary>
    public static Material Night() => Gradient(new Color(0.05f, 0.08f, 0.22f), new Color(0.16f, 0.22f, 0.42f), new Color(0.08f, 0.08f, 0.14f), "Night sky");
}
