/*
 * Gives each mesh channel a bit of its own, so that | joins several into one value.
 */
namespace Tessel;

/// <summary>Channels of a mesh.</summary>
[Flags]
public enum MeshProp
{
    Verts = 1,
    Norms = 2,
    Tris = 4,
    Colors = 8,
    Tangents = 16,
    UV1s = 32,
    UV2s = 64,
    UV3s = 128,
    UV4s = 256,
    UV5s = 512,
    UV6s = 1024,
    UV7s = 2048,
    UV8s = 4096,
}
