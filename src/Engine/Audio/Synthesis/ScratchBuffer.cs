using System.Runtime.InteropServices;

namespace Marrowby.Engine;

/// <summary>
/// Floats off the managed heap for one long job (a few minutes of music rendered with <see cref="SoundSynth.RenderInto"/>),
/// handed back to the system whole when disposed. On Linux they are a mapping
/// of their own, unmapped at the end, because a block of megabytes freed into glibc's heap stays resident: with the
/// game's allocator settings it is cut from the heap's top, padded by tens of megabytes for the renderer's frames, and
/// with glibc's own the first one is mapped apart but, once it is unmapped, the next of that size is kept. Elsewhere
/// the floats come from the C library, whose heaps map blocks this large apart.
/// </summary>
public readonly unsafe ref partial struct ScratchBuffer : IDisposable
{
    private const int ProtectReadWrite = 0x1 | 0x2;
    private const int MapPrivateAnonymous = 0x02 | 0x20;
    private const nint MapFailed = -1;

    private readonly void* _address;
    private readonly nuint _bytes;
    private readonly bool _mapped;

    /// <summary>Room for <paramref name="floats"/> floats, their contents undefined.</summary>
    public ScratchBuffer(int floats)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(floats);
        _bytes = (nuint)floats * sizeof(float);
        Length = floats;
        if (OperatingSystem.IsLinux() && TryMap(_bytes, out _address))
        {
            _mapped = true;
            return;
        }
        _address = NativeMemory.Alloc(_bytes);
    }

    /// <summary>Floats held.</summary>
    public int Length { get; }

    /// <summary>The first <paramref name="floats"/> floats.</summary>
    public Span<float> Slice(int floats)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(floats, Length);
        return new Span<float>(_address, floats);
    }

    /// <summary>Hands the floats back to the system; no slice of them may be used after.</summary>
    public void Dispose()
    {
        if (_mapped)
        {
            _ = Unmap(_address, _bytes);
        }
        else
        {
            NativeMemory.Free(_address);
        }
    }

    private static bool TryMap(nuint bytes, out void* address)
    {
        try
        {
            address = Map(null, bytes, ProtectReadWrite, MapPrivateAnonymous, -1, 0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): its heap hands large blocks back by itself.
            address = null;
            return false;
        }
        if ((nint)address == MapFailed)
        {
            throw new OutOfMemoryException($"No {bytes} bytes could be mapped for a scratch buffer.");
        }
        return true;
    }

    [LibraryImport("libc.so.6", EntryPoint = "mmap")]
    private static partial void* Map(void* address, nuint length, int protection, int flags, int descriptor, nint offset);

    [LibraryImport("libc.so.6", EntryPoint = "munmap")]
    private static partial int Unmap(void* address, nuint length);
}
