using System.Runtime.InteropServices;
using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>
/// The GPU copies of meshes: one vertex array a mesh, uploaded again only when the mesh's version
/// changes, and dropped some frames after the mesh was destroyed or last drawn. Beside them it holds the
/// dynamic meshes that the renderer writes itself in <see cref="MeshVertex"/> form (merged runs of parts),
/// which have no mesh of their own on the CPU and go only when released.
/// </summary>
internal sealed class GlMeshCache : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its GPU copy is freed.</summary>
    public const int EvictAfterFrames = 600;

    /// <summary>
    /// Frames a mesh that no renderer holds any more may go undrawn before its GPU copy is freed: a level built
    /// only for a picture, or one left behind, goes at once rather than after <see cref="EvictAfterFrames"/>.
    /// </summary>
    public const int EvictOrphanAfterFrames = 2;

    private readonly GL _gl;
    private readonly Dictionary<Mesh, GlMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _evict = [];
    private readonly HashSet<GlMesh> _dynamic = new(ReferenceEqualityComparer.Instance);
    /// <summary>Instances the shared placement buffer holds before it grows.</summary>
    public const int InitialInstances = 256;

    private const uint FirstInstanceAttribute = 4;

    /// <summary>Vertices a mesh may have at most for its indices to go in 16 bits.</summary>
    private const int ShortIndexVertices = ushort.MaxValue + 1;

    private MeshVertex[] _scratch = new MeshVertex[1024];
    private ushort[] _shortScratch = new ushort[1024];
    private float[] _instances = new float[InitialInstances * 16];
    private int _instanceCapacity;

    public unsafe GlMeshCache(GL gl)
    {
        _gl = gl;
        InstanceBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, InstanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(InitialInstances * 64), null, BufferUsageARB.StreamDraw);
        _instanceCapacity = InitialInstances;
    }

    /// <summary>Placements of the instances of one instanced draw, four columns each, read by every mesh's vertex array.</summary>
    public uint InstanceBuffer { get; }

    /// <summary>GPU meshes held: copies of meshes and dynamic ones.</summary>
    public int Count => _meshes.Count + _dynamic.Count;

    /// <summary>The GPU copy of a mesh, uploaded first when it is new or changed.</summary>
    public GlMesh Get(Mesh mesh, int frame)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GlMesh(_gl);
            _meshes[mesh] = gpu;
            gpu.Version = mesh.Version - 1;
        }
        if (gpu.Version != mesh.Version)
        {
            Upload(mesh, gpu);
        }
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>
    /// Frees the copies of meshes that are destroyed or have not been drawn for <see cref="EvictAfterFrames"/> frames,
    /// and of those outside <paramref name="held"/> (the meshes something still draws from) not drawn for more than
    /// <paramref name="orphanFrames"/> frames.
    /// </summary>
    /// <returns>How many copies were freed.</returns>
    public int Sweep(int frame, HashSet<Mesh> held, int orphanFrames = EvictOrphanAfterFrames)
    {
        _evict.Clear();
        foreach (var (mesh, gpu) in _meshes)
        {
            var idle = frame - gpu.LastUsedFrame;
            if (mesh.IsDestroyed || idle > EvictAfterFrames || (idle > orphanFrames && !held.Contains(mesh)))
            {
                _evict.Add(mesh);
            }
        }
        foreach (var mesh in _evict)
        {
            Release(mesh);
        }
        return _evict.Count;
    }

    public void Release(Mesh mesh)
    {
        if (_meshes.Remove(mesh, out var gpu))
        {
            gpu.Dispose();
        }
    }

    /// <summary>
    /// A new dynamic mesh, filled by <see cref="UploadDynamic"/>. Sweeps leave it alone, as nothing on the CPU
    /// could fill it again: it stays until <see cref="ReleaseDynamic"/> or <see cref="Dispose"/>.
    /// </summary>
    public GlMesh CreateDynamic()
    {
        var gpu = new GlMesh(_gl);
        _dynamic.Add(gpu);
        return gpu;
    }

    /// <summary>Frees a dynamic mesh's GPU objects.</summary>
    public void ReleaseDynamic(GlMesh gpu)
    {
        if (_dynamic.Remove(gpu))
        {
            gpu.Dispose();
        }
    }

    /// <summary>
    /// Sends vertices already in the GPU's format, and indices into them, to a dynamic mesh as its one submesh,
    /// drawn whole. Its vertex buffer is made with room for <paramref name="vertexRoom"/> vertices, which also
    /// decides the width of its indices, and takes <paramref name="vertices"/> from its start.
    /// </summary>
    public unsafe void UploadDynamic(GlMesh gpu, ReadOnlySpan<MeshVertex> vertices, int vertexRoom, ReadOnlySpan<int> indices)
    {
        _gl.BindVertexArray(gpu.Vao);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vbo);
        // A new store each time, as a mesh's upload makes one: the old one goes once the draws that read it are done.
        _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertexRoom * sizeof(MeshVertex)), null, BufferUsageARB.DynamicDraw);
        fixed (MeshVertex* p = vertices)
        {
            _gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(vertices.Length * sizeof(MeshVertex)), p);
        }
        StartIndices(gpu, vertexRoom, indices.Length, submeshes: 1, BufferUsageARB.DynamicDraw);
        SendIndices(gpu, 0, 0, indices);
        DescribeVertices();
        gpu.TriangleCount = indices.Length / 3;
    }

    /// <summary>Collects the placement of one instance for the next <see cref="UploadInstances"/>.</summary>
    public void SetInstance(int index, Matrix4x4 model)
    {
        if ((index + 1) * 16 > _instances.Length)
        {
            Array.Resize(ref _instances, _instances.Length * 2);
        }
        model.CopyColumnMajor(_instances.AsSpan(index * 16, 16));
    }

    /// <summary>Sends the first <paramref name="count"/> collected placements to the instance buffer.</summary>
    public unsafe void UploadInstances(int count)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, InstanceBuffer);
        fixed (float* p = _instances)
        {
            if (count > _instanceCapacity)
            {
                // Every vertex array points at this buffer by name, so it grows in place.
                _instanceCapacity = Math.Max(count, _instanceCapacity * 2);
                _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(_instanceCapacity * 64), null, BufferUsageARB.StreamDraw);
            }
            _gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(count * 64), p);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
        {
            gpu.Dispose();
        }
        _meshes.Clear();
        foreach (var gpu in _dynamic)
        {
            gpu.Dispose();
        }
        _dynamic.Clear();
        _gl.DeleteBuffer(InstanceBuffer);
    }

    private unsafe void Upload(Mesh mesh, GlMesh gpu)
    {
        var count = mesh.VertexCount;
        if (_scratch.Length < count)
        {
            _scratch = new MeshVertex[Math.Max(count, _scratch.Length * 2)];
        }
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var white = new Color32(255, 255, 255, 255);
        for (var i = 0; i < count; i++)
        {
            _scratch[i] = new MeshVertex(vertices[i], i < normals.Length ? normals[i] : Vector3.Up,
                i < uv.Length ? uv[i] : default, i < colors.Length ? colors[i] : white);
        }
        _gl.BindVertexArray(gpu.Vao);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vbo);
        fixed (MeshVertex* p = _scratch)
        {
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(count * sizeof(MeshVertex)), p, BufferUsageARB.StaticDraw);
        }
        var total = 0;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            total += mesh.GetTriangles(s).Length;
        }
        StartIndices(gpu, count, total, mesh.SubMeshCount, BufferUsageARB.StaticDraw);
        var offset = 0;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var indices = mesh.GetTriangles(s);
            SendIndices(gpu, s, offset, indices);
            offset += indices.Length;
        }
        DescribeVertices();
        gpu.Version = mesh.Version;
        gpu.TriangleCount = total / 3;
    }

    // Makes the bound vertex array's index buffer anew for this many indices in all, in the width they fit.
    private unsafe void StartIndices(GlMesh gpu, int vertexCount, int total, int submeshes, BufferUsageARB usage)
    {
        // Most meshes have few enough vertices for 16-bit indices, which halve their index buffers.
        gpu.ShortIndices = vertexCount <= ShortIndexVertices;
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gpu.Ibo);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(total * gpu.IndexSize), null, usage);
        if (gpu.Submeshes.Length != submeshes)
        {
            gpu.Submeshes = new (int Start, int Count)[submeshes];
        }
    }

    // One submesh's indices, from the given index of the buffer on.
    private unsafe void SendIndices(GlMesh gpu, int submesh, int offset, ReadOnlySpan<int> indices)
    {
        var indexSize = gpu.IndexSize;
        if (gpu.ShortIndices)
        {
            if (_shortScratch.Length < indices.Length)
            {
                _shortScratch = new ushort[Math.Max(indices.Length, _shortScratch.Length * 2)];
            }
            for (var i = 0; i < indices.Length; i++)
            {
                _shortScratch[i] = (ushort)indices[i];
            }
            fixed (ushort* p = _shortScratch)
            {
                _gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, offset * indexSize, (nuint)(indices.Length * indexSize), p);
            }
        }
        else
        {
            fixed (int* p = indices)
            {
                _gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, offset * indexSize, (nuint)(indices.Length * indexSize), p);
            }
        }
        gpu.Submeshes[submesh] = (offset, indices.Length);
    }

    // Where the bound vertex array reads each attribute: its vertex buffer in MeshVertex form, and the placements
    // of instances from the shared buffer.
    private unsafe void DescribeVertices()
    {
        var stride = (uint)sizeof(MeshVertex);
        _gl.EnableVertexAttribArray(0);
        _gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        _gl.EnableVertexAttribArray(1);
        _gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Int2101010Rev, true, stride, (void*)12);
        _gl.EnableVertexAttribArray(2);
        _gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, stride, (void*)16);
        _gl.EnableVertexAttribArray(3);
        _gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)24);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, InstanceBuffer);
        for (uint column = 0; column < 4; column++)
        {
            var location = FirstInstanceAttribute + column;
            _gl.EnableVertexAttribArray(location);
            _gl.VertexAttribPointer(location, 4, VertexAttribPointerType.Float, false, 64, (void*)(column * 16));
            _gl.VertexAttribDivisor(location, 1);
        }
        _gl.BindVertexArray(0);
    }

    /// <summary>
    /// A normal in ten signed bits a component, read back normalised: a third of three floats, and finer than
    /// lighting can show. Longer normals are cut to unit length first, so that packing keeps their direction.
    /// </summary>
    internal static uint PackNormal(Vector3 normal)
    {
        var length = normal.Length;
        if (length > 1f)
        {
            normal /= length;
        }
        return Component(normal.x) | (Component(normal.y) << 10) | (Component(normal.z) << 20);

        static uint Component(float value) => (uint)(int)MathF.Round(Math.Clamp(value, -1f, 1f) * 511f) & 0x3FFu;
    }

    /// <summary>One vertex as the GPU reads it: 28 bytes, the normal packed by <see cref="PackNormal"/>.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    internal readonly struct MeshVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
    {
        public readonly Vector3 Position = position;
        public readonly uint Normal = PackNormal(normal);
        public readonly Vector2 Uv = uv;
        public readonly Color32 Color = color;
    }
}
