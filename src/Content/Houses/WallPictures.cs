using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// Framed pictures on long bare stretches of wall, hung once the furniture stands: none beside a doorway or
/// window, over tall furniture or next to something already hung there. Drawn only, as one mesh.
/// </summary>
internal static class WallPictures
{
    private const float PictureGap = 2.6f;
    private const float PictureHeight = 1.75f;
    private const float PictureClear = 0.9f;

    /// <summary>Kinds of furniture that hang on a wall or stand tall against it.</summary>
    private static readonly HashSet<string> WallKinds = ["painting", "mirror", "toolrack", "clock", "shelf", "wardrobe", "fridge", "dresser"];

    /// <summary>Sky, hill and sun colours of the little landscapes, taken in turn.</summary>
    private static readonly (Color Sky, Color Land, Color Sun)[] Scenes =
    [
        (Palette.Lighter(Palette.Blue), Palette.Leaf, Palette.Yellow),
        (Palette.Pink, Palette.Plum, Palette.Cream),
        (Palette.Lighter(Palette.Teal), Palette.Sand, Palette.Red),
        (Palette.Lighter(Palette.Lilac), Palette.Sage, Palette.White),
    ];

    /// <summary>Hangs the pictures of <paramref name="rooms"/> on the walls of <paramref name="runs"/>, clear of what stands there.</summary>
    internal static void Hang(Transform geometry, IEnumerable<RoomPlan> rooms, List<WallRun> runs)
    {
        var mesh = new MeshBuilder();
        var turn = 0;
        foreach (var room in rooms)
        {
            var hung = room.Items.Where(i => WallKinds.Contains(i.Kind)).Select(i => room.At(i.X, i.Z)).ToList();
            foreach (var (face, a, b, openings) in RoomFinish.Faces(room, runs))
            {
                for (var s = a + (PictureGap / 2f); s < b - 0.6f; s += PictureGap)
                {
                    var at = face.AlongX ? new Vector3(s, room.Y + PictureHeight, face.Line + (face.Side * 0.45f)) : new Vector3(face.Line + (face.Side * 0.45f), room.Y + PictureHeight, s);
                    var free = !openings.Any(o => o.To > s - PictureClear && o.From < s + PictureClear)
                        && !hung.Any(h => MathF.Abs(h.x - at.x) < 1.1f && MathF.Abs(h.z - at.z) < 1.1f)
                        && Physics.OverlapSphere(at, 0.3f, 1 << HouseLayers.Wall).Length == 0;
                    if (free)
                    {
                        Picture(mesh, face, s, Scenes[turn++ % Scenes.Length], room.Trim);
                    }
                }
            }
        }

        HouseKit.Shape(geometry, mesh.ToMesh("Pictures"), Vector3.Zero);
    }

    private static void Picture(MeshBuilder mesh, WallFace face, float at, (Color Sky, Color Land, Color Sun) scene, Color frame)
    {
        const float W = 0.4f;
        const float H = 0.3f;
        var (a, b) = (at - W, at + W);
        var (bottom, top) = (PictureHeight - H, PictureHeight + H);
        face.Box(mesh, a - 0.06f, b + 0.06f, bottom - 0.06f, top + 0.06f, RoomFinish.Lining, RoomFinish.Lining + 0.04f, Color.Lerp(frame, Palette.Brass, 0.5f));
        face.Box(mesh, a, b, PictureHeight - 0.05f, top, RoomFinish.Lining, RoomFinish.Lining + 0.05f, scene.Sky);
        face.Box(mesh, a, b, bottom, PictureHeight - 0.05f, RoomFinish.Lining, RoomFinish.Lining + 0.05f, scene.Land);
        face.Box(mesh, at - 0.16f, at + 0.1f, PictureHeight - 0.05f, PictureHeight + 0.07f, RoomFinish.Lining, RoomFinish.Lining + 0.055f, Palette.Darker(scene.Land));
        face.Box(mesh, b - 0.2f, b - 0.08f, top - 0.2f, top - 0.08f, RoomFinish.Lining, RoomFinish.Lining + 0.055f, scene.Sun);
    }
}
