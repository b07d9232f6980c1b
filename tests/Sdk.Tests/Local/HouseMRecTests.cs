/*
 * Tests the medium rectangle ad from the facade calls down to the card's anchors and offsets. The
 * constructor configures a unit and starts the SDK, the first test shows, moves and hides one
 * card, and the theory checks the anchor table alone. Anchors are screen fractions with y growing
 * upwards, so 0 is the bottom edge and 1 the top.
 */
using Marrowby.Engine;

namespace Plinth.Tests.Local;

/// <summary>The medium rectangle through the facade, over the local mediation, with a unit configured.</summary>
public sealed class HouseMRecTests : SdkWorld
{
    public HouseMRecTests()
        : base(c => c.maxMREC = "marrowby-mrec")
    {
        World.SetService<ILogTransport>(new RecordingTransport());
        PlinthSdk.InitOnStartup();
        Run(0.5f);
    }

    private static LocalMediation Mediation => SdkServices.LocalMediation;

    [Fact]
    public void TheCardStandsFlushAtEachPositionMovesAndHides()
    {
        // Created at set-up and hidden straight away: nothing is drawn until the game asks.
        Assert.Null(HouseMRec.Instance);

        Assert.True(PlinthAdsSdk.ShowMREC("Shop", AdsViewPosition.TopRight));
        var card = HouseMRec.Instance!;
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.Equal(("marrowby-mrec", AdsViewPosition.TopRight), (Mediation.VisibleMRec, card.Position));
        var box = card.Transform.Children.Single().SceneObject.GetComponent<RectTransform>()!;
        Assert.Equal((new Vector2(1f, 1f), new Vector2(1f, 1f)), (box.AnchorMin, box.AnchorMax));
        // With both anchors in the top right corner, a zero OffsetMax puts the box's corner
        // exactly on the screen's, and the negative OffsetMin makes it extend left and down.
        Assert.Equal(Vector2.Zero, box.OffsetMax);
        Assert.True(box.OffsetMin.x < 0f && box.OffsetMin.y < 0f);
        Assert.InRange(HouseMRec.Size.x, 1f, HouseMRec.MAX_WIDTH);

        Assert.True(PlinthAdsSdk.ShowMREC("Shop", AdsViewPosition.BottomLeft));
        // Moving reuses the card, so the box fetched earlier shows the new place; the signs are
        // now mirrored and OffsetMin is the zero one.
        Assert.Same(card, HouseMRec.Instance);
        Assert.Equal((new Vector2(0f, 0f), Vector2.Zero), (box.AnchorMin, box.OffsetMin));
        Assert.True(box.OffsetMax.x > 0f && box.OffsetMax.y > 0f);

        PlinthAdsSdk.HideMREC();
        Assert.False(card.SceneObject.ActiveSelf);
        Assert.Null(Mediation.VisibleMRec);
    }

    [Theory]
    [InlineData(AdsViewPosition.TopLeft, 0f, 1f)]
    [InlineData(AdsViewPosition.TopCenter, 0.5f, 1f)]
    [InlineData(AdsViewPosition.Centered, 0.5f, 0.5f)]
    [InlineData(AdsViewPosition.CenterLeft, 0f, 0.5f)]
    [InlineData(AdsViewPosition.CenterRight, 1f, 0.5f)]
    [InlineData(AdsViewPosition.BottomCenter, 0.5f, 0f)]
    [InlineData(AdsViewPosition.BottomRight, 1f, 0f)]
    public void EachPositionHasItsScreenAnchor(AdsViewPosition position, float x, float y)
        => Assert.Equal(new Vector2(x, y), HouseMRec.Anchor(position));
}
