using Marrowby.Engine;

/// <summary>
/// Hides the followed player's model while the camera is pressed up against it, in the tightest spots where even the
/// lifted boom has next to no room: there the lens would stand inside an arm or the head and show the inside of the
/// model, not the room. Only the renderers this component switched off are switched on again once the camera has room.
/// </summary>
/// <remarks>Runs last in the late frame, once the camera brain and the guard have put the camera where it is drawn from.</remarks>
[ExecutionOrder(1200)]
public sealed class CameraCloseUp : Component
{
    /// <summary>Frames between two lookups of the model's parts while it shows, so that a new skin is found.</summary>
    private const int LookupGap = 60;

    public FollowPlayer? followPlayer;

    /// <summary>Metres between the lens and the nearest part's box below which the model is hidden: about where the near plane would cut into it.</summary>
    public float hideWithin = 0.1f;

    /// <summary>Metres between the lens and the nearest part's box above which a hidden model shows again; above the first, so it does not flicker.</summary>
    public float showBeyond = 0.18f;

    [NonSerialized]
    private readonly List<Renderer> _parts = [];

    [NonSerialized]
    private readonly List<Renderer> _hidden = [];

    [NonSerialized]
    private Transform? _partsOf;

    /// <summary>The model whose parts are looked up: a part that has left it (a prop thrown from the hand) no longer counts.</summary>
    [NonSerialized]
    private Transform? _model;

    [NonSerialized]
    private int _lookupIn;

    /// <summary>Whether the player's model is hidden now.</summary>
    public bool IsHiding => _hidden.Count > 0;

    protected override void OnLateFrame()
    {
        var target = followPlayer?.target;
        var camera = followPlayer?.cam;
        if (target is null || camera is null || followPlayer!.CamType != CameraType.ThirdView)
        {
            ShowAgain();
            return;
        }
        if (target != _partsOf)
        {
            ShowAgain();
            _lookupIn = 0;
        }
        if (!IsHiding && --_lookupIn <= 0)
        {
            LookUpParts(target);
        }

        LetGoOfLeavers();
        var gap = Gap(camera.Position);
        if (!IsHiding && gap < hideWithin)
        {
            Hide();
        }
        else if (IsHiding && gap > showBeyond)
        {
            ShowAgain();
        }
    }

    protected override void OnDisabled() => ShowAgain();

    // Metres from the lens to the nearest of the model's parts; infinity with no parts. Each part's own box counts
    // rather than one box round them all, which would take in the open space between limbs, a held item and the feet.
    private float Gap(Vector3 lens)
    {
        var nearest = float.PositiveInfinity;
        foreach (var part in _parts)
        {
            if (!part.IsDestroyed && OnModel(part))
            {
                nearest = MathF.Min(nearest, SqrGap(part, lens));
            }
        }
        return MathF.Sqrt(nearest);
    }

    // Squared metres from the lens to a part: to its mesh's own box, turned with the part, where it has one, since a
    // turned limb's box along the world's axes stands well out from it; else to its box along the world's axes.
    private static float SqrGap(Renderer part, Vector3 lens)
    {
        if (part is MeshRenderer { Mesh: { } mesh })
        {
            var closest = part.Transform.TransformPoint(mesh.Bounds.ClosestPoint(part.Transform.InverseTransformPoint(lens)));
            return (closest - lens).LengthSquared;
        }
        return part.Bounds.SqrDistance(lens);
    }

    private void LookUpParts(Transform target)
    {
        _partsOf = target;
        _lookupIn = LookupGap;
        var model = target.SceneObject.GetComponentInParent<Player>()?.Transform ?? target.Parent ?? target;
        _model = model;
        model.SceneObject.GetComponentsInChildren(_parts, false);
        // Only the model's solid parts: lines, trails and effects belong to what the player does, and are read by it.
        _parts.RemoveAll(static renderer => renderer is not (MeshRenderer or SkinnedMeshRenderer));
    }

    private bool OnModel(Renderer part) => _model is null || part.Transform.IsChildOf(_model);

    // A part that has left the model since it was looked up, such as a prop thrown from the hand, is shown again and
    // dropped: it would otherwise stretch the box round the model out to wherever it flew, and keep the model hidden.
    private void LetGoOfLeavers()
    {
        for (var i = _hidden.Count - 1; i >= 0; i--)
        {
            var part = _hidden[i];
            if (part.IsDestroyed || !OnModel(part))
            {
                if (!part.IsDestroyed)
                {
                    part.Enabled = true;
                }
                _hidden.RemoveAt(i);
            }
        }

        _parts.RemoveAll(part => part.IsDestroyed || !OnModel(part));
    }

    private void Hide()
    {
        foreach (var part in _parts)
        {
            if (!part.IsDestroyed && part.Enabled)
            {
                part.Enabled = false;
                _hidden.Add(part);
            }
        }
    }

    private void ShowAgain()
    {
        foreach (var part in _hidden)
        {
            if (!part.IsDestroyed)
            {
                part.Enabled = true;
            }
        }
        _hidden.Clear();
    }
}
