using Marrowby.Engine;

namespace Tessel;

/// <summary>Splits a rectangle along one axis into cells sized by weight, with equal spacing between them.</summary>
public sealed class RectSplitter
{
    public Direction direction = Direction.Horizontal;
    public float spacing;
    public List<float> cellWeights;

    /// <summary><paramref name="cellCount"/> cells of equal weight.</summary>
    public RectSplitter(int cellCount, float space)
    {
        spacing = space;
        cellWeights = [.. Enumerable.Repeat(1f, Math.Max(0, cellCount))];
    }

    /// <summary>Cells weighted as given, in order.</summary>
    public RectSplitter(float space, IEnumerable<float> weights)
    {
        spacing = space;
        cellWeights = [.. weights];
    }

    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>The cell rectangles in order. Throws <see cref="DivideByZeroException"/> when the weights sum to 0.</summary>
    public List<Rect> Split(Rect rect)
    {
        var total = cellWeights.Sum();
        if (total == 0f)
        {
            throw new DivideByZeroException("RectSplitter total weight equal zero! BAD!");
        }
        var count = cellWeights.Count;
        var length = direction == Direction.Horizontal ? rect.width : rect.height;
        var free = length - (count > 1 ? spacing * (count - 1) : 0f);
        var cells = new List<Rect>(count);
        var offset = 0f;
        foreach (var weight in cellWeights)
        {
            var size = free * weight / total;
            cells.Add(direction == Direction.Horizontal
                ? new Rect(rect.x + offset, rect.y, size, rect.height)
                : new Rect(rect.x, rect.y + offset, rect.width, size));
            offset += size + spacing;
        }
        return cells;
    }
}
