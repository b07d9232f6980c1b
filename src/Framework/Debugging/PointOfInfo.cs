using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// An annotation point for scene building. There is no editor at run time, so it removes itself on
/// wake-up and <see cref="Create"/> makes nothing.
/// </summary>
public sealed class PointOfInfo : Component
{
    public Texture2D? boxBG;
    public string title = "info";
    public string details = "";
    public Visual visual = new();

    /// <summary>Makes an annotation point; only in editing tools, so nothing at run time.</summary>
    public static PointOfInfo? Create(Vector3 position, string title, string details, Transform? parent, Visual? visual) => null;

    protected override void OnWake() => EngineObject.DestroyImmediate(SceneObject);

    [Serializable]
    public sealed class Visual
    {
        public Color textColor = Color.Black;
        public Color backgroundTint = Color.White;
    }
}
