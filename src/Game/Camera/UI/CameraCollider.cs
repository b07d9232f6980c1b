using Marrowby.Engine;

namespace _Marrowby.Scripts.UI;

/// <summary>Simpler camera collision: every frame the camera halves its gap to the free boom length.</summary>
public class CameraCollider : CameraBoom
{
    public void SetTarget(Transform? t)
    {
        _target = t;
        if (_cam is not null)
        {
            _cam.LocalRotation = Quaternion.Identity;
        }
    }

    protected override void OnLateFrame()
    {
        if (_target is null || _cam is null || isCamCut)
        {
            return;
        }

        SetPosition(FreeBoom());
    }
}
