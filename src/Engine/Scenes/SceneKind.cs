namespace Marrowby.Engine;

/// <summary>What a scene is for.</summary>
public enum SceneKind
{
    /// <summary>A scene built from the catalogue, or the untitled scene a new world starts with.</summary>
    Regular,
    /// <summary>Holds the objects kept across scene loads.</summary>
    Kept,
    /// <summary>Holds templates: objects that never wake and are only copied.</summary>
    Templates,
}
