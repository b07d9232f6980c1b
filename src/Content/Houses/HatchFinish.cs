using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// The finish round the ladder's hatch: boards line the cut edges of the floor from the ceiling below to a
/// lip above, and a low rail guards each open side but the one the ladder steps off at (south). Drawn as one
/// mesh; the rails have unseen colliders so nobody walks through them.
/// </summary>
internal static class HatchFinish
{
    private const float LiningThickness = 0.05f;
    private const float LipHeight = 0.03f;
    private const float LipWidth = 0.12f;
    private const float GuardHeight = 0.9f;
    private const float GuardPost = 0.08f;
    private const float GuardBar = 0.06f;
    private const float GuardPostGap = 0.9f;

    /// <summary>Lines and rails the hatch of <paramref name="plan"/>, leaving out the sides that meet an outer wall.</summary>
    internal static void Build(HouseBlueprint plan, Transform geometry)
    {
        var hatch = plan.Hatch;
        var mesh = new MeshBuilder();
        var (x0, z0, x1, z1) = (hatch.x, hatch.y, hatch.x + hatch.width, hatch.y + hatch.height);
        var bottom = HouseKit.StoreyHeight - RoomFinish.CeilingDrop - 0.02f;
        var floor = HouseKit.StoreyHeight;
        var lining = Palette.Wood;
        var lip = Palette.DarkWood;
        var railColor = Palette.Lighter(Palette.Wood);

        // Each side: whether it runs along x, its line, which way the hole lies, and its extent.
        var sides = new (bool AlongX, float Line, float Inward, float From, float To, bool Rail)[]
        {
            (true, z0, 1f, x0, x1, false),
            (true, z1, -1f, x0, x1, false),
            (false, x0, 1f, z0, z1, true),
            (false, x1, -1f, z0, z1, true),
        };
        foreach (var (alongX, line, inward, from, to, rail) in sides)
        {
            var outer = alongX ? line <= 0.01f || line >= plan.Depth - 0.01f : line <= 0.01f || line >= plan.Width - 0.01f;
            if (outer)
            {
                continue;
            }

            var length = to - from;
            var mid = (from + to) / 2f;
            Vector3 At(float across, float y) => alongX ? new Vector3(mid, y, line + (inward * across)) : new Vector3(line + (inward * across), y, mid);
            Vector3 Size(float along, float across, float height) => alongX ? new Vector3(along, height, across) : new Vector3(across, height, along);

            mesh.Color = lining;
            mesh.AddBox(At(LiningThickness / 2f, (bottom + floor) / 2f), Size(length, LiningThickness, floor - bottom));
            mesh.Color = lip;
            mesh.AddRoundedBox(At(0f, floor + (LipHeight / 2f)), Size(length + LipWidth, LipWidth, LipHeight), 0.01f);
            if (!rail)
            {
                continue;
            }

            // The rail stands on the floor just beside the hole, its posts at even gaps.
            var back = -GuardPost;
            mesh.Color = railColor;
            mesh.AddRoundedBox(At(back, floor + GuardHeight - (GuardBar / 2f)), Size(length, GuardBar + 0.02f, GuardBar), 0.02f);
            mesh.AddRoundedBox(At(back, floor + (GuardHeight * 0.5f)), Size(length, GuardBar * 0.6f, GuardBar * 0.6f), 0.01f);
            var posts = Math.Max(2, (int)MathF.Round(length / GuardPostGap) + 1);
            for (var i = 0; i < posts; i++)
            {
                var along = from + 0.05f + ((length - 0.1f) * i / (posts - 1));
                var at = alongX ? new Vector3(along, floor + (GuardHeight / 2f), line + (inward * back)) : new Vector3(line + (inward * back), floor + (GuardHeight / 2f), along);
                mesh.AddRoundedBox(at, new Vector3(GuardPost, GuardHeight, GuardPost), 0.015f);
            }

            var guard = new SceneObject("Hatch rail") { Layer = HouseLayers.Wall };
            guard.Transform.SetParent(geometry, false);
            guard.Transform.LocalPosition = At(back, floor + (GuardHeight / 2f));
            guard.AddComponent<BoxCollider>().Size = Size(length, GuardPost, GuardHeight);
        }

        HouseKit.Shape(geometry, mesh.ToMesh("Hatch finish"), Vector3.Zero);
    }
}
