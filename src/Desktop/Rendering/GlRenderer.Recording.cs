namespace Marrowby.Desktop;

internal sealed partial class GlRenderer
{
    /// <summary>GPU objects held for the world now: meshes, textures, render targets, posed skins and interface buffers.</summary>
    public int ResourceCount => _context.Meshes.Count + _context.Textures.Count + _targets.Count + _skinned.Count + _interface.BufferCount;

    /// <summary>Draws one frame as <see cref="RenderFrame"/> does and keeps every command it sent, so it can be sent again alone.</summary>
    public GlFrameRecording RecordFrame(int width, int height)
    {
        var recording = new GlFrameRecording(_gl);
        _context.Recording = recording;
        try
        {
            RenderFrame(width, height);
        }
        finally
        {
            _context.Recording = null;
        }
        return recording;
    }
}
