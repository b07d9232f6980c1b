using Marrowby.Engine;

/// <summary>
/// Hides the followed player's model while the camera is pressed up against it, in the tightest spots where even the
/// lifted boom has next to no room: there the lens would stand inside the head and show the inside of the model,
/// not the room. Only the renderers this component switched off are switched on again once the camera has room.
/// </summary>
/// <remarks>Runs after the boom's collision component has placed the camera for the frame.</remarks>
[ExecutionOrder(100)]
public sealed class CameraCloseUp : Component
{
    public FollowPlayer? followPlayer;

    /// <summary>Metres from the player's look-at point below which the model is hidden.</summary>
    public float hideBelow = 0.75f;

    /// <summary>Metres from the look-at point above which a hidden model shows again; above the first, so it does not flicker.</summary>
    public float showAbove = 0.95f;

    [NonSerialized]
    private readonly List<Renderer> _hidden = [];

    [NonSerialized]
    private Transform? _hiddenTarget;

    /// <summary>Whether the player's model is hidden now.</summary>
    public bool IsHiding => _hiddenTarget is not null;

    protected override void OnLateFrame()
    {
        var target = followPlayer?.target;
        var camera = followPlayer?.cam;
        if (target is null || camera is null || followPlayer!.CamType != CameraType.ThirdView)
        {
            ShowAgain();
            return;
        }
        if (_hiddenTarget is not null && _hiddenTarget != target)
        {
            ShowAgain();
        }

        var distance = Vector3.Distance(camera.Position, target.Position);
        if (_hiddenTarget is null && distance < hideBelow)
        {
            Hide(target);
        }
        else if (_hiddenTarget is not null && distance > showAbove)
        {
            ShowAgain();
        }
    }

    protected override void OnDisabled() => ShowAgain();

    private void Hide(Transform target)
    {
        var model = target.SceneObject.GetComponentInParent<Player>()?.Transform ?? target.Parent ?? target;
        foreach (var renderer in model.SceneObject.GetComponentsInChildren<Renderer>(false))
        {
            // Only the model's solid parts: lines, trails and effects belong to what the player does, and are read by it.
            if (renderer.Enabled && renderer is MeshRenderer or SkinnedMeshRenderer)
            {
                renderer.Enabled = false;
                _hidden.Add(renderer);
            }
        }
        _hiddenTarget = target;
    }

    private void ShowAgain()
    {
        foreach (var renderer in _hidden)
        {
            if (!renderer.IsDestroyed)
            {
                renderer.Enabled = true;
            }
        }
        _hidden.Clear();
        _hiddenTarget = null;
    }
}
