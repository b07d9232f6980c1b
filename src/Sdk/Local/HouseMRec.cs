using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// The local mediation's medium rectangle: a small labelled house card at one of the nine screen
/// positions. Like the banner it takes no pointer, so the game's controls under it keep working.
/// </summary>
public sealed class HouseMRec : Component
{
    /// <summary>Width of the card in screen pixels at the most.</summary>
    public const float MAX_WIDTH = 300f;

    /// <summary>Width of the card as a share of the screen width, below <see cref="MAX_WIDTH"/>.</summary>
    public const float WIDTH_SHARE = 0.4f;

    /// <summary>Height over width: the usual 300 by 250 shape.</summary>
    public const float ASPECT = 250f / 300f;

    public const string TEXT = "Marrowby · eat the candy, let her sleep";

    private static readonly WorldLocal<HouseMRec?> Live = new();

    private RectTransform? _box;

    /// <summary>The live card, once it was first shown.</summary>
    public static HouseMRec? Instance => Live.Value.OrNull();

    /// <summary>Card size for the current screen, in screen pixels.</summary>
    public static Vector2 Size
    {
        get
        {
            var width = MathF.Min(MAX_WIDTH, MathF.Round(Screen.Width * WIDTH_SHARE));
            return new Vector2(width, MathF.Round(width * ASPECT));
        }
    }

    /// <summary>Where the card stands now.</summary>
    public AdsViewPosition Position { get; private set; }

    /// <summary>The card's screen anchor: x from left to right, y from bottom to top.</summary>
    public static Vector2 Anchor(AdsViewPosition position) => position switch
    {
        AdsViewPosition.TopLeft => new Vector2(0f, 1f),
        AdsViewPosition.TopCenter => new Vector2(0.5f, 1f),
        AdsViewPosition.TopRight => new Vector2(1f, 1f),
        AdsViewPosition.CenterLeft => new Vector2(0f, 0.5f),
        AdsViewPosition.CenterRight => new Vector2(1f, 0.5f),
        AdsViewPosition.BottomLeft => new Vector2(0f, 0f),
        AdsViewPosition.BottomCenter => new Vector2(0.5f, 0f),
        AdsViewPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>Shows the card at <paramref name="position"/>, making it on first use.</summary>
    public static void Show(AdsViewPosition position)
    {
        var card = Instance;
        if (card is null)
        {
            var o = new SceneObject("HouseMRec");
            KeepAcrossLoads(o);
            card = o.AddComponent<HouseMRec>();
            Live.Value = card;
            card.BuildView();
        }
        card.MoveTo(position);
        card.SceneObject.SetActive(true);
    }

    public static void Hide() => Instance?.SceneObject.SetActive(false);

    /// <summary>Moves a card that is on screen; a hidden one takes the place when it is next shown.</summary>
    public static void Move(AdsViewPosition position) => Instance?.MoveTo(position);

    private void MoveTo(AdsViewPosition position)
    {
        Position = position;
        if (_box is null)
        {
            return;
        }
        var anchor = Anchor(position);
        var size = _box.SizeDelta;
        _box.AnchorMin = anchor;
        _box.AnchorMax = anchor;
        // The anchor is the card's own matching corner or edge, so it sits flush with the screen's.
        _box.OffsetMin = new Vector2(-anchor.x * size.x, -anchor.y * size.y);
        _box.OffsetMax = new Vector2((1f - anchor.x) * size.x, (1f - anchor.y) * size.y);
    }

    private void BuildView()
    {
        HouseArt.MakeCanvas(SceneObject, HouseArt.BANNER_SORT_ORDER, takesPointers: false);
        var scale = MathF.Max(0.01f, SceneObject.GetComponent<CanvasScaler>()!.ComputeScaleFactor(new Vector2(Screen.Width, Screen.Height)));
        var size = Size / scale;
        _box = HouseArt.Place("Card", SceneObject.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, size);
        HouseArt.Fill(_box, new Color(HouseArt.Plum.r, HouseArt.Plum.g, HouseArt.Plum.b, 0.92f), HouseArt.RoundedPanel);
        HouseArt.Fill(HouseArt.Place("Accent", _box, new Vector2(0f, 1f), Vector2.One, new Vector2(10f, -6f), new Vector2(-10f, -3f)), HouseArt.Candy);
        HouseArt.Label(HouseArt.Place("Tag", _box, new Vector2(0f, 1f), Vector2.One, new Vector2(10f, -28f), new Vector2(-10f, -8f)),
            "Ad", Math.Max(9, (int)(size.y * 0.07f)), HouseArt.Mint, TextAnchor.MiddleLeft, bold: true);
        HouseArt.Label(HouseArt.Place("Text", _box, Vector2.Zero, Vector2.One, new Vector2(14f, 14f), new Vector2(-14f, -30f)),
            TEXT, Math.Max(10, (int)(size.y * 0.1f)), HouseArt.Cream, TextAnchor.MiddleCenter, bold: true);
    }
}
