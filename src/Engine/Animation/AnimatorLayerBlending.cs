namespace Marrowby.Engine;

/// <summary>How a layer's pose meets the layers below it.</summary>
public enum AnimatorLayerBlending
{
    /// <summary>The layer's pose replaces the one below on the bones it animates, by its weight.</summary>
    Override,
    /// <summary>The layer adds its clips' change from their first frame to the pose below, by its weight.</summary>
    Additive,
}
