using Marrowby.Engine;

namespace Plinth;

/// <summary>The local mediation's banner: a slim strip along the bottom edge that takes no pointer, so it blocks no control.</summary>
public sealed partial class HouseBanner : Component
{
    /// <summary>Height of the strip in screen pixels at the most.</summary>
    public const float MAX_HEIGHT = 36f;

    /// <summary>Height of the strip as a share of the screen height, below <see cref="MAX_HEIGHT"/>.</summary>
    public const float HEIGHT_SHARE = 0.05f;

    public const string TEXT = "Marrowby · sneak, snack, repeat";

    private static readonly WorldLocal<HouseBanner?> Live = new();

    /// <summary>The live strip, once it was first shown.</summary>
    public static HouseBanner? Instance => Live.Value.OrNull();

    /// <summary>Strip height for the current screen.</summary>
    public static float Height => MathF.Min(MAX_HEIGHT, MathF.Round(Screen.Height * HEIGHT_SHARE));

    public static void Show()
    {
        var banner = Instance;
        if (banner is null)
        {
            var o = new SceneObject("HouseBanner");
            KeepAcrossLoads(o);
            banner = o.AddComponent<HouseBanner>();
            Live.Value = banner;
            banner.BuildView();
        }
        banner.SceneObject.SetActive(true);
    }

    public static void Hide() => Instance?.SceneObject.SetActive(false);

    private void BuildView()
    {
        // No raycaster and no pointer targets: touches pass straight through to the game below.
        HouseArt.MakeCanvas(SceneObject, HouseArt.BANNER_SORT_ORDER, takesPointers: false);
        var height = Height / MathF.Max(0.01f, SceneObject.GetComponent<CanvasScaler>()!.ComputeScaleFactor(new Vector2(Screen.Width, Screen.Height)));
        var strip = HouseArt.Place("Strip", SceneObject.Transform, Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, height));
        HouseArt.Fill(strip, new Color(HouseArt.Plum.r, HouseArt.Plum.g, HouseArt.Plum.b, 0.88f));
        HouseArt.Fill(HouseArt.Place("Accent", strip, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -2f), Vector2.Zero), HouseArt.Candy);
        HouseArt.Label(HouseArt.Place("Text", strip, Vector2.Zero, Vector2.One, new Vector2(12f, 0f), new Vector2(-12f, 0f)),
            "Ad · " + TEXT, Math.Max(10, (int)(height * 0.5f)), HouseArt.Cream, TextAnchor.MiddleCenter, bold: true);
    }
}
