using Marrowby.Engine;

/// <summary>
/// The end-of-round shot: picks a clear spot around the player, turns the player toward it and hands
/// the view to the win camera, gliding it into place.
/// </summary>
public class PlayerEndGameCamera : Component
{
    /// <summary>Activating its object hands the view to it.</summary>
    public VirtualCamera? winCamera;
    public Transform? player;
    public float cameraDistance = 5f;
    public float cameraHeight = 2f;
    public float lookAtOffset = 1.5f;
    public bool useSmootTransition = true;
    public float transitionDuration = 2f;

    /// <summary>Metres of room the lens needs round a spot: the ball round its near plane and a little.</summary>
    private const float LensRoom = 0.35f;

    /// <summary>Takes the win shot.</summary>
    public void OnWin()
    {
        if (winCamera is null || player is null)
        {
            Log.Warning("Win Camera hoặc Player chưa được gán!");
            return;
        }

        if (Camera.Main is { } main)
        {
            // The shot takes over the game camera's lens, so that the view keeps its width and the lens's room check holds.
            winCamera.Lens = new LensSettings(main.FieldOfView, main.OrthographicSize, main.NearClipPlane, main.FarClipPlane);
        }

        var cameraTransform = winCamera.Transform;
        cameraTransform.Position = ChooseSpot();
        cameraTransform.Rotation = LookAtPlayer(cameraTransform.Position);
        GameObjectUtils.LookAtSmooth(player, cameraTransform.Position);
        winCamera.SceneObject.SetActive(true);
        if (useSmootTransition)
        {
            StartRoutine(Glide());
        }
    }

    /// <summary>Ends the win shot.</summary>
    public void OffCam()
    {
        if (winCamera is null)
        {
            return;
        }

        winCamera.SceneObject.SetActive(false);
        FollowPlayer.Instance?.ResetCam();
    }

    /// <summary>
    /// The first candidate with room for the lens and a clear line to the player, else the first: a line can be clear
    /// from a spot inside a wall, since a ray does not meet the wall it starts in.
    /// </summary>
    internal Vector3 ChooseSpot()
    {
        var p = player!.Position;
        var f = player.Forward;
        var r = player.Right;
        var u = Vector3.Up;
        float d = cameraDistance;
        float hgt = cameraHeight;
        Span<Vector3> candidates =
        [
            p - (f * d) + (u * hgt),
            p - (f * d) + (u * (hgt + 1f)),
            p - (f * (d + 2f)) + (u * hgt),
            p - (Flat(f + (0.5f * r)) * d) + (u * hgt),
            p - (Flat(f - (0.5f * r)) * d) + (u * hgt),
            p + (f * d) + (u * hgt),
        ];
        foreach (var spot in candidates)
        {
            if (HasRoom(spot) && IsClear(spot, p))
            {
                return spot;
            }
        }

        return candidates[0];
    }

    protected override void OnFirstFrame() => winCamera?.SceneObject.SetActive(false);

    private bool IsClear(Vector3 spot, Vector3 playerPosition)
    {
        var toward = playerPosition - spot;
        float distance = toward.Length;
        if (!Physics.Raycast(spot, Flat(toward), out var hit, distance, Physics.AllLayers, QueryTriggerInteraction.Ignore))
        {
            return true;
        }

        return hit.Collider is { } c && c.Transform.IsChildOf(player!);
    }

    // Whether the lens fits at the spot: nothing solid but the player within its reach.
    private bool HasRoom(Vector3 spot)
    {
        foreach (var near in Physics.OverlapSphere(spot, LensRoom, Physics.AllLayers, QueryTriggerInteraction.Ignore))
        {
            if (!near.Transform.IsChildOf(player!))
            {
                return false;
            }
        }

        return true;
    }

    private Quaternion LookAtPlayer(Vector3 from)
    {
        var aim = player!.Position + (Vector3.Up * lookAtOffset) - from;
        return aim.Length <= 1e-5f ? Quaternion.Identity : Quaternion.LookRotation(aim);
    }

    private System.Collections.IEnumerator Glide()
    {
        var cameraTransform = winCamera!.Transform;
        var startPosition = cameraTransform.Position;
        var startRotation = cameraTransform.Rotation;
        var endPosition = ChooseSpot();
        var endRotation = LookAtPlayer(endPosition);
        float elapsed = 0f;
        while (elapsed < transitionDuration)
        {
            float t = Maths.Clamp01(elapsed / transitionDuration);
            t = t * t * (3f - (2f * t));
            cameraTransform.Position = Vector3.Lerp(startPosition, endPosition, t);
            cameraTransform.Rotation = Quaternion.Slerp(startRotation, endRotation, t);
            yield return null;
            elapsed += GameTime.Delta;
        }

        cameraTransform.Position = endPosition;
        cameraTransform.Rotation = endRotation;
    }

    private static Vector3 Flat(Vector3 v) => v.Length <= 1e-5f ? Vector3.Zero : v.Normalized;
}
