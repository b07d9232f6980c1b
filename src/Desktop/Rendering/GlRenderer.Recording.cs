using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

internal sealed partial class GlRenderer
{
    private GlFrameRecording? _recording;

    /// <summary>GPU objects held for the world now: meshes, textures, render targets, posed skins and interface buffers.</summary>
    public int ResourceCount => _meshes.Count + _textures.Count + _targets.Count + _skinned.Count + _uiBuffers.Count;

    /// <summary>Draws one frame as <see cref="RenderFrame"/> does and keeps every command it sent, so it can be sent again alone.</summary>
    public GlFrameRecording RecordFrame(int width, int height)
    {
        var recording = new GlFrameRecording(_gl);
        _recording = recording;
        _sprites.Recording = recording;
        try
        {
            RenderFrame(width, height);
        }
        finally
        {
            _recording = null;
            _sprites.Recording = null;
        }
        return recording;
    }

    // One submesh of a mesh on the GPU, as instances when more than one (their placements already uploaded).
    private void DrawMesh(GlMesh gpu, int submesh, int instances = 1)
    {
        gpu.Draw(submesh, instances);
        if (_recording is not null && (uint)submesh < (uint)gpu.Submeshes.Length && gpu.Submeshes[submesh].Count > 0)
        {
            var (start, count) = gpu.Submeshes[submesh];
            var streamed = instances > 1 ? new StreamedBuffer(_meshes.InstanceBuffer, instances * 64) : default;
            _recording.Draw(PrimitiveType.Triangles, indexed: true, start, count, instances, streamed, shortIndices: gpu.ShortIndices);
        }
    }

    // One triangle that covers the target, made in the vertex shader.
    private void DrawFullScreen()
    {
        _gl.BindVertexArray(_emptyVao);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        _recording?.Draw(PrimitiveType.Triangles, indexed: false, 0, 3, 1);
    }

    private void ClearTarget(ClearBufferMask mask)
    {
        _gl.Clear(mask);
        _recording?.Clear(mask);
    }
}
