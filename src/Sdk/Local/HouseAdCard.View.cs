using Marrowby.Engine;

namespace Plinth;

public sealed partial class HouseAdCard
{
    private static readonly Vector2 CardSize = new(660f, 380f);
    private const float HeaderHeight = 68f;
    private const float BarHeight = 14f;
    private const float CloseSize = 46f;

    private Text? _label;
    private RectTransform? _progress;

    /// <summary>The close button of the card.</summary>
    public Button? CloseButton { get; private set; }

    /// <summary>The full-screen backdrop that takes every pointer while the card is up.</summary>
    public Image? Backdrop { get; private set; }

    private void BuildView()
    {
        HouseArt.MakeCanvas(SceneObject, HouseArt.CARD_SORT_ORDER, takesPointers: true);
        // The canvas swapped in a rectangle transform: take the transform after it.
        var root = SceneObject.Transform;
        Backdrop = HouseArt.Fill(HouseArt.Place("Backdrop", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), HouseArt.Backdrop, takesPointers: true);

        var centre = new Vector2(0.5f, 0.5f);
        HouseArt.Fill(HouseArt.PlaceAt("Shadow", root, centre, new Vector2(0f, -8f), CardSize), HouseArt.Shade, HouseArt.RoundedPanel);
        var card = HouseArt.PlaceAt("Card", root, centre, Vector2.Zero, CardSize);
        HouseArt.Fill(card, HouseArt.Cream, HouseArt.RoundedPanel);

        // The header is rounded at the top only: a plain strip squares off its lower corners.
        HouseArt.Fill(HouseArt.Place("HeaderBase", card, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -HeaderHeight), new Vector2(0f, -HeaderHeight / 2f)), HouseArt.Candy);
        var header = HouseArt.Place("Header", card, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -HeaderHeight), Vector2.Zero);
        HouseArt.Fill(header, HouseArt.Candy, HouseArt.RoundedPanel);
        _label = HouseArt.Label(HouseArt.Place("Label", header, Vector2.Zero, Vector2.One, new Vector2(28f, 0f), new Vector2(-CloseSize - 24f, 0f)),
            Label, 26, Color.White, TextAnchor.MiddleLeft, bold: true, outlined: true);

        var close = HouseArt.PlaceAt("Close", header, new Vector2(1f, 0.5f), new Vector2(-CloseSize / 2f - 12f, 0f), new Vector2(CloseSize, CloseSize));
        var closeDisc = HouseArt.Fill(close, HouseArt.Plum, HouseArt.RoundDisc, takesPointers: true);
        HouseArt.Label(HouseArt.Place("Cross", close, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), "×", 30, Color.White, TextAnchor.MiddleCenter, bold: true);
        CloseButton = close.SceneObject.AddComponent<Button>();
        CloseButton.TargetGraphic = closeDisc;
        CloseButton.OnClick.AddListener(Close);

        HouseArt.Label(HouseArt.Place("Title", card, new Vector2(0f, 1f), Vector2.One, new Vector2(40f, -HeaderHeight - 70f), new Vector2(-40f, -HeaderHeight - 18f)),
            "Marrowby tip", 30, HouseArt.Plum, TextAnchor.MiddleCenter, bold: true);
        HouseArt.Label(HouseArt.Place("Tip", card, Vector2.Zero, Vector2.One, new Vector2(48f, 56f), new Vector2(-48f, -HeaderHeight - 84f)),
            Tip, 26, HouseArt.Plum, TextAnchor.MiddleCenter);

        var track = HouseArt.Place("Track", card, Vector2.Zero, new Vector2(1f, 0f), new Vector2(40f, 26f), new Vector2(-40f, 26f + BarHeight));
        HouseArt.Fill(track, new Color(HouseArt.Plum.r, HouseArt.Plum.g, HouseArt.Plum.b, 0.18f), HouseArt.RoundedBar);
        // The bar grows by its right anchor, so its rounded ends keep their shape.
        _progress = HouseArt.Place("Progress", track, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(BarHeight, 0f));
        HouseArt.Fill(_progress, HouseArt.Mint, HouseArt.RoundedBar);
        // Lay out and draw now, so the backdrop already takes the pointers of this very frame.
        World.Current.GetSystem<UiSystem>().Refresh();
    }

    private void RefreshView()
    {
        if (_label is not null)
        {
            _label.Value = Label;
        }
        if (_progress is not null)
        {
            _progress.AnchorMax = new Vector2(Maths.Clamp01(Elapsed / DURATION), 1f);
        }
    }
}
