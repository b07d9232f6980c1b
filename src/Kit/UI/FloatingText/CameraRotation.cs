using Marrowby.Engine;

/// <summary>Turns its object at a constant speed about its own axes.</summary>
public class CameraRotation : Component
{
    /// <summary>Degrees per second about the object's own x, y and z axes.</summary>
    public Vector3 Speed = new(0f, 5f, 0f);

    protected override void OnFrame() => Transform.Rotate(Speed * GameTime.Delta, local: true);
}
