using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Debug shapes drawn in the world for a while (lines, wire spheres) under a current transform. The engine's
/// renderer hands one in as a world service; without one the helpers draw nothing.
/// </summary>
public interface IDebugDrawing
{
    /// <summary>The transform applied to the shapes drawn next.</summary>
    Matrix4x4 Matrix { get; set; }

    void DrawLine(Vector3 from, Vector3 to, Color color, float duration, bool depthTest);

    void DrawWireSphere(Vector3 center, float radius, Color color);

    void DrawWireCube(Vector3 center, Vector3 size, Color color);

    /// <summary>A view volume with its apex at <paramref name="center"/>, looking along z.</summary>
    void DrawFrustum(Vector3 center, float fieldOfView, float farRange, float nearRange, float aspect, Color color);
}
