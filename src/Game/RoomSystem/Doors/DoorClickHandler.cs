using Marrowby.Engine;

namespace _Marrowby.Scripts.Components;

/// <summary>On the player: a short tap on a door seen from the camera opens or closes it.</summary>
public class DoorClickHandler : Component
{
    /// <summary>How far the tap ray reaches.</summary>
    public const float TapReach = 100f;

    /// <summary>The player on the same object.</summary>
    public global::Player? player;

    /// <summary>The scene's main camera.</summary>
    public Camera? cam;

    /// <summary>Layers the tap ray looks for doors on.</summary>
    public LayerMask doorLayer;

    /// <summary>Layers that hide a door from the camera.</summary>
    public LayerMask obstacleLayer;

    /// <summary>Longest press that counts as a tap.</summary>
    public float maxTapDuration = 0.5f;

    /// <summary>A press is in progress.</summary>
    public bool isPressed;

    /// <summary>Game time the press began.</summary>
    public float pressStartTime;

    /// <summary>Where the finger went down.</summary>
    public Vector3 pressStartPosition;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        player ??= GetComponent<global::Player>();
        cam = Camera.Main;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if ((player is not null && player.IsDie) || Input.TouchCount == 0)
        {
            return;
        }

        var touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                isPressed = true;
                pressStartTime = GameTime.Time;
                pressStartPosition = new Vector3(touch.Position.x, touch.Position.y, 0f);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when isPressed:
                if (GameTime.Time - pressStartTime <= maxTapDuration)
                {
                    CheckClickOrTouch(pressStartPosition);
                }

                isPressed = false;
                break;
            default:
                break;
        }
    }

    /// <summary>Opens or closes the door under the screen point, when the camera sees it.</summary>
    public void CheckClickOrTouch(Vector3 screenPosition)
    {
        cam ??= Camera.Main;
        if (cam is null)
        {
            return;
        }

        var ray = cam.ScreenPointToRay(screenPosition);
        if (!Physics.Raycast(ray, out var hit, TapReach, doorLayer))
        {
            return;
        }

        var door = hit.Collider.GetComponentInParent<Door>();
        if (door is not null && HasLineOfSightToDoor(hit.Point))
        {
            door.OpenDoor(Transform);
        }
    }

    /// <summary>Whether nothing on the obstacle layers lies between the camera and the point.</summary>
    public bool HasLineOfSightToDoor(Vector3 point)
    {
        if (cam is null)
        {
            return true;
        }

        var from = cam.Transform.Position;
        var distance = Vector3.Distance(from, point);
        return distance <= 0f || !Physics.Raycast(from, (point - from) / distance, distance, obstacleLayer, QueryTriggerInteraction.Ignore);
    }
}
