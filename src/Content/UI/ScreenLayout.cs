using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// Where panels pin their parts on the 1920 x 1080 reference: the nine anchor points of the screen, and
/// the strip along the bottom edge that stays free for the advertisement banner.
/// </summary>
public static class ScreenLayout
{
    /// <summary>Height kept free at the bottom edge for the advertisement banner, so that it covers no control.</summary>
    public const float BannerClearance = 60f;

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
