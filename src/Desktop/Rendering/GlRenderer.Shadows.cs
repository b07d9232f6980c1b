using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

internal sealed partial class GlRenderer
{
    /// <summary>Texels of the map that holds still geometry; drawn again only when it or the sun's frame changes.</summary>
    public const int StaticShadowMapSize = 2048;

    /// <summary>Texels of the map redrawn every frame for things that move.</summary>
    public const int DynamicShadowMapSize = 1024;

    /// <summary>Metres around the camera's focus that the sun's shadow covers.</summary>
    public const float ShadowRadius = 14f;

    /// <summary>How far ahead of the camera the shadowed area is centred.</summary>
    public const float ShadowFocusDistance = 8f;

    /// <summary>The shadowed area moves in steps of this fraction of its radius, so the still map is rarely redrawn.</summary>
    public const float ShadowSnapFraction = 0.25f;

    private static readonly Matrix4x4 ToTextureSpace = Matrix4x4.Translate(new Vector3(0.5f, 0.5f, 0.5f)) * Matrix4x4.Scale(new Vector3(0.5f, 0.5f, 0.5f));

    private readonly GlShadowMap _staticShadow;
    private readonly GlShadowMap _dynamicShadow;
    private Matrix4x4 _shadowMatrix = Matrix4x4.Identity;
    private Matrix4x4 _lightViewProjection = Matrix4x4.Identity;
    private float _shadowNormalOffset;
    private bool _shadowsReady;
    private bool _staticShadowDirty = true;
    private long _dynamicSignature = long.MinValue;
    private Vector3 _lastShadowCenter = new(float.NaN, 0f, 0f);
    private Quaternion _lastSunRotation;

    private void RenderShadows(Camera? viewer)
    {
        var sun = RenderSettings.ResolveSun();
        _shadowsReady = false;
        if (viewer is null || sun is null || sun.Shadows == LightShadows.None || sun.ShadowStrength <= 0f)
        {
            return;
        }
        var rotation = Quaternion.LookRotation(sun.Direction);
        var inverse = Quaternion.Inverse(rotation);
        var focus = viewer.Transform.Position + (viewer.Transform.Forward * ShadowFocusDistance);
        // Snapping in the sun's own axes keeps texels still while the camera moves, so edges do not crawl.
        var snap = ShadowRadius * ShadowSnapFraction;
        var local = inverse * focus;
        local = new Vector3(MathF.Round(local.x / snap) * snap, MathF.Round(local.y / snap) * snap, MathF.Round(local.z / snap) * snap);
        var center = rotation * local;
        // Compared with the frame of the last redraw, so that a sun turning slowly still gets there;
        // until it does, the maps and the matrix keep the frame they were drawn in.
        var moved = center != _lastShadowCenter || rotation != _lastSunRotation;
        if (moved)
        {
            _lastShadowCenter = center;
            _lastSunRotation = rotation;
        }
        var direction = _lastSunRotation * Vector3.Forward;
        var depth = ShadowRadius * 4f;
        var eye = _lastShadowCenter - (direction * depth * 0.5f);
        var view = Matrix4x4.TRS(eye, _lastSunRotation, Vector3.One).Inverse;
        var projection = Matrix4x4.Ortho(-ShadowRadius, ShadowRadius, -ShadowRadius, ShadowRadius, 0.1f, depth);
        _lightViewProjection = projection * view;
        _shadowMatrix = ToTextureSpace * _lightViewProjection;
        _shadowNormalOffset = 2f * ShadowRadius / DynamicShadowMapSize * 1.5f;

        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.Disable(EnableCap.CullFace);
        _gl.ColorMask(false, false, false, false);
        _gl.Enable(EnableCap.PolygonOffsetFill);
        _gl.PolygonOffset(1.5f, 3f);
        _depth.Use();
        _depth.Set("uViewProjection", _lightViewProjection);
        var frustum = Frustum.FromMatrix(_lightViewProjection);
        if (_staticShadowDirty || moved)
        {
            _staticShadow.Begin();
            _context.Recording?.Clear(ClearBufferMask.DepthBufferBit);
            foreach (var batch in _staticBatches)
            {
                if (batch.CastShadows && CastsShadow(batch.Material) && frustum.Intersects(batch.Bounds))
                {
                    DrawDepth(batch.Mesh, 0, Matrix4x4.Identity);
                }
            }
            _staticShadowDirty = false;
        }
        // The map of moving things is drawn again only when one of them moved, or the sun's frame did.
        var signature = MovingCasterSignature(frustum);
        if (moved || signature != _dynamicSignature)
        {
            _dynamicSignature = signature;
            _dynamicShadow.Begin();
            _context.Recording?.Clear(ClearBufferMask.DepthBufferBit);
            DrawMovingCasters(frustum);
        }
        _gl.Disable(EnableCap.PolygonOffsetFill);
        _gl.ColorMask(true, true, true, true);
        _shadowsReady = true;
    }

    private static readonly Comparison<ShadowCaster> ByMesh = static (a, b) =>
    {
        var byMesh = a.Mesh.InstanceId.CompareTo(b.Mesh.InstanceId);
        return byMesh != 0 ? byMesh : a.Submesh.CompareTo(b.Submesh);
    };

    private readonly List<ShadowCaster> _casters = [];

    // Moving casters grouped by mesh, each group one instanced draw: depth needs no material.
    private void DrawMovingCasters(Frustum frustum)
    {
        _casters.Clear();
        foreach (var renderer in GraphicsRegistry.Renderers)
        {
            if (IsMovingCaster(renderer, frustum, out var meshRenderer, out var mesh))
            {
                var model = renderer.Transform.LocalToWorld;
                var materials = meshRenderer.SharedMaterials;
                for (var s = 0; s < mesh.SubMeshCount; s++)
                {
                    if (CastsShadow(materials[Math.Min(s, materials.Length - 1)]))
                    {
                        _casters.Add(new ShadowCaster(mesh, s, model));
                    }
                }
            }
        }
        _casters.Sort(ByMesh);
        for (var i = 0; i < _casters.Count; i++)
        {
            var first = _casters[i];
            var run = 1;
            while (i + run < _casters.Count && ReferenceEquals(_casters[i + run].Mesh, first.Mesh) && _casters[i + run].Submesh == first.Submesh)
            {
                run++;
            }
            var gpu = _context.Meshes.Get(first.Mesh, _context.Frame);
            if (run > 1)
            {
                for (var k = 0; k < run; k++)
                {
                    _context.Meshes.SetInstance(k, _casters[i + k].Model);
                }
                _context.Meshes.UploadInstances(run);
                _depth.Set("uInstanced", 1);
            }
            else
            {
                _depth.Set("uInstanced", 0);
                _depth.Set("uModel", first.Model);
            }
            _context.DrawMesh(gpu, first.Submesh, run);
            _context.DrawCalls++;
            i += run - 1;
        }
        _depth.Set("uInstanced", 0);
    }

    private readonly record struct ShadowCaster(Mesh Mesh, int Submesh, Matrix4x4 Model);

    // Opaque surfaces throw shadows; see-through and glowing ones do not.
    private static bool CastsShadow(Material material) => material.Shader is ShaderKind.Lit or ShaderKind.Unlit;

    // A moving mesh or a skinned one (posed for this frame) that throws a shadow into the map's frustum.
    private bool IsMovingCaster(Renderer renderer, Frustum frustum, out Renderer caster, out Mesh mesh)
    {
        if (renderer is MeshRenderer { IsStatic: false, CastShadows: true } or SkinnedMeshRenderer { CastShadows: true }
            && renderer.SharedMaterials.Length > 0 && frustum.Intersects(renderer.Bounds) && DrawnMesh(renderer) is { } drawn)
        {
            caster = renderer;
            mesh = drawn;
            return true;
        }
        caster = null!;
        mesh = null!;
        return false;
    }

    // Changes when a moving caster appears, goes, moves or changes its mesh.
    private long MovingCasterSignature(Frustum frustum)
    {
        var hash = new HashCode();
        foreach (var renderer in GraphicsRegistry.Renderers)
        {
            if (IsMovingCaster(renderer, frustum, out _, out var mesh))
            {
                hash.Add(renderer.InstanceId);
                hash.Add(renderer.Transform.Version);
                hash.Add(mesh.InstanceId);
                hash.Add(mesh.Version);
            }
        }
        return hash.ToHashCode();
    }

    private void DrawDepth(Mesh mesh, int submesh, Matrix4x4 model)
    {
        var gpu = _context.Meshes.Get(mesh, _context.Frame);
        _depth.Set("uModel", model);
        _context.DrawMesh(gpu, submesh);
        _context.DrawCalls++;
    }
}
