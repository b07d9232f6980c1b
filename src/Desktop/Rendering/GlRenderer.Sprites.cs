/*
 * Draws particles, lines and trails for DrawScene, between its ordinary blended items and its
 * overlay ones. DrawSprites writes the quads or ribbon of one system or renderer into the shared
 * sprite buffer, and FlushSprites then draws that buffer with its material, so each source must be
 * flushed before the next is added. FarToNear orders particles, while AddLine and AddTrail feed
 * AddRibbonPoint point by point. Sorting and facing both use _context.CameraPosition, which
 * RenderCamera sets beforehand.
 */
using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

internal sealed partial class GlRenderer
{
    // Particles as quads facing the camera, then lines and trails as ribbons facing it; one draw each.
    private void DrawSprites(Camera camera, Matrix4x4 viewProjection)
    {
        var mask = camera.CullingMask;
        var frustum = camera.Frustum;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var begun = false;
        foreach (var system in GraphicsRegistry.ParticleSystems)
        {
            if (system.ParticleCount == 0 || !mask.Contains(system.SceneObject.Layer))
            {
                continue;
            }
            var local = system.SimulationSpace == ParticleSimulationSpace.Local;
            var matrix = system.Transform.LocalToWorld;
            var particles = system.Particles;
            // A system without a material is sorted too, since null is not Additive and
            // FlushSprites blends it by alpha.
            var order = FarToNear(particles, local, matrix, sort: system.Material?.Shader != ShaderKind.Additive);
            foreach (var index in order)
            {
                var p = particles[index];
                var center = local ? matrix.MultiplyPoint3x4(p.Position) : p.Position;
                var half = p.GetCurrentSize(system) * 0.5f;
                var turn = p.Rotation * Maths.Deg2Rad;
                var (sin, cos) = MathF.SinCos(turn);
                // Turns the camera's right and up axes by the particle's rotation, so the quad
                // spins in the view plane: at 90 degrees r points along up and u along minus
                // right. The system's matrix moves only the centre and does not scale the size.
                var r = ((right * cos) + (up * sin)) * half;
                var u = ((up * cos) - (right * sin)) * half;
                _context.Sprites.AddQuad(center - r - u, center + r - u, center + r + u, center - r + u, p.GetCurrentColor(system));
            }
            // The |= form calls FlushSprites even when begun is already true; a short-circuiting
            // || would leave later systems undrawn.
            begun |= FlushSprites(system.Material, viewProjection, begun);
        }
        foreach (var renderer in GraphicsRegistry.Renderers)
        {
            if (renderer is not (LineRenderer or TrailRenderer) || !mask.Contains(renderer.SceneObject.Layer) || !frustum.Intersects(renderer.Bounds))
            {
                continue;
            }
            if (renderer is LineRenderer line)
            {
                AddLine(line);
            }
            else if (renderer is TrailRenderer trail)
            {
                AddTrail(trail);
            }
            begun |= FlushSprites(renderer.SharedMaterial, viewProjection, begun);
        }
        // The last material may have been additive, so alpha blending is put back for what
        // DrawScene draws next.
        _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>
    /// Scratch arrays kept between calls and always of equal length, since Array.Sort pairs them
    /// entry by entry.
    /// </summary>
    private int[] _particleOrder = new int[256];
    private float[] _particleDepth = new float[256];

    // Blended particles drawn far to near so the nearer ones cover the farther; added light needs no order.
    private ReadOnlySpan<int> FarToNear(ReadOnlySpan<Particle> particles, bool local, Matrix4x4 matrix, bool sort)
    {
        var count = particles.Length;
        if (_particleOrder.Length < count)
        {
            // At least doubles, so a slowly growing system does not allocate each frame: 300
            // particles take the arrays from 256 to 512.
            _particleOrder = new int[Math.Max(count, _particleOrder.Length * 2)];
            _particleDepth = new float[_particleOrder.Length];
        }
        for (var i = 0; i < count; i++)
        {
            _particleOrder[i] = i;
            if (sort)
            {
                var center = local ? matrix.MultiplyPoint3x4(particles[i].Position) : particles[i].Position;
                // Negated so that an ascending sort puts the farthest first: squared distances 4,
                // 25 and 9 become -4, -25 and -9, giving the order 1, 2, 0.
                _particleDepth[i] = -Vector3.SqrDistance(center, _context.CameraPosition);
            }
        }
        if (sort)
        {
            Array.Sort(_particleDepth, _particleOrder, 0, count);
        }
        // A view of the shared array, valid only until the next call overwrites it.
        return _particleOrder.AsSpan(0, count);
    }

    private bool FlushSprites(Material? material, Matrix4x4 viewProjection, bool begun)
    {
        // Nothing was added, as with a line of fewer than two points. False leaves begun as it
        // was, so the setup below still waits for the first real draw.
        if (_context.Sprites.VertexCount == 0)
        {
            return false;
        }
        if (!begun)
        {
            _context.SpriteProgram.Use();
            _context.SpriteProgram.Set("uMatrix", viewProjection);
            _context.SpriteProgram.Set("uAlphaOnly", 0);
            _context.SpriteProgram.Set("uMaskWrite", 0);
            // Ribbons and quads have no back side to hide, and their winding varies with the view.
            _gl.Disable(EnableCap.CullFace);
            _gl.Enable(EnableCap.DepthTest);
            _gl.DepthMask(false);
        }
        _context.SpriteProgram.Set("uTint", material?.Color ?? Color.White);
        _context.Textures.Bind(material?.MainTexture);
        if (material?.Shader == ShaderKind.Additive)
        {
            // Here the colour is scaled by its alpha before being added, so fading particles dim;
            // ApplyMaterial's additive blend ignores alpha.
            _gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
        }
        else
        {
            _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
        _context.Sprites.Flush();
        _context.DrawCalls++;
        return true;
    }

    private void AddLine(LineRenderer line)
    {
        var count = line.PositionCount;
        if (count < 2)
        {
            return;
        }
        // A loop visits its first point again to close the ribbon: 4 points give 5 steps, the last
        // at 4 % 4 = 0 with t = 1.
        var points = line.Loop ? count + 1 : count;
        for (var i = 0; i < points; i++)
        {
            var t = points > 1 ? i / (float)(points - 1) : 0f;
            AddRibbonPoint(
                line.GetWorldPosition(i % count),
                line.GetWorldPosition(Math.Max(0, (i - 1) % count)),
                line.GetWorldPosition(Math.Min(points - 1, i + 1) % count),
                Maths.Lerp(line.StartWidth, line.EndWidth, t),
                Color.Lerp(line.StartColor, line.EndColor, t),
                t,
                i > 0);
        }
    }

    private void AddTrail(TrailRenderer trail)
    {
        var count = trail.PositionCount;
        if (count < 2)
        {
            return;
        }
        for (var i = 0; i < count; i++)
        {
            // Age 0 is the newest point: start width and colour at the head, end at the tail.
            var age = trail.GetAge(i);
            AddRibbonPoint(
                trail.GetPosition(i),
                trail.GetPosition(Math.Max(0, i - 1)),
                trail.GetPosition(Math.Min(count - 1, i + 1)),
                Maths.Lerp(trail.StartWidth, trail.EndWidth, age),
                Color.Lerp(trail.StartColor, trail.EndColor, age),
                i / (float)(count - 1),
                i > 0);
        }
    }

    // Two vertices across the ribbon at a point, turned to face the camera, joined to the previous pair.
    private void AddRibbonPoint(Vector3 point, Vector3 previous, Vector3 next, float width, Color color, float u, bool join)
    {
        var tangent = next - previous;
        var toCamera = _context.CameraPosition - point;
        var side = Vector3.Cross(tangent, toCamera);
        // The cross product is zero when the neighbours coincide or the ribbon points straight at
        // the camera; up is used then, as a zero vector has no direction to normalise.
        side = side.IsZero ? Vector3.Up : Vector3.Normalize(side);
        var half = side * (width * 0.5f);
        var a = _context.Sprites.AddVertex(point - half, new Vector2(u, 0f), color);
        var b = _context.Sprites.AddVertex(point + half, new Vector2(u, 1f), color);
        if (join)
        {
            // Relies on the previous pair being the two vertices added just before, so the points
            // of one ribbon must be added without a break. With a = 2 and b = 3 the triangles are
            // 0, 1, 3 and 0, 3, 2.
            _context.Sprites.AddTriangle(a - 2, a - 1, b);
            _context.Sprites.AddTriangle(a - 2, b, a);
        }
    }
}
