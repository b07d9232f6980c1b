using Marrowby.Engine;

/// <summary>
/// Hides the pieces of decor (lamps, plants and other things nobody bumps into, which the camera's collision does not
/// see) that stand between the follow camera and the player's head, chest or feet, or right before the lens, and shows
/// them again once they are out of the way. Walls and solid furniture never need it: the boom and the guard keep the lens in front of them.
/// </summary>
/// <remarks>Runs in the late frame after the guard, once the camera stands where it is drawn from.</remarks>
[ExecutionOrder(1150)]
public sealed class CameraSeeThrough : Component
{
    /// <summary>Metres above the followed look-at point (the chest) that the head is.</summary>
    private const float HeadAbove = 0.55f;

    /// <summary>Metres below the followed look-at point that the feet are.</summary>
    private const float FeetBelow = 0.9f;

    /// <summary>Metres from the lens within which a piece fills so much of the view that it is hidden wherever it stands.</summary>
    private const float BeforeTheLens = 0.5f;

    /// <summary>Metres a piece's box is grown by, about the lens's own size, so that a piece grazing the line hides too.</summary>
    private const float Margin = 0.12f;

    /// <summary>Frames between two searches for decor while none has been found, since the house may be built after the rig.</summary>
    private const int LookupGap = 60;

    public FollowPlayer? followPlayer;

    /// <summary>Layers whose drawn parts are decor.</summary>
    public LayerMask decor;

    [NonSerialized]
    private readonly List<Piece> _pieces = [];

    [NonSerialized]
    private int _lookupIn;

    /// <summary>How many pieces are hidden now.</summary>
    public int HiddenPieces { get; private set; }

    protected override void OnLateFrame()
    {
        if (followPlayer is not { target: { } target, cam: { } camera, CamType: CameraType.ThirdView })
        {
            ShowAll();
            return;
        }

        if (_pieces.Count == 0 && --_lookupIn <= 0)
        {
            LookUp();
        }

        var lens = camera.Position;
        var chest = target.Position;
        var head = chest + (Vector3.Up * HeadAbove);
        var feet = chest + (Vector3.Down * FeetBelow);
        HiddenPieces = 0;
        foreach (var piece in _pieces)
        {
            var box = piece.Box;
            var inTheWay = box.SqrDistance(lens) < BeforeTheLens * BeforeTheLens
                || Crosses(box, lens, chest) || Crosses(box, lens, head) || Crosses(box, lens, feet);
            if (inTheWay != piece.Hidden)
            {
                piece.Show(!inTheWay);
            }

            HiddenPieces += piece.Hidden ? 1 : 0;
        }
    }

    protected override void OnDisabled() => ShowAll();

    /// <summary>Whether the segment from <paramref name="from"/> to <paramref name="to"/> passes through <paramref name="box"/>.</summary>
    public static bool Crosses(Bounds box, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var length = along.Length;
        if (length < 1e-5f)
        {
            return box.Contains(from);
        }

        return box.IntersectRay(new Ray(from, along / length), out var distance) && distance <= length;
    }

    private void ShowAll()
    {
        foreach (var piece in _pieces)
        {
            piece.Show(true);
        }

        HiddenPieces = 0;
    }

    // Each piece of decor is the node its drawn parts hang from, hidden and shown whole.
    private void LookUp()
    {
        _lookupIn = LookupGap;
        var byNode = new Dictionary<Transform, Piece>();
        foreach (var part in SceneObject.FindAll<MeshRenderer>())
        {
            if (!decor.Contains(part.SceneObject.Layer) || part.Transform.Parent is not { } node)
            {
                continue;
            }

            if (!byNode.TryGetValue(node, out var piece))
            {
                piece = new Piece(part.Bounds);
                byNode[node] = piece;
                _pieces.Add(piece);
            }

            piece.Add(part);
        }

        foreach (var piece in _pieces)
        {
            piece.Grow(Margin);
        }
    }

    private sealed class Piece(Bounds box)
    {
        private readonly List<Renderer> _parts = [];
        private readonly List<Renderer> _switchedOff = [];
        private Bounds _box = box;

        public Bounds Box => _box;

        public bool Hidden { get; private set; }

        public void Add(Renderer part)
        {
            _parts.Add(part);
            _box.Encapsulate(part.Bounds);
        }

        public void Grow(float margin) => _box.Expand(margin * 2f);

        // Only the parts this piece switched off are switched on again.
        public void Show(bool shown)
        {
            if (shown)
            {
                foreach (var part in _switchedOff)
                {
                    if (!part.IsDestroyed)
                    {
                        part.Enabled = true;
                    }
                }

                _switchedOff.Clear();
            }
            else
            {
                foreach (var part in _parts)
                {
                    if (!part.IsDestroyed && part.Enabled)
                    {
                        part.Enabled = false;
                        _switchedOff.Add(part);
                    }
                }
            }

            Hidden = !shown;
        }
    }
}
