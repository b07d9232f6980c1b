using Marrowby.Engine;

/// <summary>Keeps a sign or icon facing the screen.</summary>
public class LookAtCamera : Component
{
    public Camera? mainCamera;

    protected override void OnFirstFrame() => mainCamera = Camera.Main;

    protected override void OnFrame()
    {
        if (mainCamera.Exists())
        {
            Transform.Rotation = mainCamera!.Transform.Rotation;
        }
    }
}
