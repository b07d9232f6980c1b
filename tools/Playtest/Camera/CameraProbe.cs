using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Playtest.Cameras;

/// <summary>
/// Looks through the camera that draws the round, every frame of play: whether the player's head or chest shows,
/// whether the lens stands inside the level, and how much of the view is a wall pressed up against the lens. It also
/// follows each of the player's throws from the point under the crosshair to where the prop first lands.
/// </summary>
internal sealed class CameraProbe
{
    /// <summary>What counts as the level: floors, walls and furniture, doors, ladders and the yard's scenery, where drawn.</summary>
    public static readonly LayerMask Level = HouseLayers.CameraBlockers | (1 << HouseLayers.Ladder);

    /// <summary>Rays across and up the view for the near-wall share.</summary>
    private const int Columns = 16;

    private const int Rows = 9;

    /// <summary>Metres from the lens within which a ray's hit counts as a wall against it.</summary>
    private const float NearWall = 0.5f;

    /// <summary>Head and chest, as shares of the player's standing or crawling height above the feet.</summary>
    private const float HeadShare = 0.85f;

    private const float ChestShare = 0.55f;

    private readonly AimWatch _aim = new();

    /// <summary>Frames looked through.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames in which neither the player's head nor chest could be seen.</summary>
    public int HiddenFrames { get; private set; }

    /// <summary>Frames in which the lens overlapped the level.</summary>
    public int InsideFrames { get; private set; }

    /// <summary>Sum over the frames of the share of rays that met the level within <see cref="NearWall"/>.</summary>
    public double NearWallSum { get; private set; }

    /// <summary>Metres between the point under the crosshair and where the prop first landed, one a throw.</summary>
    public IReadOnlyList<float> AimMisses => _aim.Misses;

    /// <summary>Looks through the drawing camera when <paramref name="playing"/> and a round with a player is on.</summary>
    public void Look(bool playing)
    {
        if (!playing || Scenes.Active.BuildIndex != GameManager.GameplayScene || Camera.Main is not { } camera
            || SceneObject.FindFirst<global::Player>() is not { } player)
        {
            return;
        }

        Frames++;
        if (!Sees(camera, player))
        {
            HiddenFrames++;
        }

        if (Inside(camera))
        {
            InsideFrames++;
        }

        NearWallSum += NearShare(camera);
        _aim.Look(camera, player);
    }

    /// <summary>The figures so far, under <paramref name="map"/>; home alone's with its aim; <paramref name="follows"/> false for a seated view.</summary>
    public CameraFigures Figures(string map, bool aims, bool follows = true) => new(
        map,
        Frames,
        Frames == 0 ? 0 : 100.0 * HiddenFrames / Frames,
        InsideFrames,
        Frames == 0 ? 0 : 100.0 * NearWallSum / Frames,
        aims ? Median(AimMisses) : null,
        follows,
        AimMisses.Count,
        aims ? Median(_aim.StillMisses) : null);

    /// <summary>Whether the head or the chest is on screen with nothing of the level before it, and the model not hidden.</summary>
    private static bool Sees(Camera camera, global::Player player)
    {
        if (FollowPlayer.Instance?.GetComponent<CameraCloseUp>() is { IsHiding: true })
        {
            // The model is switched off while the lens is pressed against it: nothing of the player shows.
            return false;
        }

        var (feet, height) = Stature(player);
        var lens = camera.Transform.Position;
        return Shows(camera, lens, feet + (Vector3.Up * (height * HeadShare)))
            || Shows(camera, lens, feet + (Vector3.Up * (height * ChestShare)));
    }

    private static bool Shows(Camera camera, Vector3 lens, Vector3 point)
    {
        var onScreen = camera.WorldToViewportPoint(point);
        if (onScreen.z <= camera.NearClipPlane || onScreen.x is < 0f or > 1f || onScreen.y is < 0f or > 1f)
        {
            return false;
        }

        var toward = point - lens;
        return !Meets(lens, toward.Normalized, toward.Length);
    }

    /// <summary>Whether a ray meets drawn level geometry within <paramref name="reach"/>; unseen panes and limits do not count.</summary>
    private static bool Meets(Vector3 from, Vector3 direction, float reach)
    {
        foreach (var hit in Physics.RaycastAll(from, direction, reach, Level, QueryTriggerInteraction.Ignore))
        {
            if (Drawn(hit.Collider))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a collider is something the player sees: it or a part below it is drawn.</summary>
    private static bool Drawn(Collider collider) => collider.SceneObject.GetComponentInChildren<Renderer>() is not null;

    /// <summary>Where the player's feet are and how tall the solid body is now (lower while crawling).</summary>
    private static (Vector3 Feet, float Height) Stature(global::Player player)
    {
        foreach (var body in player.SceneObject.GetComponents<CapsuleCollider>())
        {
            if (body.Enabled && !body.IsTrigger)
            {
                var box = body.Bounds;
                return (new Vector3(box.Center.x, box.Min.y, box.Center.z), box.Size.y);
            }
        }

        return (player.Transform.Position, Marrowby.Content.Player.PlayerTemplate.Height);
    }

    /// <summary>Whether the ball round the lens's near plane overlaps the level.</summary>
    private static bool Inside(Camera camera)
    {
        var near = camera.NearClipPlane;
        var halfHeight = near * MathF.Tan(camera.FieldOfView * 0.5f * Maths.Deg2Rad);
        var radius = halfHeight * MathF.Sqrt(1f + (camera.Aspect * camera.Aspect));
        var centre = camera.Transform.Position + (camera.Transform.Forward * near);
        return Physics.OverlapSphere(centre, radius, Level, QueryTriggerInteraction.Ignore).Any(Drawn);
    }

    /// <summary>The share of a grid of rays across the view that meet the level within <see cref="NearWall"/> of the lens.</summary>
    private static double NearShare(Camera camera)
    {
        var lens = camera.Transform.Position;
        var near = 0;
        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                var through = new Vector3((column + 0.5f) / Columns, (row + 0.5f) / Rows, 0f);
                var direction = camera.ViewportPointToRay(through).Direction;
                if (Meets(lens, direction, NearWall))
                {
                    near++;
                }
            }
        }

        return (double)near / (Columns * Rows);
    }

    private static double? Median(IReadOnlyList<float> values)
    {
        if (values.Count == 0)
        {
            return null;
        }

        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }
}
