using Marrowby.Content.Cameras;
using Marrowby.Content.Houses;

namespace Marrowby.Content.Tests.Cameras;

/// <summary>A world with the gameplay camera rig following a bare look-at point at a player's chest height, and blocks to build rooms of.</summary>
public abstract class CameraRoom : IDisposable
{
    protected const float Frame = 0.02f;

    /// <summary>Height of the player's look-at point above the floor, metres.</summary>
    protected const float LookAtHeight = 1.05f;

    private readonly IDisposable _scope;

    protected CameraRoom()
    {
        _scope = Stage.Enter();
        Screen.Current.Resize(1280, 720);
        HouseLayers.Define();
        Rig = GameplayCameraRig.Build(HouseLayers.CameraBlockers, LayerMask.Everything);
        LookAt = new SceneObject("LookAt").Transform;
    }

    protected World Stage { get; } = new(new WorldSetup { Seed = 1 });

    protected FollowPlayer Rig { get; }

    protected Transform LookAt { get; }

    public void Dispose()
    {
        _scope.Dispose();
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts the look-at point at the origin facing <paramref name="yaw"/> and the rig behind it at its starting view.</summary>
    protected void Follow(float yaw)
    {
        LookAt.Position = new Vector3(0f, LookAtHeight, 0f);
        LookAt.Rotation = Quaternion.Euler(0f, yaw, 0f);
        Rig.Transform.Position = LookAt.Position;
        Rig.SetTarget(LookAt);
        Rig.ResetCam();
        Rig.SetInfo();
    }

    protected static void Block(string name, Vector3 centre, Vector3 size, int layer)
    {
        var block = new SceneObject(name) { Layer = layer };
        block.Transform.Position = centre;
        block.AddComponent<BoxCollider>().Size = size;
    }
}
