using System.Text.Json;

namespace Marrowby.Playtest.Layout;

/// <summary>What one screen at one size showed wrong: overlapping pairs, cut texts or parts off screen, and tiles that moved between openings.</summary>
internal sealed class LayoutReport(string screen, int width, int height)
{
    /// <summary>Most faults named in a report line; the counts still count them all.</summary>
    private const int NamedFaults = 12;

    private readonly SortedSet<string> _overlaps = new(StringComparer.Ordinal);
    private readonly SortedSet<string> _clipped = new(StringComparer.Ordinal);
    private readonly SortedSet<string> _moved = new(StringComparer.Ordinal);

    public string Screen { get; } = screen;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int Overlaps => _overlaps.Count;

    public int Clipped => _clipped.Count;

    public int Moved => _moved.Count;

    public bool Clean => Overlaps == 0 && Clipped == 0 && Moved == 0;

    public void Overlap(string fault) => _overlaps.Add(fault);

    public void Clip(string fault) => _clipped.Add(fault);

    public void Move(string fault) => _moved.Add(fault);

    /// <summary>One JSON line: the screen, its size, the three counts and the first faults by name.</summary>
    public string ToJson() => JsonSerializer.Serialize(new
    {
        screen = Screen,
        size = $"{Width}x{Height}",
        overlaps = Overlaps,
        clipped = Clipped,
        moved = Moved,
        faults = _overlaps.Select(static f => "overlap: " + f)
            .Concat(_clipped.Select(static f => "clipped: " + f))
            .Concat(_moved.Select(static f => "moved: " + f))
            .Take(NamedFaults)
            .ToArray(),
    });
}
