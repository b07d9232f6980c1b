using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>One mesh on the GPU: its vertex array and where each submesh's indices start.</summary>
internal sealed class GlMesh : IDisposable
{
    private readonly GL _gl;

    public GlMesh(GL gl)
    {
        _gl = gl;
        Vao = gl.GenVertexArray();
        Vbo = gl.GenBuffer();
        Ibo = gl.GenBuffer();
    }

    public uint Vao { get; }

    public uint Vbo { get; }

    public uint Ibo { get; }

    public int Version { get; set; }

    public int LastUsedFrame { get; set; }

    public int TriangleCount { get; set; }

    public (int Start, int Count)[] Submeshes { get; set; } = [];

    /// <summary>Draws one submesh, as <paramref name="instances"/> instances when more than one.</summary>
    public unsafe void Draw(int submesh, int instances = 1)
    {
        if ((uint)submesh >= (uint)Submeshes.Length)
        {
            return;
        }
        var (start, count) = Submeshes[submesh];
        if (count == 0)
        {
            return;
        }
        _gl.BindVertexArray(Vao);
        if (instances > 1)
        {
            _gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(int)), (uint)instances);
        }
        else
        {
            _gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(int)));
        }
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(Vao);
        _gl.DeleteBuffer(Vbo);
        _gl.DeleteBuffer(Ibo);
    }
}
