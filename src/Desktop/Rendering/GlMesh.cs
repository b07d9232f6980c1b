/*
 * Keeps the GL names of one mesh's vertex array and buffers, with what is needed to draw its
 * submeshes. The constructor only generates names; GlMeshCache fills the buffers, sets the index
 * width and submesh ranges and describes the attributes, and only then does Draw have something to
 * draw.
 */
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

    /// <summary>
    /// The source mesh's version at its last upload; GlMeshCache uploads again when the two differ.
    /// </summary>
    public int Version { get; set; }

    public int LastUsedFrame { get; set; }

    public int TriangleCount { get; set; }

    /// <summary>
    /// Start and Count are in indices, not bytes or triangles.
    /// </summary>
    public (int Start, int Count)[] Submeshes { get; set; } = [];

    /// <summary>Whether the indices are 16-bit rather than 32-bit.</summary>
    public bool ShortIndices { get; set; }

    public DrawElementsType IndexType => ShortIndices ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt;

    public int IndexSize => ShortIndices ? sizeof(ushort) : sizeof(int);

    /// <summary>Draws one submesh, as <paramref name="instances"/> instances when more than one.</summary>
    public unsafe void Draw(int submesh, int instances = 1)
    {
        // A negative submesh becomes a huge unsigned number, so one comparison rejects both ends.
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
            // GL wants the offset in bytes: a start of 300 is 600 with 16-bit indices and 1200
            // with 32-bit ones.
            _gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)count, IndexType, (void*)(start * IndexSize), (uint)instances);
        }
        else
        {
            _gl.DrawElements(PrimitiveType.Triangles, (uint)count, IndexType, (void*)(start * IndexSize));
        }
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(Vao);
        _gl.DeleteBuffer(Vbo);
        _gl.DeleteBuffer(Ibo);
    }
}
