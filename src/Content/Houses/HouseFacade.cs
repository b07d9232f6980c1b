/*
 * Draws the decorative outer skin of a house into one mesh builder, which becomes a single
 * "Facade" shape under the given parent at the very end. Build first walks the outer wall runs
 * storey by storey, adding cladding, a plinth at ground level and window dressing. It then goes
 * over the four whole sides for cornice and corner boards, adds a balustrade on stone houses, and
 * finishes with the front door. Pieces are placed through a WallFace, by distance along the wall,
 * height above the face's base and depth from the wall's line.
 */
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// The outside finish: framed windows with shutters, sills and flower boxes, corner boards, a cornice round
/// the top, blind windows on the stair side, and a front door under a porch. Drawn only, as one mesh.
/// </summary>
internal static class HouseFacade
{
    /// <summary>Half a wall's thickness: the wall's faces lie this far either side of its line.</summary>
    private const float Half = RoomFinish.Half;

    private const float ShutterWidth = 0.45f;
    /// <summary>
    /// Clad stops the upper storey's cladding this far below the wall top, and the corner boards
    /// end there too, so changing it moves all three together.
    /// </summary>
    private const float CorniceHeight = 0.3f;
    private const float CorniceOut = 0.18f;
    private const float CornerWidth = 0.32f;
    /// <summary>
    /// Spacing between the centres of blind windows; the first stands half of this from the corner.
    /// </summary>
    private const float BlindGap = 4.5f;

    /// <summary>Finishes the outside of the walls of <paramref name="plan"/>, with a front door at <paramref name="frontDoor"/> or a drawn one.</summary>
    internal static void Build(HouseBlueprint plan, Transform geometry, float? frontDoor)
    {
        var mesh = new MeshBuilder();
        var (w, d) = (plan.Width, plan.Depth);
        var trim = plan.OutsideTrim;
        var shutter = Color.Lerp(plan.OutsideTrim, Palette.Darker(plan.Outside), 0.45f);
        foreach (var run in HouseWalls.Runs(plan, frontDoor).Where(r => r.Outer))
        {
            var outward = run.Line < 0.01f ? -1 : 1;
            // The base is the storey's floor, so opening heights can be used as they are on either
            // storey.
            var face = new WallFace(run.AlongX, run.Line, outward, run.Storey * HouseKit.StoreyHeight);
            Clad(mesh, face, plan, run);
            if (run.Storey == 0)
            {
                // The plinth, cut round the openings so that it does not run across a doorway. Its
                // 0.35 m height is where the boards and quoins in Clad begin.
                face.Around(mesh, run.From - Half, run.To + Half, 0f, 0.35f, Half - 0.01f, Half + 0.04f, Palette.Darker(plan.Outside), [.. run.Openings.OrderBy(o => o.Center)]);
            }

            foreach (var o in run.Openings.Where(o => o.IsWindow))
            {
                Window(mesh, face, o, trim, shutter, run.Storey == 0);
            }

            if (!run.AlongX && run.Line > 0.01f)
            {
                // The stair side has no openings; blind windows keep it from reading as a blank box.
                for (var z = BlindGap / 2f; z < d - 1f; z += BlindGap)
                {
                    // Centres start at 2.25 and stop 1 m short of the far corner: a house 10 m
                    // deep gets 2.25 and 6.75, as 11.25 is past 9.
                    var blind = new Opening(z, HouseWalls.WindowWidth, HouseWalls.WindowSill, HouseWalls.WindowTop);
                    // No hole is cut for a blind window, so a dark pane is laid on the wall's face
                    // to stand in for glass.
                    face.Box(mesh, blind.From, blind.To, blind.Bottom, blind.Top, Half, Half + 0.02f, Color.Lerp(Palette.Navy, Palette.Blue, 0.35f));
                    Window(mesh, face, blind, trim, shutter, run.Storey == 0);
                }
            }
        }

        var top = 2f * HouseKit.StoreyHeight;
        // These four faces are based at the ground rather than at a storey, so each cornice and
        // corner board is drawn once over the full height of both storeys.
        var south = new WallFace(true, 0f, -1, 0f);
        var north = new WallFace(true, d, 1, 0f);
        var west = new WallFace(false, 0f, -1, 0f);
        var east = new WallFace(false, w, 1, 0f);
        foreach (var (face, length) in new[] { (south, w), (north, w), (west, d), (east, d) })
        {
            // Each end runs past the corner by as much as the cornice stands out from the wall's
            // line, so neighbouring sides meet without a notch.
            face.Box(mesh, -CorniceOut - Half, length + CorniceOut + Half, top - CorniceHeight, top, Half - 0.01f, Half + CorniceOut, trim);
            // The cap reaches back to the wall's inner face, covering the top of the wall. It is
            // 0.08 m thick, and Balustrade stands its posts on that height.
            face.Box(mesh, -CorniceOut - Half - 0.06f, length + CorniceOut + Half + 0.06f, top, top + 0.08f, -Half, Half + CorniceOut + 0.06f, Palette.Darker(trim));
            face.Box(mesh, -Half, CornerWidth - Half, 0f, top - CorniceHeight, Half - 0.01f, Half + 0.05f, trim);
            face.Box(mesh, length + Half - CornerWidth, length + Half, 0f, top - CorniceHeight, Half - 0.01f, Half + 0.05f, trim);
        }

        if (plan.Siding == Siding.Stone)
        {
            Balustrade(mesh, [(south, w), (north, w), (west, d), (east, d)], top, plan.Outside);
        }

        // With no doorway given, the door is drawn at the middle of the stair hall, 1 m from
        // HallX.
        FrontDoor(mesh, south, frontDoor ?? (plan.HallX + (HouseBuilder.HallWidth / 2f)), frontDoor is null, plan);
        HouseKit.Shape(geometry, mesh.ToMesh("Facade"), Vector3.Zero);
    }

    /// <summary>The cladding of one storey's run of outer wall, laid just proud of it and cut round its openings.</summary>
    private static void Clad(MeshBuilder mesh, WallFace face, HouseBlueprint plan, WallRun run)
    {
        // Just clear of the wall's face so the two surfaces don't coincide, yet behind the plinth
        // (0.04) and corner boards (0.05), which therefore cover the cladding where they overlap.
        const float Proud = Half + 0.012f;
        var (a, b) = (run.From - Half, run.To + Half);
        var openings = run.Openings.OrderBy(o => o.Center).ToArray();
        var top = run.Storey == 1 ? HouseKit.StoreyHeight - CorniceHeight : HouseKit.StoreyHeight;
        switch (plan.Siding)
        {
            case Siding.Clapboard:
                for (var y = 0.5f; y < top - 0.05f; y += 0.3f)
                {
                    face.Around(mesh, a, b, y, y + 0.045f, Half, Proud, Palette.Darker(plan.Outside), openings);
                }

                break;
            case Siding.Boards:
                for (var s = a + 0.5f; s < b - 0.3f; s += 0.6f)
                {
                    face.Around(mesh, s, s + 0.07f, 0.35f, top, Half, Proud, Palette.Darker(plan.Outside), openings);
                }

                break;
            case Siding.Stone:
                var course = Palette.Darker(plan.Outside);
                // Mortar courses are drawn on the ground storey only; upstairs, stone shows just
                // by its corner quoins.
                if (run.Storey == 0)
                {
                    for (var y = 0.8f; y < top - 0.1f; y += 0.45f)
                    {
                        face.Around(mesh, a, b, y, y + 0.035f, Half, Proud, course, openings);
                    }
                }

                var quoin = Color.Lerp(plan.Outside, Palette.Sand, 0.6f);
                // Quoins alternate 0.6 and 0.4 m wide, and being 0.34 m tall at a 0.4 m step they
                // leave 0.06 m joints.
                for (var (y, k) = (0.35f, 0); y < top - 0.3f; y += 0.4f, k++)
                {
                    var width = k % 2 == 0 ? 0.6f : 0.4f;
                    face.Box(mesh, a, a + width, y, y + 0.34f, Half, Half + 0.06f, quoin);
                    face.Box(mesh, b - width, b, y, y + 0.34f, Half, Half + 0.06f, quoin);
                }

                break;
            // Any other siding leaves the wall plain; Build still gives it plinth, cornice and
            // windows.
            default:
                break;
        }
    }

    /// <summary>A row of stone posts with a rail along the top of each outer wall.</summary>
    private static void Balustrade(MeshBuilder mesh, (WallFace Face, float Length)[] sides, float top, Color stone)
    {
        const float Height = 0.6f;
        var rail = Palette.Lighter(stone);
        foreach (var (face, length) in sides)
        {
            // Rebased to the top of the cornice cap, so height 0 below is where the posts stand.
            var over = new WallFace(face.AlongX, face.Line, face.Side, top + 0.08f);
            for (var s = 0.1f; s < length - 0.1f; s += 0.35f)
            {
                over.Box(mesh, s - 0.07f, s + 0.07f, 0f, Height, Half - 0.04f, Half + 0.1f, stone);
            }

            over.Box(mesh, -Half - 0.1f, length + Half + 0.1f, Height, Height + 0.1f, Half - 0.08f, Half + 0.14f, rail);
        }
    }

    /// <summary>
    /// Dresses one opening, real or blind, with frame, sill, glazing bars and shutters; flowers
    /// adds a planted box beneath, which Build asks for on the ground storey only.
    /// </summary>
    private static void Window(MeshBuilder mesh, WallFace face, Opening o, Color trim, Color shutter, bool flowers)
    {
        const float Out = Half + 0.05f;
        face.Box(mesh, o.From - RoomFinish.FrameWidth, o.From, o.Bottom, o.Top + RoomFinish.FrameWidth, Half - 0.01f, Out, trim);
        face.Box(mesh, o.To, o.To + RoomFinish.FrameWidth, o.Bottom, o.Top + RoomFinish.FrameWidth, Half - 0.01f, Out, trim);
        face.Box(mesh, o.From - RoomFinish.FrameWidth, o.To + RoomFinish.FrameWidth, o.Top, o.Top + RoomFinish.FrameWidth + 0.04f, Half - 0.01f, Out + 0.03f, trim);
        face.Box(mesh, o.From - 0.14f, o.To + 0.14f, o.Bottom - 0.06f, o.Bottom, Half - 0.02f, Half + 0.16f, trim);

        // Glazing bars across the opening, in the wall's middle.
        face.Box(mesh, o.Center - 0.025f, o.Center + 0.025f, o.Bottom, o.Top, -0.02f, 0.02f, trim);
        face.Box(mesh, o.From, o.To, ((o.Bottom + o.Top) / 2f) - 0.025f, ((o.Bottom + o.Top) / 2f) + 0.025f, -0.02f, 0.02f, trim);
        // Each shutter lies open against the wall, starting where the frame ends, so a window
        // takes up FrameWidth plus 0.45 m of wall on either side.
        foreach (var (a, b) in new[] { (o.From - RoomFinish.FrameWidth - ShutterWidth, o.From - RoomFinish.FrameWidth), (o.To + RoomFinish.FrameWidth, o.To + RoomFinish.FrameWidth + ShutterWidth) })
        {
            face.Box(mesh, a, b, o.Bottom + 0.02f, o.Top, Half - 0.01f, Half + 0.04f, shutter);
            for (var y = o.Bottom + 0.15f; y < o.Top - 0.05f; y += 0.18f)
            {
                face.Box(mesh, a + 0.05f, b - 0.05f, y, y + 0.05f, Half, Half + 0.06f, Palette.Darker(shutter));
            }
        }

        if (!flowers)
        {
            return;
        }

        // The box hangs just under the sill and stands out 0.1 m further, so it shows from above.
        face.Box(mesh, o.From, o.To, o.Bottom - 0.32f, o.Bottom - 0.08f, Half, Half + 0.26f, Palette.Terracotta);
        for (var s = o.From + 0.12f; s < o.To - 0.05f; s += 0.22f)
        {
            face.Box(mesh, s, s + 0.16f, o.Bottom - 0.1f, o.Bottom + 0.04f, Half + 0.05f, Half + 0.22f, Palette.Leaf);
            // Colour follows from the position along the wall, so rebuilding a plan gives the same
            // flowers. For a window starting at 1.0, blooms at 1.12, 1.34 and 1.56 give 11, 13 and
            // 15, with remainders 2, 1 and 0: red, yellow, pink.
            face.Box(mesh, s + 0.04f, s + 0.12f, o.Bottom + 0.04f, o.Bottom + 0.12f, Half + 0.09f, Half + 0.17f, ((int)(s * 10f) % 3) switch { 0 => Palette.Pink, 1 => Palette.Yellow, _ => Palette.Red });
        }
    }

    /// <summary>A porch over the front door; where the door is only drawn (no doorway), a closed door on the wall too.</summary>
    private static void FrontDoor(MeshBuilder mesh, WallFace face, float at, bool drawnDoor, HouseBlueprint plan)
    {
        var (a, b) = (at - (HouseKit.DoorWidth / 2f), at + (HouseKit.DoorWidth / 2f));
        var trim = plan.OutsideTrim;
        if (drawnDoor)
        {
            face.Box(mesh, a, b, 0.05f, HouseKit.DoorHeight, Half - 0.01f, Half + 0.04f, Palette.Darker(Palette.Red));
            // Two raised panels, at 0.3 and 1.2 m; the handle sits in the gap between them.
            for (var y = 0.3f; y < 1.9f; y += 0.9f)
            {
                face.Box(mesh, a + 0.15f, b - 0.15f, y, y + 0.65f, Half, Half + 0.06f, Palette.Red);
            }

            face.Box(mesh, b - 0.2f, b - 0.12f, 1f, 1.08f, Half, Half + 0.1f, Palette.Brass);
            face.Box(mesh, a - 0.5f, b + 0.5f, 0f, 0.08f, Half - 0.01f, Half + 0.7f, Palette.Lighter(Palette.Steel));
        }

        // From here on the pieces are added for a real doorway as well as a drawn door.
        face.Box(mesh, a - RoomFinish.FrameWidth, a, 0f, HouseKit.DoorHeight + RoomFinish.FrameWidth, Half - 0.01f, Half + 0.06f, trim);
        face.Box(mesh, b, b + RoomFinish.FrameWidth, 0f, HouseKit.DoorHeight + RoomFinish.FrameWidth, Half - 0.01f, Half + 0.06f, trim);
        face.Box(mesh, a - RoomFinish.FrameWidth, b + RoomFinish.FrameWidth, HouseKit.DoorHeight, HouseKit.DoorHeight + RoomFinish.FrameWidth, Half - 0.01f, Half + 0.06f, trim);
        face.Box(mesh, a - 0.5f, b + 0.5f, HouseKit.DoorHeight + 0.35f, HouseKit.DoorHeight + 0.5f, Half - 0.01f, Half + 1f, Palette.Darker(Palette.Terracotta));
        // Narrower and shallower than the canopy above by 0.1 m, so the canopy overhangs it on the
        // three open sides.
        face.Box(mesh, a - 0.4f, b + 0.4f, HouseKit.DoorHeight + 0.25f, HouseKit.DoorHeight + 0.35f, Half - 0.01f, Half + 0.9f, trim);
        face.Box(mesh, b + 0.2f, b + 0.34f, 1.7f, 1.95f, Half, Half + 0.14f, Palette.Yellow);
    }
}
