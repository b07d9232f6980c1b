namespace Marrowby.Desktop;

/// <summary>The graphics driver cannot do what the renderer needs.</summary>
internal sealed class GraphicsUnavailableException(string message) : Exception(message);
