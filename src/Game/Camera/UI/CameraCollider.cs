using Marrowby.Engine;

namespace _Marrowby.Scripts.UI;

/// <summary>Simpler camera collision: every frame the camera halves its gap to the free boom length.</summary>
public class CameraCollider : Component
{
    private const float RayLength = 100f;
    private const float WallGap = 0.1f;
    private const float BikeBoom = 3.27f;

    public FollowPlayer? followPlayer;
    public Transform? _target;
    public Transform? _cam;
    public LayerMask _layerMask;
    public float dis_min = 1f;
    public float dis_max = 6f;
    public float offer;
    public bool isCamCut;

    public void SetTarget(Transform? t)
    {
        _target = t;
        if (_cam is not null)
        {
            _cam.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Moves the camera halfway toward <paramref name="distance"/> along its boom.</summary>
    public void SetPosition(float distance) => BoomDistance.Halve(_cam, followPlayer?.CamType ?? CameraType.ThirdView, distance, dis_min, dis_max, offer);

    public void setDisMaxBike()
    {
        dis_max = BikeBoom;
        _layerMask = LayerMask.GetMask("Player");
    }

    protected override void OnLateFrame()
    {
        if (_target is null || _cam is null || isCamCut)
        {
            return;
        }

        SetPosition(BoomDistance.Measure(_target, _cam, _layerMask, dis_max, RayLength, WallGap));
    }
}
