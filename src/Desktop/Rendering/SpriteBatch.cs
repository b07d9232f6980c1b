/*
 * Collects vertices and indices in arrays on the processor until Flush uploads both, draws them in
 * one indexed call and empties the batch for the next. Triangles and quads add three indices per
 * primitive and segments add two, so a batch must hold only one kind and be flushed with the
 * matching primitive type. The arrays grow but never shrink, so once they fit the largest batch,
 * adding allocates nothing more.
 */
using System.Runtime.InteropServices;
using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>
/// Geometry rebuilt every frame (particles, lines, trails): vertices gathered into a reused array and
/// streamed to one buffer per draw.
/// </summary>
internal sealed class SpriteBatch : IDisposable
{
    private readonly GL _gl;
    private readonly uint _vao;
    private readonly uint _vbo;
    private readonly uint _ibo;
    /// <summary>
    /// The sizes fill up together for quads: 1024 of them take 4096 vertices and 6144 indices.
    /// </summary>
    private SpriteVertex[] _vertices = new SpriteVertex[4096];
    private int[] _indices = new int[6144];
    private int _vertexCount;
    private int _indexCount;

    public unsafe SpriteBatch(GL gl)
    {
        _gl = gl;
        _vao = gl.GenVertexArray();
        _vbo = gl.GenBuffer();
        _ibo = gl.GenBuffer();
        gl.BindVertexArray(_vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vbo);
        // The vertex array remembers this binding, so Flush gets the index buffer back by binding
        // _vao alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _ibo);
        var stride = (uint)sizeof(SpriteVertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        // The offsets follow SpriteVertex: 12 bytes of position, then 8 of texture coordinates,
        // which puts the colour at 20.
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        // Normalised, so a byte of 255 reaches the shader as 1.0.
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)20);
        gl.BindVertexArray(0);
    }

    public int VertexCount => _vertexCount;

    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>
    /// The returned index counts from the last Clear or Flush, so it must not be kept beyond
    /// either.
    /// </summary>
    public int AddVertex(Vector3 position, Vector2 uv, Color32 color)
    {
        if (_vertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }
        _vertices[_vertexCount] = new SpriteVertex { Position = position, Uv = uv, Color = color };
        return _vertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        // Doubling once is enough, as the array starts at 6144 and at most three indices are
        // added.
        if (_indexCount + 3 > _indices.Length)
        {
            Array.Resize(ref _indices, _indices.Length * 2);
        }
        _indices[_indexCount++] = a;
        _indices[_indexCount++] = b;
        _indices[_indexCount++] = c;
    }

    /// <summary>A quad from four corners in order around its edge.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color)
    {
        var i = AddVertex(a, new Vector2(0f, 0f), color);
        AddVertex(b, new Vector2(1f, 0f), color);
        AddVertex(c, new Vector2(1f, 1f), color);
        AddVertex(d, new Vector2(0f, 1f), color);
        // Both triangles share the diagonal from a to c, so the corners must go around the edge;
        // swapping two would fold the quad.
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>A line segment, for batches drawn with <see cref="Flush(PrimitiveType)"/> as lines.</summary>
    public void AddSegment(Vector3 a, Vector3 b, Color32 color)
    {
        var i = AddVertex(a, Vector2.Zero, color);
        AddVertex(b, Vector2.Zero, color);
        if (_indexCount + 2 > _indices.Length)
        {
            Array.Resize(ref _indices, _indices.Length * 2);
        }
        _indices[_indexCount++] = i;
        _indices[_indexCount++] = i + 1;
    }

    /// <summary>Where each flush is also kept, while a frame is recorded.</summary>
    public GlFrameRecording? Recording { get; set; }

    /// <summary>Uploads and draws what was added since <see cref="Clear"/>; returns whether anything was drawn.</summary>
    public bool Flush() => Flush(PrimitiveType.Triangles);

    /// <summary>Uploads and draws what was added as triangles or as lines.</summary>
    public unsafe bool Flush(PrimitiveType primitive)
    {
        // Vertices that no index was added for are not drawn, and they stay in the batch.
        if (_indexCount == 0)
        {
            return false;
        }
        _gl.BindVertexArray(_vao);
        // Unlike the index buffer, this binding is not part of the vertex array, and BufferData
        // writes to whatever is bound.
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vbo);
        fixed (SpriteVertex* p = _vertices)
        {
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(_vertexCount * sizeof(SpriteVertex)), p, BufferUsageARB.StreamDraw);
        }
        fixed (int* p = _indices)
        {
            _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(_indexCount * sizeof(int)), p, BufferUsageARB.StreamDraw);
        }
        _gl.DrawElements(primitive, (uint)_indexCount, DrawElementsType.UnsignedInt, null);
        // Has to come before Clear, which resets the counts that the byte lengths are worked out
        // from.
        Recording?.Draw(primitive, indexed: true, 0, _indexCount, 1, new StreamedBuffer(_vbo, _vertexCount * sizeof(SpriteVertex)), new StreamedBuffer(_ibo, _indexCount * sizeof(int)));
        Clear();
        return true;
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_vao);
        _gl.DeleteBuffer(_vbo);
        _gl.DeleteBuffer(_ibo);
    }

    /// <summary>
    /// Field order and packing are what the constructor's offsets rely on; a new or moved field
    /// needs new pointers there.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private struct SpriteVertex
    {
        public Vector3 Position;
        public Vector2 Uv;
        public Color32 Color;
    }
}
