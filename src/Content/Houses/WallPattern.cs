namespace Marrowby.Content.Houses;

/// <summary>How the inside of a room's walls is finished.</summary>
public enum WallPattern
{
    /// <summary>Painted above a panelled dado with a rail.</summary>
    Panels,

    /// <summary>Striped wallpaper above a rail.</summary>
    Stripes,

    /// <summary>Tiles to shoulder height, paint above.</summary>
    Tiles,

    /// <summary>Upright boards from floor to top.</summary>
    Boards,
}

/// <summary>The wall finish that suits each kind of room, read from its name.</summary>
public static class WallPatterns
{
    private static readonly (string Word, WallPattern Pattern)[] ByWord =
    [
        ("kitchen", WallPattern.Tiles), ("bath", WallPattern.Tiles), ("laundry", WallPattern.Tiles), ("pantry", WallPattern.Tiles),
        ("larder", WallPattern.Tiles), ("boot", WallPattern.Tiles),
        ("garage", WallPattern.Boards), ("attic", WallPattern.Boards), ("workshop", WallPattern.Boards), ("hayloft", WallPattern.Boards),
        ("bedroom", WallPattern.Stripes), ("kids", WallPattern.Stripes), ("nursery", WallPattern.Stripes), ("toy", WallPattern.Stripes),
        ("play", WallPattern.Stripes), ("guest", WallPattern.Stripes), ("sewing", WallPattern.Stripes), ("quilt", WallPattern.Stripes),
        ("dressing", WallPattern.Stripes),
    ];

    /// <summary>The finish for a room called <paramref name="roomName"/>: panels unless the name says otherwise.</summary>
    public static WallPattern For(string roomName)
    {
        var name = roomName.ToLowerInvariant().Replace("'", "", StringComparison.Ordinal);
        foreach (var (word, pattern) in ByWord)
        {
            if (name.Contains(word, StringComparison.Ordinal))
            {
                return pattern;
            }
        }

        return WallPattern.Panels;
    }
}
