using Marrowby.Content.Characters;
using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.Cameras;

/// <summary>
/// The gameplay camera: a follow rig (pivot, inner pivots, a lift, camera on a boom) with its collision pull-in,
/// tuned to orbit at a comfortable pitch and never sit inside a wall; the lift raises or swings the boom where
/// walls leave too little room behind the player, decor that stands before the player is hidden, and the player's
/// model is hidden where the camera still has to stand against it.
/// </summary>
public static class GameplayCameraRig
{
    private const float Boom = 6f;

    /// <summary>
    /// Shortest boom, metres: the boom is never held longer than the room behind the player, so a longer one would
    /// stand the camera inside a wall. The lift keeps the boom long in all but the tightest spots.
    /// </summary>
    private const float ShortestBoom = 0.25f;

    /// <summary>Builds the rig in the current scene; <paramref name="blockers"/> are the layers that pull the camera in.</summary>
    public static FollowPlayer Build(LayerMask blockers, LayerMask everything)
    {
        var rig = new SceneObject("FollowPlayer");
        var po = Child(rig.Transform, "Pivot");
        var p1 = Child(po, "Boom");
        var liftNode = Child(p1, "Lift");
        var camTransform = Child(liftNode, "Main Camera");
        camTransform.LocalPosition = new Vector3(0f, 0f, -Boom);
        var camObject = camTransform.SceneObject;
        camObject.Tag = Tags.MainCamera;
        var camera = camObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 200f;
        camObject.AddComponent<CameraBrain>().DefaultBlendTime = 1.2f;
        camObject.AddComponent<AudioListener>();

        var boom = rig.AddComponent<CameraCollider>();
        boom._cam = camTransform;
        boom._layerMask = blockers;
        boom.dis_min = ShortestBoom;
        boom.dis_max = Boom;
        boom.offer = 0f;

        var follow = rig.AddComponent<FollowPlayer>();
        follow.CamType = CameraType.ThirdView;
        follow.cam = camTransform;
        follow.po = po;
        follow.p1 = p1;
        follow._cameraCollider = boom;
        follow.smooth_speed = 8f;
        follow.speedRotate = 0.25f;
        follow.speedPan = 2f;
        follow.minY = -5f;
        follow.maxY = 60f;
        follow.fieldOfView = -25f;
        follow.cullingMask = [everything, everything, everything];
        boom.followPlayer = follow;

        var lift = rig.AddComponent<CameraLift>();
        lift.followPlayer = follow;
        lift.boom = boom;
        lift.lift = liftNode;
        rig.AddComponent<CameraCloseUp>().followPlayer = follow;
        var seeThrough = rig.AddComponent<CameraSeeThrough>();
        seeThrough.followPlayer = follow;
        seeThrough.decor = 1 << HouseLayers.Decor;
        var winShot = rig.AddComponent<WinShotFraming>();
        winShot.followPlayer = follow;
        winShot.blockers = blockers;
        var guard = rig.AddComponent<CameraGuard>();
        guard.followPlayer = follow;
        guard.blockers = blockers | (1 << HouseLayers.Ladder);
        return follow;
    }

    private static Transform Child(Transform parent, string name) => Nodes.Child(parent, name);
}
