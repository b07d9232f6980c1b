using Marrowby.Engine;

/// <summary>A camera that can cast a ray through a screen point; the main camera's object carries one.</summary>
public interface IScreenRayCamera
{
    Ray ScreenPointToRay(Vector3 screenPoint);
}
