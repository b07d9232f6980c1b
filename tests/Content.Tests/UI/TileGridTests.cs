/*
 * Checks how TileGrid arranges tiles in a fixed area, first through Fit alone and then through
 * real child tiles laid out by a world step. The layout tests share Add, which parents a tile to
 * the area, and AssertLaidOut, which turns positions and scales into boxes and compares them.
 */
using Marrowby.Content.UI;

namespace Marrowby.Content.Tests.UI;

public sealed class TileGridTests : WorldTest
{
    private static readonly Vector2 Tile = new(360f, 420f);
    private static readonly Vector2 Area = new(1620f, 720f);

    /// <summary>
    /// Three tiles are 1080 wide and could grow to fill 1620, yet stay at 1. Six in one row could
    /// reach at most 1620 / 2160 = 0.75, while two rows allow up to 720 / 840 = 0.857, so two rows
    /// win.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1f)]
    [InlineData(3, 1, 3, 1f)]
    [InlineData(5, 1, 5, 0.811f)]
    [InlineData(6, 2, 3, 0.81f)]
    [InlineData(8, 2, 4, 0.81f)]
    [InlineData(12, 2, 6, 0.657f)]
    public void TilesTakeTheRowsThatShowThemLargestAndNeverGrow(int count, int rows, int columns, float scale)
    {
        var grid = new SceneObject("Grid").AddComponent<TileGrid>();
        grid.tileSize = Tile;

        var fit = grid.Fit(count, Area);

        Assert.Equal((rows, columns), (fit.Rows, fit.Columns));
        Assert.Equal(scale, fit.Scale, 2);
    }

    [Fact]
    public void EveryTileShowsInsideTheAreaWithoutOverlapAndASwapIsLaidOutAgain()
    {
        var area = SimpleUi.Place("Maps", new SceneObject("Canvas").AddComponent<RectTransform>(), new Vector2(0.5f, 0.5f), Vector2.Zero, Area);
        area.SceneObject.AddComponent<TileGrid>().tileSize = Tile;
        var tiles = Enumerable.Range(0, 6).Select(i => Add(area, i)).ToList();

        TestWorld.Step(1, 0.02f);
        AssertLaidOut(tiles);

        // The panel refills itself: the old tiles go at the end of the frame, the new ones are laid out alone.
        foreach (var tile in tiles)
        {
            EngineObject.Destroy(tile.SceneObject);
        }
        var refilled = Enumerable.Range(0, 3).Select(i => Add(area, i)).ToList();
        TestWorld.Step(1, 0.02f);
        AssertLaidOut(refilled);
        // Three tiles fit at full size. Had the six old ones still counted, nine tiles would have
        // forced a smaller scale.
        Assert.All(refilled, static t => Assert.Equal(1f, t.LocalScale.x));
    }

    [Fact]
    public void TilesKeepTheirPlacesWhetherOneOrTwoSpareTilesFollowThem()
    {
        var area = SimpleUi.Place("Maps", new SceneObject("Canvas").AddComponent<RectTransform>(), new Vector2(0.5f, 0.5f), Vector2.Zero, Area);
        var grid = area.SceneObject.AddComponent<TileGrid>();
        grid.tileSize = Tile;
        grid.spareSlots = 2;

        // Refills the area with four tiles and the given number of spares, steps once, and returns
        // the places and scales of the four only.
        List<(Vector2 Place, float Scale)> Open(int spares)
        {
            // The list is copied first, so destroying children cannot disturb the loop.
            foreach (var child in area.Children.ToList())
            {
                EngineObject.Destroy(child.SceneObject);
            }
            var tiles = Enumerable.Range(0, 4).Select(i => Add(area, i)).ToList();
            for (var i = 0; i < spares; i++)
            {
                Add(area, 10 + i).SceneObject.AddComponent<SpareTile>();
            }
            TestWorld.Step(1, 0.02f);
            return tiles.Select(static t => (t.AnchoredPosition, t.LocalScale.x)).ToList();
        }

        var once = Open(1);
        Assert.Equal(once, Open(2));
        // Going back to one spare shows that the refill with two left nothing behind.
        Assert.Equal(once, Open(1));
    }

    private static RectTransform Add(RectTransform area, int index)
    {
        var tile = new SceneObject("Tile " + index).AddComponent<RectTransform>();
        tile.SizeDelta = Tile;
        tile.Transform.SetParent(area, false);
        return tile;
    }

    private static void AssertLaidOut(List<RectTransform> tiles)
    {
        var boxes = tiles.Select(static t =>
        {
            // The box is centred on the anchored position: at scale 1 and place (0, 0) it runs
            // from (-180, -210) to (180, 210).
            var size = Tile * t.LocalScale.x;
            return new Rect(t.AnchoredPosition - (size / 2f), size);
        }).ToList();
        var inside = new Rect(-Area / 2f, Area);
        foreach (var box in boxes)
        {
            Assert.True(box.XMin >= inside.XMin - 0.01f && box.XMax <= inside.XMax + 0.01f && box.YMin >= inside.YMin - 0.01f && box.YMax <= inside.YMax + 0.01f, $"{box} leaves {inside}");
            // A box overlaps itself, so a count of one means that no other tile touches it.
            Assert.Equal(1, boxes.Count(other => other.Overlaps(box)));
        }
    }
}
