using Marrowby.Engine;

/// <summary>
/// Pulls the follow camera in along its boom when something stands between the target and the camera: at
/// once when a wall comes closer, eased when the boom frees up by more than <see cref="easingThreshold"/>.
/// </summary>
public class CameraCollider : CameraBoom
{
    public float smoothSpeed = 5f;
    public float easingThreshold = 0.5f;
    public float targetDistance;
    public float currentDistance;

    /// <summary>Measures the boom from <paramref name="t"/> as the camera stands now.</summary>
    public void SetTarget(Transform? t)
    {
        _target = t;
        if (_cam is null)
        {
            return;
        }

        _cam.LocalRotation = Quaternion.Identity;
        targetDistance = currentDistance = MathF.Abs(_cam.LocalPosition.z);
    }

    protected override void OnLateFrame()
    {
        if (_target is null || _cam is null || isCamCut)
        {
            return;
        }

        targetDistance = FreeBoom();
        switch (View)
        {
            case CameraType.ThirdView:
                float d = targetDistance;
                // Out toward a freed boom the camera eases; in toward a wall it goes at once, since each eased
                // frame would leave it standing behind the wall.
                if (targetDistance - currentDistance > easingThreshold)
                {
                    d = currentDistance + ((targetDistance - currentDistance) * Maths.Clamp01(smoothSpeed * GameTime.Delta));
                }

                // The limits come from the scene and are taken as they are, even inverted.
                d = MathF.Min(MathF.Max(d, dis_min), dis_max);
                currentDistance = d;
                _cam.LocalPosition = new Vector3(0f, 0f, -(d + offer));
                break;
            case CameraType.FirstView:
                _cam.LocalPosition = Vector3.Zero;
                currentDistance = 0f;
                break;
        }
    }
}
