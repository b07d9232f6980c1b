/*
 * Turns pointer input into three values, yaw, pitch and currentDistance, and rebuilds the camera's
 * pose from them in each late frame that has a target. OnFirstFrame seeds them from the scene
 * pose, and ResetCamera seeds them again from the target's heading. Each late frame then reads
 * either touches or the mouse, clamps the values and calls Place, which casts a ray from the focus
 * point and eases the transform toward the result.
 */
using Korvane.Core.Runtime.Singleton;
using Marrowby.Engine;

/// <summary>
/// Self-contained orbit camera: one finger or the held left mouse button turns it, a pinch or the wheel
/// zooms, and it pulls in in front of whatever stands between it and its target.
/// </summary>
public class CameraVoxby : Singleton<CameraVoxby>
{
    private const float StartPitch = 20f;
    private const float TouchTurnFactor = 0.5f;
    private const float PinchFactor = -0.01f;

    // Mouse movement in pixels is scaled like a pointer axis.
    private const float MouseAxisScale = 0.1f;

    public Transform? target;
    public TouchField? _touchField;
    public float distance = 8f;
    public float minDistance = 2f;
    public float maxDistance = 20f;
    public float height = 2f;
    public float rotationSpeed = 100f;
    public float minPitch = -20f;
    public float maxPitch = 60f;
    public float zoomSpeed = 2f;
    public float smoothSpeed = 5f;
    public LayerMask collisionLayers = 1;
    public float collisionBuffer = 0.2f;
    /// <summary>
    /// The distance asked for by zooming. Place shortens a local copy when something is in the way,
    /// so the camera eases back out to this distance once the way is clear.
    /// </summary>
    public float currentDistance;
    public float yaw;
    public float pitch = StartPitch;
    public Vector2 lastTouchPosition;
    public float lastPinchDistance;
    public bool isDragging;
    public bool isPinching;

    private Vector2 lastMousePosition;

    public override void Init()
    {
    }

    public void SetTarget(Transform? newTarget) => target = newTarget;

    /// <summary>
    /// Changes only the wanted angles and distance; Place then eases the camera there over the
    /// following late frames.
    /// </summary>
    public void ResetCamera()
    {
        if (target is null)
        {
            return;
        }

        currentDistance = distance;
        yaw = target.EulerAngles.y;
        pitch = StartPitch;
    }

    protected override void OnFirstFrame()
    {
        // Taken before the target check so that the first mouse reading measures from the real
        // pointer position even when no target is set yet.
        lastMousePosition = Input.MousePosition;
        if (target is null)
        {
            Log.Error("CameraVoxby: Target is not assigned!");
            return;
        }

        currentDistance = distance;
        var euler = Transform.EulerAngles;
        yaw = euler.y;
        pitch = Math.Clamp(SignedPitch(euler.x), minPitch, maxPitch);
    }

    protected override void OnLateFrame()
    {
        if (target is null)
        {
            return;
        }

        // A held left button sends the frame to the mouse branch even while touches are reported,
        // so one frame never turns the view from both.
        if (Input.TouchCount > 0 && !Input.GetMouseButton(MouseButton.Left))
        {
            ReadTouches();
        }
        else
        {
            ReadMouse();
        }

        Place();
    }

    private void ReadTouches()
    {
        float dt = GameTime.Delta;
        if (Input.TouchCount == 1)
        {
            var touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began)
            {
                lastTouchPosition = touch.Position;
                isDragging = true;
                isPinching = false;
            }
            else if (touch.Phase == TouchPhase.Moved && isDragging)
            {
                var d = touch.Position - lastTouchPosition;
                yaw += d.x * rotationSpeed * TouchTurnFactor * dt;
                pitch -= d.y * rotationSpeed * TouchTurnFactor * dt;
                lastTouchPosition = touch.Position;
            }
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                isDragging = false;
            }
        }
        else if (Input.TouchCount == 2)
        {
            var a = Input.GetTouch(0);
            var b = Input.GetTouch(1);
            float spread = Vector2.Distance(a.Position, b.Position);
            if (a.Phase == TouchPhase.Began || b.Phase == TouchPhase.Began)
            {
                // The starting spread is only recorded here, so zooming begins with the next
                // movement. Clearing isDragging means a finger left over from the pinch cannot
                // turn the view until a new touch begins.
                lastPinchDistance = spread;
                isDragging = false;
                isPinching = true;
            }
            else if ((a.Phase == TouchPhase.Moved || b.Phase == TouchPhase.Moved) && isPinching)
            {
                // Spreading the fingers brings the camera closer: at the default zoomSpeed of 2, a
                // spread grown by 100 changes the distance by 100 * 2 * -0.01 = -2.
                currentDistance += (spread - lastPinchDistance) * zoomSpeed * PinchFactor;
                lastPinchDistance = spread;
            }
            else if (a.Phase is TouchPhase.Ended or TouchPhase.Canceled || b.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                isPinching = false;
            }
        }
        else
        {
            isDragging = false;
            isPinching = false;
        }

        ClampView();
    }

    private void ReadMouse()
    {
        float dt = GameTime.Delta;
        var mouse = Input.MousePosition;
        var moved = (mouse - lastMousePosition) * MouseAxisScale;
        // Updated whether or not the button is held, so that pressing it does not apply earlier
        // pointer travel as one jump.
        lastMousePosition = mouse;
        if (Input.GetMouseButton(MouseButton.Left))
        {
            yaw += moved.x * rotationSpeed * dt;
            pitch -= moved.y * rotationSpeed * dt;
        }

        currentDistance -= Input.MouseScrollDelta.y * MouseAxisScale * zoomSpeed;
        ClampView();
    }

    /// <summary>
    /// Both limit pairs must be in order, because Math.Clamp throws when the minimum is above the
    /// maximum. Yaw is left free to run past 360.
    /// </summary>
    private void ClampView()
    {
        pitch = Math.Clamp(pitch, minPitch, maxPitch);
        currentDistance = Math.Clamp(currentDistance, minDistance, maxDistance);
    }

    private void Place()
    {
        float dt = GameTime.Delta;
        var focus = target!.Position + (Vector3.Up * height);
        var rotation = Quaternion.Euler(pitch, yaw, 0f);
        var back = rotation * Vector3.Forward;
        var desired = focus - (back * currentDistance);
        var toDesired = desired - focus;
        float length = toDesired.Length;
        // Avoids dividing by zero when the distance is zero.
        var direction = length <= 1e-5f ? Vector3.Zero : toDesired * (1f / length);
        // The ray runs from the focus outward, so it finds the obstacle nearest the target: a hit
        // at 5 with the default buffer of 0.2 puts the goal at 4.8.
        float usable = Physics.Raycast(focus, direction, out var hit, length, collisionLayers, QueryTriggerInteraction.Ignore)
            ? hit.Distance - collisionBuffer
            : currentDistance;
        var goal = focus - (back * usable);
        // Covers a share of the remaining gap each frame, a tenth at speed 5 and a 0.02 second
        // frame; the clamp stops a long frame from overshooting.
        Transform.Position = Vector3.Lerp(Transform.Position, goal, Maths.Clamp01(smoothSpeed * dt));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rotation, smoothSpeed * dt);
    }

    /// <summary>
    /// Euler angles read back as 0 to 360, so 350 becomes -10; unconverted, it would clamp to
    /// maxPitch.
    /// </summary>
    private static float SignedPitch(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
