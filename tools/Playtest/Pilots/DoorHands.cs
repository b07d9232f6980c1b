using _Marrowby.Scripts.Components;
using Marrowby.Engine;

namespace Marrowby.Playtest;

/// <summary>
/// A pilot's hands at the house's doors. A tap goes where the camera shows the door itself, checked as the
/// game checks a tap (the first door under the finger, no wall before it), and never on a button; a door
/// that must be passed but is out of view (behind the camera, say) is brought into view by a drag on the
/// look area; and a way through a doorway is walked square across its middle, clear of the swung leaf and
/// the jambs.
/// </summary>
internal sealed class DoorHands
{
    /// <summary>Metres either side of a doorway's middle that a way through it is walked square to the wall.</summary>
    public const float Approach = 0.75f;

    /// <summary>A leg passing closer than this (metres) to a doorway's middle goes through it.</summary>
    private const float DoorwayHalf = 0.75f;

    /// <summary>A doorway more than this (metres) above or below a leg is on another floor.</summary>
    private const float StoreyGap = 1.5f;

    /// <summary>Metres ahead along a leg that a swung leaf is looked for.</summary>
    private const float LeafLookAhead = 2f;

    /// <summary>The player's half width and height, metres, with a little room.</summary>
    private const float BodyRadius = 0.32f;

    private const float BodyHeight = 1.8f;

    /// <summary>Metres within which a shut door of the way is tapped open.</summary>
    private const float DoorReach = 3f;

    /// <summary>Metres within which a shut door of the way that the camera does not show is brought into view.</summary>
    private const float TurnReach = 2.5f;

    /// <summary>Seconds between two taps on doors.</summary>
    private const float DoorGap = 0.4f;

    /// <summary>Seconds between two turns of the camera.</summary>
    private const float TurnGap = 1.5f;

    /// <summary>Headings tried for the camera's longest boom.</summary>
    private const int Headings = 12;

    /// <summary>Frames of a camera drag: longer than the longest tap, so that it never counts as one.</summary>
    private const int DragFrames = 20;

    /// <summary>Share of the screen's width the longest drag may cover.</summary>
    private const float DragSpan = 0.8f;

    /// <summary>Degrees of camera turn too small to drag for.</summary>
    private const float TurnSlack = 20f;

    /// <summary>Spots across a door's face tried for a tap, as shares of its width and height, middle first.</summary>
    private static readonly float[] FaceShares = [0.5f, 0.3f, 0.7f, 0.15f, 0.85f];

    private readonly Pointer _pointer;
    private float _nextDoor;
    private float _nextTurn;
    private DoorClickHandler? _taps;

    public DoorHands(Pointer pointer) => _pointer = pointer;

    /// <summary>The middle of the doorway a door shuts: where its leaf stands when shut.</summary>
    public static Vector3 Doorway(Door door)
    {
        if (door.boxCollider is not { } box)
        {
            return door.Transform.Position;
        }

        // A hinged door is shut at local rotation zero under its frame; whatever its swing now, the frame says
        // where the shut leaf stands.
        return !door.IsNotDoor && door.Transform.Parent is { } frame
            ? frame.TransformPoint(door.Transform.LocalPosition + box.Center)
            : box.Bounds.Center;
    }

    /// <summary>The flat unit direction across a hinged door's wall.</summary>
    public static Vector3 Across(Door door)
    {
        var frame = door.Transform.Parent;
        var across = frame is null ? new Vector3(0f, 0f, 1f) : frame.Rotation * new Vector3(0f, 0f, 1f);
        return PilotLegs.Flat(across).Normalized;
    }

    /// <summary>Whether the leg from <paramref name="a"/> to <paramref name="b"/> goes through the doorway of <paramref name="door"/>.</summary>
    public static bool Crosses(Door door, Vector3 a, Vector3 b)
    {
        if (door.IsNotDoor)
        {
            return false;
        }

        var middle = Doorway(door);
        var floor = door.Transform.Position.y;
        if (MathF.Abs(a.y - floor) > StoreyGap && MathF.Abs(b.y - floor) > StoreyGap)
        {
            return false;
        }

        var across = Across(door);
        var sideA = Vector3.Dot(PilotLegs.Flat(a - middle), across);
        var sideB = Vector3.Dot(PilotLegs.Flat(b - middle), across);
        return (sideA * sideB <= 0f || MathF.Min(MathF.Abs(sideA), MathF.Abs(sideB)) < 0.2f)
            && PilotLegs.DistanceToSegment(PilotLegs.Flat(middle), PilotLegs.Flat(a), PilotLegs.Flat(b)) < DoorwayHalf;
    }

    /// <summary>
    /// Whether the swung leaf of an open hinged door stands across the first <see cref="LeafLookAhead"/> metres
    /// of the leg from <paramref name="a"/> to <paramref name="b"/>, as a leaf swung across a stair head does.
    /// </summary>
    public static bool LeafAcross(Door door, Vector3 a, Vector3 b)
    {
        if (door.IsNotDoor || !door.isOpen || door.boxCollider is not { Enabled: true } box)
        {
            return false;
        }

        var leaf = box.Bounds;
        if (a.y + BodyHeight < leaf.Min.y || a.y > leaf.Max.y)
        {
            return false;
        }

        var leg = PilotLegs.Flat(b - a);
        var length = MathF.Min(leg.Length, LeafLookAhead);
        for (var along = 0f; along <= length; along += 0.1f)
        {
            var p = a + (leg.Length < 1e-3f ? Vector3.Zero : leg.Normalized * along);
            if (p.x > leaf.Min.x - BodyRadius && p.x < leaf.Max.x + BodyRadius && p.z > leaf.Min.z - BodyRadius && p.z < leaf.Max.z + BodyRadius)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Rewrites a path so that each doorway it goes through is walked square across: a point before the
    /// doorway's middle, the middle, and a point after it.
    /// </summary>
    public static void ThroughDoorways(Vector3 from, List<Vector3> corners, IReadOnlyList<Door> doors)
    {
        var hinged = doors.Where(static d => d is not null && !d.IsNotDoor && d.SceneObject.ActiveInHierarchy).ToList();
        if (hinged.Count == 0)
        {
            return;
        }

        var result = new List<Vector3>(corners.Count + 6);
        var start = from;
        foreach (var corner in corners)
        {
            var door = hinged.FirstOrDefault(d => Crosses(d, start, corner));
            if (door is not null)
            {
                var middle = Doorway(door) with { y = door.Transform.Position.y };
                var across = Across(door);
                var side = Vector3.Dot(PilotLegs.Flat(start - middle), across) >= 0f ? 1f : -1f;
                var before = middle + (across * (side * Approach));
                var after = middle - (across * (side * Approach));
                // Already in the doorway: on through the middle, without stepping back first.
                if (MathF.Abs(Vector3.Dot(PilotLegs.Flat(start - middle), across)) > Approach * 0.5f)
                {
                    result.Add(before);
                }

                result.Add(middle);
                if (PilotLegs.Flat(corner - middle).Length > Approach)
                {
                    result.Add(after);
                }
            }

            result.Add(corner);
            start = corner;
        }

        corners.Clear();
        corners.AddRange(result);
    }

    /// <summary>
    /// Taps the nearest shut door of the way in reach, or an open one whose leaf stands across the way, where
    /// the camera shows it; when the camera shows none and one is close, turns the camera toward it.
    /// </summary>
    public void OpenTheWay(InputSystem input, IReadOnlyList<Door> doors, Vector3 here, List<Vector3> corners, float time)
    {
        if (time < _nextDoor)
        {
            return;
        }

        var near = doors.Where(d => d is not null && d.SceneObject.ActiveInHierarchy && (Doorway(d) - here).Length < DoorReach).ToList();
        var across = corners.Count == 0 ? [] : near.Where(d => LeafAcross(d, here, corners[0]));
        var ahead = DoorsOnPath(here, corners, near.Where(static d => !d.isOpen)).Concat(across)
            .Distinct().OrderBy(d => (Doorway(d) - here).Length).ToList();
        if (ahead.Count == 0)
        {
            return;
        }

        _taps ??= SceneObject.FindFirst<DoorClickHandler>();
        if (ahead.Any(d => Tap(input, d, _taps)))
        {
            _nextDoor = time + DoorGap;
            return;
        }

        var nearest = ahead[0];
        if (time >= _nextTurn && (Doorway(nearest) - here).Length < TurnReach && Turn(input, Doorway(nearest) - here))
        {
            _nextTurn = time + TurnGap;
        }
    }

    /// <summary>The doors of <paramref name="doors"/> that a leg of the path goes through.</summary>
    public static IEnumerable<Door> DoorsOnPath(Vector3 from, List<Vector3> path, IEnumerable<Door> doors)
    {
        var start = from;
        foreach (var corner in path)
        {
            foreach (var door in doors)
            {
                if (Crosses(door, start, corner))
                {
                    yield return door;
                }
            }

            start = corner;
        }
    }

    /// <summary>
    /// Taps <paramref name="door"/> at a spot where the camera shows it and where the game would take the tap;
    /// false when there is none or the pointer is busy.
    /// </summary>
    public bool Tap(InputSystem input, Door door, DoorClickHandler? taps)
    {
        var camera = Camera.Main;
        if (camera is null || _pointer.Busy || TapPoint(camera, door, taps) is not { } at)
        {
            return false;
        }

        return _pointer.ClickAt(input, at);
    }

    /// <summary>Whether the camera shows <paramref name="door"/> somewhere a tap would take.</summary>
    public static bool InView(Door door, DoorClickHandler? taps) => Camera.Main is { } camera && TapPoint(camera, door, taps) is not null;

    /// <summary>
    /// Turns the camera by a sideways drag on the look area so that it looks along <paramref name="heading"/>;
    /// false when it already nearly does or the pointer is busy.
    /// </summary>
    public bool Turn(InputSystem input, Vector3 heading)
    {
        var camera = Camera.Main;
        var rig = FollowPlayer.Instance;
        if (camera is null || rig is null || _pointer.Busy || rig.speedRotate <= 0f)
        {
            return false;
        }

        var forward = PilotLegs.Flat(camera.Transform.Forward);
        var wanted = PilotLegs.Flat(heading);
        if (forward.Length < 1e-3f || wanted.Length < 1e-3f)
        {
            return false;
        }

        var turn = Maths.DeltaAngle(MathF.Atan2(forward.x, forward.z) * Maths.Rad2Deg, MathF.Atan2(wanted.x, wanted.z) * Maths.Rad2Deg);
        if (MathF.Abs(turn) < TurnSlack)
        {
            return false;
        }

        // A drag to the right turns the camera to the right, by the rig's degrees for each pixel.
        var width = Screen.Current.Width;
        var pixels = Math.Clamp(turn / rig.speedRotate, -DragSpan * width, DragSpan * width);
        var from = new Vector2(pixels > 0f ? width * 0.1f : width * 0.9f, Screen.Current.Height * 0.55f);
        return _pointer.Drag(input, from, new Vector2(pixels / DragFrames, 0f), DragFrames);
    }

    /// <summary>
    /// Turns the camera, by a drag, to the heading whose boom behind the player runs farthest before a wall,
    /// so that the camera stands back and shows what lies at the player's feet; false when the camera already
    /// looks nearly that way or the pointer is busy.
    /// </summary>
    public bool StandBack(InputSystem input)
    {
        var rig = FollowPlayer.Instance;
        var camera = Camera.Main;
        if (rig?.target is not { } target || rig._cameraCollider is not { } boom || camera is null)
        {
            return false;
        }

        var forward = PilotLegs.Flat(camera.Transform.Forward);
        var pitch = camera.Transform.Forward.y;
        var best = forward;
        var bestFree = -1f;
        for (var i = 0; i < Headings; i++)
        {
            var angle = i * MathF.PI * 2f / Headings;
            var heading = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var back = -(heading * MathF.Sqrt(MathF.Max(0f, 1f - (pitch * pitch)))) - new Vector3(0f, pitch, 0f);
            var free = Physics.Raycast(target.Position, back.Normalized, out var hit, boom.dis_max, boom._layerMask, QueryTriggerInteraction.Ignore)
                ? hit.Distance
                : boom.dis_max;
            // Of booms nearly as long, the one nearest the present heading, so that the turn stays small.
            var score = free - (Vector3.Angle(heading, forward) / 180f);
            if (score > bestFree)
            {
                (best, bestFree) = (heading, score);
            }
        }

        return Turn(input, best);
    }

    private static Vector2? TapPoint(Camera camera, Door door, DoorClickHandler? taps)
    {
        if (door.boxCollider is not { Enabled: true } box)
        {
            return null;
        }

        var doorLayer = taps?.doorLayer ?? LayerMask.Everything;
        var walls = taps?.obstacleLayer ?? new LayerMask(0);
        var screen = Screen.Current;
        var buttons = Buttons();
        var size = box.Size;
        foreach (var v in FaceShares)
        {
            foreach (var u in FaceShares)
            {
                foreach (var face in new[] { 0.5f, -0.5f })
                {
                    var local = box.Center + new Vector3((u - 0.5f) * size.x, (v - 0.5f) * size.y, face * size.z);
                    var point = camera.WorldToScreenPoint(door.Transform.TransformPoint(local));
                    var at = new Vector2(point.x, point.y);
                    if (point.z <= camera.NearClipPlane || at.x < 1f || at.y < 1f || at.x > screen.Width - 1f || at.y > screen.Height - 1f
                        || buttons.Any(r => r.Contains(at)))
                    {
                        continue;
                    }

                    if (Takes(camera, door, at, doorLayer, walls))
                    {
                        return at;
                    }
                }
            }
        }

        return null;
    }

    /// <summary>The game's own test of a tap: the first door under it is this one, with no wall before it.</summary>
    private static bool Takes(Camera camera, Door door, Vector2 at, LayerMask doorLayer, LayerMask walls)
    {
        var ray = camera.ScreenPointToRay(new Vector3(at.x, at.y, 0f));
        if (!Physics.Raycast(ray, out var hit, DoorClickHandler.TapReach, doorLayer) || hit.Collider.GetComponentInParent<Door>() != door)
        {
            return false;
        }

        var from = camera.Transform.Position;
        var distance = Vector3.Distance(from, hit.Point);
        return distance <= 0f || !Physics.Raycast(from, (hit.Point - from) / distance, distance, walls, QueryTriggerInteraction.Ignore);
    }

    /// <summary>The screen rectangles of the buttons on show, where a tap would press a button instead.</summary>
    private static List<Rect> Buttons()
    {
        var rects = new List<Rect>();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var button in SceneObject.FindAll<Button>())
        {
            if (!button.IsActiveAndEnabled || button.Transform is not RectTransform rect)
            {
                continue;
            }

            rect.GetWorldCorners(corners);
            rects.Add(Rect.MinMax(corners[0].x, corners[0].y, corners[2].x, corners[2].y));
        }

        return rects;
    }
}
