using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// The inside finish of every room: each wall that bounds it gets the room's own paint and pattern, skirting,
/// frames round its doorways and windows, curtains, and on the ground floor a ceiling with a crown moulding.
/// All of a room's finish is one mesh, so it costs one draw.
/// </summary>
internal static class RoomFinish
{
    internal const float Half = HouseKit.WallThickness / 2f;
    internal const float Lining = Half + 0.012f;
    private const float Relief = Lining + 0.006f;
    private const float RailDepth = Lining + 0.025f;
    private const float SkirtDepth = Lining + 0.03f;
    private const float SkirtHeight = 0.17f;
    private const float RailHeight = 0.95f;
    private const float TileHeight = 1.35f;
    private const float TileSize = 0.25f;
    private const float Grout = 0.012f;
    private const float StripeGap = 0.6f;
    private const float StripeWidth = 0.2f;
    private const float BoardGap = 0.35f;
    internal const float FrameWidth = 0.09f;
    private const float FrameDepth = Lining + 0.04f;
    private const float CurtainWidth = 0.38f;
    internal const float CeilingDrop = 0.24f;

    /// <summary>Metres of the slab the camera meets over an upper ceiling.</summary>
    private const float CeilingSlab = 0.1f;
    private const float CrownHeight = 0.09f;

    /// <summary>Rug and curtain colours, handed out by room so that neighbouring rooms differ.</summary>
    private static readonly Color[] Accents =
        [Palette.Pink, Palette.Blue, Palette.Mint, Palette.Yellow, Palette.Lilac, Palette.Teal, Palette.Terracotta, Palette.Sage, Palette.Plum, Palette.Red];

    /// <summary>The accent colour of a room: its rug and its curtains.</summary>
    internal static Color Accent(RoomPlan room) => Accents[Math.Abs((room.Id * 3) + room.Name.Length) % Accents.Length];

    /// <summary>Whether the room's rug is square rather than round: every other room.</summary>
    internal static bool SquareRug(RoomPlan room) => Math.Abs(room.Id % 2) == 1;

    /// <summary>
    /// Finishes the inside of each of <paramref name="rooms"/> against the walls in <paramref name="runs"/>;
    /// ground-floor rooms get a ceiling when a floor lies above them (leaving <paramref name="hatch"/> open),
    /// and with <paramref name="upperCeilings"/> the upper rooms get one under the roof, so no sky shows over
    /// their walls. The upper ceilings are one mesh on a node named "Ceiling", which a picture taken from
    /// above leaves out to look in.
    /// </summary>
    internal static void Dress(Transform geometry, IEnumerable<RoomPlan> rooms, List<WallRun> runs, Rect? hatch, bool upperCeilings = false)
    {
        var node = HouseKit.Node(geometry, "Room finish", Vector3.Zero);
        var roof = new MeshBuilder();
        foreach (var room in rooms)
        {
            var mesh = new MeshBuilder();
            var ceiling = room.Storey == 0 ? hatch is not null : upperCeilings;
            foreach (var (face, a, b, openings) in Faces(room, runs))
            {
                Finish(mesh, room, face, a, b, openings, ceiling);
            }

            if (room.Storey == 0 && hatch is { } hole)
            {
                Ceiling(mesh, room, hole);
            }
            else if (ceiling)
            {
                Ceiling(roof, room, null);
                CeilingForTheCamera(node, room);
            }

            HouseKit.Shape(node, mesh.ToMesh(room.Name + " finish"), Vector3.Zero);
        }

        if (upperCeilings)
        {
            HouseKit.Shape(node, roof.ToMesh("Ceiling"), Vector3.Zero).Name = "Ceiling";
        }
    }

    /// <summary>
    /// The stretches of wall round <paramref name="room"/>, each as the face looking into the room, its extent
    /// along the wall (stopping at the faces of the walls across the corners) and its openings in order.
    /// </summary>
    internal static IEnumerable<(WallFace Face, float A, float B, Opening[] Openings)> Faces(RoomPlan room, List<WallRun> runs)
    {
        var (x0, z0, x1, z1) = (room.Area.x, room.Area.y, room.Area.x + room.Area.width, room.Area.y + room.Area.height);
        var sides = new (bool AlongX, float Line, int Side, float A, float B)[]
        {
            (true, z0, 1, x0, x1), (true, z1, -1, x0, x1), (false, x0, 1, z0, z1), (false, x1, -1, z0, z1),
        };
        foreach (var (alongX, line, side, a, b) in sides)
        {
            foreach (var run in runs.Where(r => r.Storey == room.Storey && r.AlongX == alongX && MathF.Abs(r.Line - line) < 0.01f))
            {
                var from = MathF.Max(run.From, a + Half);
                var to = MathF.Min(run.To, b - Half);
                if (to - from > 0.05f)
                {
                    yield return (new WallFace(alongX, line, side, room.Y), from, to, [.. run.Openings.OrderBy(o => o.Center)]);
                }
            }
        }
    }

    private static void Finish(MeshBuilder mesh, RoomPlan room, WallFace face, float a, float b, Opening[] openings, bool ceiling)
    {
        var top = ceiling ? HouseKit.StoreyHeight - CeilingDrop : HouseKit.StoreyHeight;
        var paint = room.WallColor;
        var trim = room.Trim;
        var pattern = WallPatterns.For(room.Name);
        var lower = pattern switch
        {
            WallPattern.Tiles => Color.Lerp(paint, Palette.White, 0.55f),
            WallPattern.Boards => paint,
            _ => Color.Lerp(paint, trim, 0.3f),
        };
        var split = pattern switch
        {
            WallPattern.Tiles => TileHeight,
            WallPattern.Boards => 0f,
            _ => RailHeight,
        };
        face.Around(mesh, a, b, 0f, split, Half, Lining, lower, openings);
        face.Around(mesh, a, b, split, top, Half, Lining, paint, openings);
        switch (pattern)
        {
            case WallPattern.Tiles:
                Tiles(mesh, face, a, b, Color.Lerp(paint, Palette.Charcoal, 0.2f), openings);
                break;
            case WallPattern.Stripes:
                Every(mesh, face, a, b, StripeGap, StripeWidth, RailHeight, top, Palette.Lighter(paint), openings);
                break;
            case WallPattern.Boards:
                Every(mesh, face, a, b, BoardGap, 0.025f, SkirtHeight, top, Palette.Darker(paint), openings);
                break;
            default:
                Panels(mesh, face, a, b, Palette.Lighter(lower), openings);
                break;
        }

        if (split > 0f)
        {
            face.Around(mesh, a, b, split - 0.03f, split + 0.03f, Half, RailDepth, trim, openings);
        }

        face.Around(mesh, a, b, 0f, SkirtHeight, Half, SkirtDepth, trim, openings);
        if (ceiling)
        {
            face.Around(mesh, a, b, top - CrownHeight, top, Half, RailDepth, trim, openings);
        }

        foreach (var o in openings.Where(o => o.To > a && o.From < b))
        {
            Frame(mesh, face, o, trim, Accent(room));
        }
    }

    /// <summary>Grout lines over the tiled lower wall.</summary>
    private static void Tiles(MeshBuilder mesh, WallFace face, float a, float b, Color grout, Opening[] openings)
    {
        for (var y = TileSize; y < TileHeight - 0.01f; y += TileSize)
        {
            face.Around(mesh, a, b, y - (Grout / 2f), y + (Grout / 2f), Half, Relief, grout, openings);
        }

        Every(mesh, face, a, b, TileSize, Grout, 0f, TileHeight, grout, openings);
        face.Around(mesh, a, b, TileHeight - 0.04f, TileHeight + 0.04f, Half, RailDepth, grout, openings);
    }

    /// <summary>Upright strips every <paramref name="gap"/> along the wall, between two heights, cut round openings.</summary>
    private static void Every(MeshBuilder mesh, WallFace face, float a, float b, float gap, float width, float bottom, float top, Color color, Opening[] openings)
    {
        for (var s = MathF.Ceiling(a / gap) * gap; s + width < b; s += gap)
        {
            face.Around(mesh, s, s + width, bottom, top, Half, Relief, color, openings);
        }
    }

    /// <summary>Raised panels in the dado, skipped where a doorway or crawl hole would cut one.</summary>
    private static void Panels(MeshBuilder mesh, WallFace face, float a, float b, Color color, Opening[] openings)
    {
        const float Width = 0.7f;
        const float Gap = 0.2f;
        for (var s = a + Gap; s + Width < b - Gap + 0.01f; s += Width + Gap)
        {
            if (!openings.Any(o => o.Bottom < RailHeight && o.To > s - 0.05f && o.From < s + Width + 0.05f))
            {
                face.Box(mesh, s, s + Width, SkirtHeight + 0.12f, RailHeight - 0.15f, Half, Relief, color);
            }
        }
    }

    /// <summary>A frame round a doorway or window; a window also gets a sill and a pair of curtains on a rod.</summary>
    private static void Frame(MeshBuilder mesh, WallFace face, Opening o, Color trim, Color curtain)
    {
        if (o.Top < 1f)
        {
            return;
        }

        face.Box(mesh, o.From - FrameWidth, o.From, MathF.Max(0f, o.Bottom - FrameWidth), o.Top + FrameWidth, Half, FrameDepth, trim);
        face.Box(mesh, o.To, o.To + FrameWidth, MathF.Max(0f, o.Bottom - FrameWidth), o.Top + FrameWidth, Half, FrameDepth, trim);
        face.Box(mesh, o.From, o.To, o.Top, o.Top + FrameWidth, Half, FrameDepth, trim);
        if (!o.IsWindow)
        {
            return;
        }

        face.Box(mesh, o.From - 0.12f, o.To + 0.12f, o.Bottom - 0.04f, o.Bottom + 0.02f, -Half + 0.02f, Half + 0.14f, Palette.Lighter(trim));
        face.Box(mesh, o.From - 0.3f, o.To + 0.3f, o.Top + 0.2f, o.Top + 0.24f, Half + 0.12f, Half + 0.16f, Palette.Brass);
        var hem = o.Bottom - 0.25f;
        foreach (var (a, b) in new[] { (o.From - 0.24f, o.From - 0.24f + CurtainWidth), (o.To + 0.24f - CurtainWidth, o.To + 0.24f) })
        {
            face.Box(mesh, a, b, hem, o.Top + 0.2f, Half + 0.07f, Half + 0.11f, curtain);
            face.Box(mesh, a + 0.03f, b - 0.03f, hem + 0.35f, hem + 0.43f, Half + 0.1f, Half + 0.125f, Palette.Lighter(curtain));
        }
    }

    /// <summary>A ceiling a little below the floor (or roof) above, leaving the hatch open when there is one.</summary>
    /// <summary>
    /// A slab just above an upper room's ceiling on the scenery layer, which only the camera and the player's silhouette
    /// meet: the ceiling under the roof is drawn only, and the follow camera, rising over a player in a corner, would
    /// otherwise pass through it and look down on the roof.
    /// </summary>
    private static void CeilingForTheCamera(Transform node, RoomPlan room)
    {
        HouseKit.CameraBlock(node, room.Name + " ceiling",
            new Vector3(room.Area.Center.x, room.Y + HouseKit.StoreyHeight - CeilingDrop + (CeilingSlab / 2f) - 0.01f, room.Area.Center.y),
            new Vector3(room.Area.width, CeilingSlab, room.Area.height));
    }

    private static void Ceiling(MeshBuilder mesh, RoomPlan room, Rect? hatch)
    {
        var y = room.Y + HouseKit.StoreyHeight - CeilingDrop;
        var color = Color.Lerp(room.WallColor, Palette.White, 0.65f);
        mesh.Color = color;
        var inner = new Rect(room.Area.x + Half, room.Area.y + Half, room.Area.width - (2f * Half), room.Area.height - (2f * Half));
        foreach (var part in hatch is { } hole ? HouseWalls.Without(inner, hole) : [inner])
        {
            mesh.AddBox(new Vector3(part.Center.x, y - 0.005f, part.Center.y), new Vector3(part.width, 0.01f, part.height));
        }
    }
}
