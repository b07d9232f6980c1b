namespace Marrowby.Engine;

/// <summary>One graphic under a pointer, as found by the event system.</summary>
public readonly record struct RaycastResult(Graphic? Graphic, int SortingOrder, int Depth, Vector2 ScreenPosition)
{
    /// <summary>The object hit, or null for no hit.</summary>
    public SceneObject? SceneObject => Graphic?.SceneObject;

    public bool IsValid => Graphic is not null;
}
