using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// Lays its tiles out in as many centred rows as make them largest inside its own rectangle, shrinking them
/// (never growing them past their size) so that every tile shows however many there are and whatever the
/// screen's shape. Tiles are placed again only when the set of tiles changes.
/// A panel that ends its tiles with a varying number of filler tiles (marked <see cref="SpareTile"/>) keeps
/// room for <see cref="spareSlots"/> of them, so that the grid has the same shape whether one or all of them
/// show, and no tile moves between two openings.
/// </summary>
public sealed class TileGrid : Component
{
    /// <summary>Size of one tile at full scale, reference pixels.</summary>
    public Vector2 tileSize = new(360f, 420f);

    /// <summary>Gap between neighbouring tiles at full scale, reference pixels.</summary>
    public float spacing = 40f;

    /// <summary>Places kept for filler tiles after the others, however many of them show.</summary>
    public int spareSlots;

    private readonly List<RectTransform> _tiles = [];
    private readonly List<RectTransform> _placed = [];
    private Vector2 _placedIn;

    protected override void OnLateFrame()
    {
        if (Transform is not RectTransform area)
        {
            return;
        }
        _tiles.Clear();
        foreach (var child in area.Children)
        {
            if (child is RectTransform tile && child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed && !child.SceneObject.IsDestroyPending)
            {
                _tiles.Add(tile);
            }
        }
        var size = area.Rect.Size;
        if (size == _placedIn && _tiles.SequenceEqual(_placed))
        {
            return;
        }
        _placed.Clear();
        _placed.AddRange(_tiles);
        _placedIn = size;
        Place(_tiles, size);
    }

    /// <summary>The rows and scale that show <paramref name="count"/> tiles largest in <paramref name="area"/>; fewer rows on a tie.</summary>
    public (int Rows, int Columns, float Scale) Fit(int count, Vector2 area)
    {
        var best = (Rows: 1, Columns: Math.Max(count, 1), Scale: 0f);
        for (var rows = 1; rows <= Math.Max(count, 1); rows++)
        {
            var columns = (count + rows - 1) / rows;
            var wide = (area.x - ((columns - 1) * spacing)) / (columns * tileSize.x);
            var tall = (area.y - ((rows - 1) * spacing)) / (rows * tileSize.y);
            var scale = MathF.Min(1f, MathF.Min(wide, tall));
            if (scale > best.Scale + 0.001f)
            {
                best = (rows, Math.Max(columns, 1), scale);
            }
        }
        return best;
    }

    /// <summary>The places to lay out: every tile that is not a filler, and room for the fillers, or the tiles there are when more.</summary>
    public int Slots(IReadOnlyList<RectTransform> tiles)
    {
        var spare = tiles.Count(static t => t.SceneObject.GetComponent<SpareTile>() is not null);
        return Math.Max(tiles.Count, tiles.Count - spare + spareSlots);
    }

    private void Place(List<RectTransform> tiles, Vector2 area)
    {
        var slots = Slots(tiles);
        var (rows, columns, scale) = Fit(slots, area);
        var stepX = (tileSize.x + spacing) * scale;
        var stepY = (tileSize.y + spacing) * scale;
        for (var i = 0; i < tiles.Count; i++)
        {
            var row = i / columns;
            var inRow = Math.Min(columns, slots - (row * columns));
            var tile = tiles[i];
            tile.AnchorMin = PanelKit.Centre;
            tile.AnchorMax = PanelKit.Centre;
            tile.Pivot = PanelKit.Centre;
            tile.AnchoredPosition = new Vector2(((i % columns) - ((inRow - 1) / 2f)) * stepX, (((rows - 1) / 2f) - row) * stepY);
            tile.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
