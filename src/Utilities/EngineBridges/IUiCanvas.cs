namespace Tessel;

/// <summary>The canvas a UI element draws on: how it draws, and through which camera.</summary>
public interface IUiCanvas
{
    CanvasDrawMode DrawMode { get; }

    /// <summary>The camera of a camera-space canvas; may be absent.</summary>
    ICameraView? Camera { get; }
}
