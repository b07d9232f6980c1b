using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>
/// What every pass of the renderer draws with: the GPU copies of meshes and textures, the batch of geometry
/// rebuilt each frame and its program, the frame's number and counters, the camera being drawn, and the
/// recording that keeps the frame's commands when one is asked for.
/// </summary>
internal sealed class GlDrawContext : IDisposable
{
    private readonly uint _emptyVao;
    private GlFrameRecording? _recording;

    public GlDrawContext(GL gl)
    {
        Gl = gl;
        Meshes = new GlMeshCache(gl);
        Textures = new GlTextureCache(gl);
        Sprites = new SpriteBatch(gl);
        SpriteProgram = new GlProgram(gl, "sprite", ShaderSources.SpriteVertex, ShaderSources.SpriteFragment);
        SpriteProgram.Use();
        SpriteProgram.Set("uTexture", 0);
        _emptyVao = gl.GenVertexArray();
    }

    public GL Gl { get; }

    public GlMeshCache Meshes { get; }

    public GlTextureCache Textures { get; }

    /// <summary>Geometry built on the CPU each frame: particles, ribbons, contact shadows, debug lines.</summary>
    public SpriteBatch Sprites { get; }

    /// <summary>Draws coloured, textured triangles and lines in any space: sprites, ribbons, interface, patches.</summary>
    public GlProgram SpriteProgram { get; }

    /// <summary>The frame being drawn; GPU copies remember the last frame that used them.</summary>
    public int Frame { get; set; }

    /// <summary>Draw calls sent since the frame began.</summary>
    public int DrawCalls { get; set; }

    /// <summary>Triangles drawn since the frame began.</summary>
    public int Triangles { get; set; }

    /// <summary>Where the camera being drawn stands: distances for sorting, lamps and ribbons are taken from it.</summary>
    public Vector3 CameraPosition { get; set; }

    /// <summary>The recording the frame's commands go into, or null when none is kept.</summary>
    public GlFrameRecording? Recording
    {
        get => _recording;
        set
        {
            _recording = value;
            Sprites.Recording = value;
        }
    }

    /// <summary>Starts counting a new frame.</summary>
    public void BeginFrame()
    {
        Frame++;
        DrawCalls = 0;
        Triangles = 0;
    }

    // One submesh of a mesh on the GPU, as instances when more than one (their placements already uploaded).
    public void DrawMesh(GlMesh gpu, int submesh, int instances = 1)
    {
        gpu.Draw(submesh, instances);
        if (_recording is not null && (uint)submesh < (uint)gpu.Submeshes.Length && gpu.Submeshes[submesh].Count > 0)
        {
            var (start, count) = gpu.Submeshes[submesh];
            var streamed = instances > 1 ? new StreamedBuffer(Meshes.InstanceBuffer, instances * 64) : default;
            _recording.Draw(PrimitiveType.Triangles, indexed: true, start, count, instances, streamed, shortIndices: gpu.ShortIndices);
        }
    }

    // One triangle that covers the target, made in the vertex shader.
    public void DrawFullScreen()
    {
        Gl.BindVertexArray(_emptyVao);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        _recording?.Draw(PrimitiveType.Triangles, indexed: false, 0, 3, 1);
    }

    public void ClearTarget(ClearBufferMask mask)
    {
        Gl.Clear(mask);
        _recording?.Clear(mask);
    }

    public void Dispose()
    {
        Meshes.Dispose();
        Textures.Dispose();
        Sprites.Dispose();
        SpriteProgram.Dispose();
        Gl.DeleteVertexArray(_emptyVao);
    }
}
