/*
 * Turns one camera's view into ordered GPU draws. Collect has to run first: it fills the two lists
 * that the draw methods then read, and they stay as they are until the next Collect. A draw method
 * needs the scene program prepared for its view, which BeginOpaque and BeginBlended do before
 * DrawOpaque and DrawBlended, while DrawOverlays does it itself. DrawItems walks a list, sends the
 * state that differs from the draw before and joins equal neighbours into one instanced draw. The
 * _last fields remember what was sent, so code that changes that state elsewhere must reset them,
 * as PrepareSceneProgram, DrawSky and ApplyOverrides do.
 */
using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

/// <summary>
/// The meshes a camera sees, drawn with the scene program: gathered into opaque and blended lists (still
/// batches included), drawn in order with their materials, lamps, shadows and light volumes, runs of one mesh
/// and material as instances; and the sky behind the opaque geometry.
/// </summary>
internal sealed class ScenePass : IDisposable
{
    /// <summary>
    /// Texture units 0 to 2 hold the material's texture and the two shadow maps, so the light
    /// volume takes the next one.
    /// </summary>
    private const int VolumeUnit = 3;

    private readonly GlDrawContext _context;
    private readonly GL _gl;
    private readonly ShadowPass _shadows;
    private readonly LampPicker _lamps;
    private readonly StaticBatchSet _staticBatches;
    private readonly PosedSkins _skins;
    private readonly GlProgram _scene;
    private readonly GlProgram _sky;

    /// <summary>
    /// Key already packs the whole opaque order into one number, so a single comparison is enough.
    /// </summary>
    private static readonly Comparison<DrawItem> OpaqueOrder = static (a, b) => a.Key.CompareTo(b.Key);

    // Blended items draw far to near within a queue; the index keeps equal ones in a steady order.
    private static readonly Comparison<DrawItem> BlendedOrder = static (a, b) =>
    {
        // Lower queues go first whatever their distance: an item in queue 3000 that is near still
        // draws before one in queue 3001 that is far.
        var byQueue = a.Queue.CompareTo(b.Queue);
        if (byQueue != 0)
        {
            return byQueue;
        }
        // The operands are swapped to put the larger distance first. Distance is squared, which
        // gives the same order as the true distance.
        var byDistance = b.Distance.CompareTo(a.Distance);
        return byDistance != 0 ? byDistance : a.Key.CompareTo(b.Key);
    };

    private readonly List<DrawItem> _opaque = [];
    private readonly List<DrawItem> _blended = [];
    /// <summary>
    /// The last values sent to the scene program, compared before each draw to skip sending them
    /// again. They hold only while nothing else changes that state.
    /// </summary>
    private Material? _lastMaterial;
    private int _lastMaterialVersion;
    private int _lastShadows;
    private int _lastInstanced;

    public ScenePass(GlDrawContext context, ShadowPass shadows, LampPicker lamps, StaticBatchSet staticBatches, PosedSkins skins)
    {
        _context = context;
        _gl = context.Gl;
        _shadows = shadows;
        _lamps = lamps;
        _staticBatches = staticBatches;
        _skins = skins;
        _scene = new GlProgram(_gl, "scene", ShaderSources.SceneVertex, ShaderSources.SceneFragment);
        _sky = new GlProgram(_gl, "sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        // The program is put in use before its uniforms are set. Sampler units never change
        // afterwards, so they are set once here, and PrepareSceneProgram binds the shadow maps to
        // the same units 1 and 2.
        _scene.Use();
        _scene.Set("uTexture", 0);
        _scene.Set("uShadowStatic", 1);
        _scene.Set("uShadowDynamic", 2);
        _scene.Set("uVolume", VolumeUnit);
    }

    /// <summary>The camera's opaque draws, near to far by material and mesh, after <see cref="Collect"/>.</summary>
    public List<DrawItem> Opaque => _opaque;

    // A replacement pass draws the opaque surfaces whose materials carry the camera's tag with one shader
    // and nothing else: no sky, shadows, transparent geometry, particles or interface.
    public void DrawReplaced(Camera camera, ShaderKind replacement, Matrix4x4 viewProjection)
    {
        // Collect refills the shared lists, so items removed here are also gone from Opaque until
        // the next Collect.
        Collect(camera);
        _opaque.RemoveAll(item => !camera.ReplacementDraws(item.Material));
        BeginOpaque(viewProjection);
        // Only the Normals kind changes the shader's output; with another kind the remaining
        // surfaces draw through their own materials.
        _scene.Set("uOutputNormals", replacement == ShaderKind.Normals ? 1 : 0);
        try
        {
            DrawItems(_opaque);
        }
        finally
        {
            // A uniform keeps its value in the program, so without this reset, even after an
            // exception, later scene draws would still output normals.
            _scene.Set("uOutputNormals", 0);
        }
    }

    // Depth-tested, culled, unblended drawing with the scene program.
    public void BeginOpaque(Matrix4x4 viewProjection)
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.Enable(EnableCap.CullFace);
        _gl.Disable(EnableCap.Blend);
        _gl.DepthMask(true);
        PrepareSceneProgram(viewProjection);
    }

    /// <summary>
    /// Draws a full-screen shape that is depth-tested but writes no depth, so later geometry isn't
    /// hidden by it. The sky program stays in use afterwards, so scene drawing must go through
    /// PrepareSceneProgram again.
    /// </summary>
    public void DrawSky(Material sky, Matrix4x4 viewProjection)
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.DepthMask(false);
        _gl.Disable(EnableCap.CullFace);
        _sky.Use();
        _sky.Set("uInverseViewProjection", viewProjection.Inverse);
        _sky.SetRgb("uTop", sky.GetColor(SkyMaterials.TopColor));
        _sky.SetRgb("uHorizon", sky.GetColor(SkyMaterials.HorizonColor));
        _sky.SetRgb("uBottom", sky.GetColor(SkyMaterials.BottomColor));
        var exponent = sky.GetFloat(SkyMaterials.Exponent);
        // An exponent that is missing as zero, or negative, falls back to 1.
        _sky.Set("uExponent", exponent > 0f ? exponent : 1f);
        _context.DrawFullScreen();
        _context.DrawCalls++;
        _gl.DepthMask(true);
        _gl.Enable(EnableCap.CullFace);
        // The depth mask and depth test were changed behind ApplyMaterial's back, so the next item
        // must apply its material in full.
        _lastMaterial = null;
    }

    // Gathers what the camera sees into the opaque and blended lists, static batches included.
    public void Collect(Camera camera)
    {
        var frustum = camera.Frustum;
        _opaque.Clear();
        _blended.Clear();
        var mask = camera.CullingMask;
        foreach (var batch in _staticBatches.Batches)
        {
            if (mask.Contains(batch.Layer) && frustum.Intersects(batch.Bounds))
            {
                // A batch draws with the identity matrix, so its vertices are taken as world
                // positions, and it has no property block of its own.
                Add(batch.Mesh, 0, batch.Material, Matrix4x4.Identity, batch.Bounds, batch.ReceiveShadows, batch.Layer, null);
            }
        }
        foreach (var renderer in GraphicsRegistry.Renderers)
        {
            if (renderer is not (MeshRenderer { IsStatic: false } or SkinnedMeshRenderer) || !mask.Contains(renderer.SceneObject.Layer))
            {
                continue;
            }
            var materials = renderer.SharedMaterials;
            if (materials.Length == 0)
            {
                continue;
            }
            var bounds = renderer.Bounds;
            // The frustum test comes first so that a skinned mesh out of view isn't posed by this
            // call; DrawnMesh bakes it on the first request of a frame.
            if (!frustum.Intersects(bounds) || _skins.DrawnMesh(renderer) is not { } mesh)
            {
                continue;
            }
            var model = renderer.Transform.LocalToWorld;
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                // Submeshes beyond the last material reuse that one: with three submeshes and two
                // materials, submesh 2 draws with material 1. Materials beyond the last submesh
                // are not drawn.
                Add(mesh, s, materials[Math.Min(s, materials.Length - 1)], model, bounds, renderer.ReceiveShadows, renderer.SceneObject.Layer, renderer.DrawingBlock(s));
            }
        }
        _opaque.Sort(OpaqueOrder);
        _blended.Sort(BlendedOrder);
    }

    /// <summary>
    /// Builds one draw item and puts it in the list its material calls for. The order within the
    /// list comes from the sorts at the end of Collect.
    /// </summary>
    private void Add(Mesh mesh, int submesh, Material material, Matrix4x4 model, Bounds bounds, bool receiveShadows, int layer, MaterialPropertyBlock? overrides)
    {
        var queue = material.RenderQueue;
        var item = new DrawItem
        {
            Mesh = mesh,
            Submesh = submesh,
            Material = material,
            Model = model,
            Bounds = bounds,
            ReceiveShadows = receiveShadows,
            Layer = layer,
            Queue = queue,
            Distance = Vector3.SqrDistance(bounds.Center, _context.CameraPosition),
            Overrides = overrides,
        };
        var blended = DrawItem.IsBlended(material);
        // The opaque key holds, from the top, 12 bits of queue, 18 of material id, 18 of mesh id
        // and 15 of distance in eighths of a unit. At a squared distance of 100 the last field is
        // 10 * 8 = 80, and from about 4096 units on it stays at 32767. The top bit stays clear, so
        // keys are never negative. Ids that match in their low 18 bits may interleave, which only
        // shortens runs, as SameDraw compares the objects themselves.
        var list = blended ? _blended : _opaque;
        // Opaque draws group by queue, material and mesh, to change state as little as possible and to
        // make runs that draw as instances, then go from near to far so that hidden surfaces fail the
        // depth test before they are shaded.
        item.Key = blended
            ? list.Count
            : ((long)Math.Clamp(queue, 0, 0xFFF) << 51) | ((long)(material.InstanceId & 0x3FFFF) << 33)
                | ((long)(mesh.InstanceId & 0x3FFFF) << 15) | (long)Math.Min(MathF.Sqrt(item.Distance) * 8f, 0x7FFF);
        list.Add(item);
    }

    public void DrawOpaque() => DrawItems(_opaque);

    // Blended geometry under the overlay queue, far to near, drawn over the opaque scene without writing depth.
    public void BeginBlended(Matrix4x4 viewProjection)
    {
        // Blend function and depth mask are only the starting state, as ApplyMaterial sets both
        // again for each new material.
        PrepareSceneProgram(viewProjection);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.DepthMask(false);
    }

    /// <summary>
    /// Overlay items sit in the same list but are left for DrawOverlays, which takes the queues
    /// from Overlay upwards, so no item draws in both.
    /// </summary>
    public void DrawBlended() => DrawItems(_blended, stopBeforeQueue: RenderQueue.Overlay);

    // The overlay queue, after everything else the camera draws in its scene.
    public void DrawOverlays(Matrix4x4 viewProjection)
    {
        // Neither this method nor ApplyMaterial switches blending on or off, so overlays draw with
        // the blend switch as earlier steps left it.
        PrepareSceneProgram(viewProjection);
        DrawItems(_blended, fromQueue: RenderQueue.Overlay);
    }

    /// <summary>
    /// Sends the values shared by all items of a pass and forgets what was sent before, since other
    /// programs and passes may have changed the state in between.
    /// </summary>
    private void PrepareSceneProgram(Matrix4x4 viewProjection)
    {
        _scene.Use();
        _scene.Set("uViewProjection", viewProjection);
        var (sky, equator, ground) = RenderSettings.ResolveAmbient();
        _scene.SetRgb("uAmbientSky", sky);
        _scene.SetRgb("uAmbientEquator", equator);
        _scene.SetRgb("uAmbientGround", ground);
        var sun = RenderSettings.ResolveSun();
        // Without a sun the light is black and the shadow strength 0; the downward direction just
        // gives the shader a valid vector.
        _scene.Set("uSunDirection", sun is null ? Vector3.Down : sun.Direction);
        _scene.SetRgb("uSunColor", sun is null ? Color.Black : sun.Radiance);
        _scene.Set("uShadowMatrix", _shadows.Matrix);
        _scene.Set("uShadowStrength", sun?.ShadowStrength ?? 0f);
        _scene.Set("uShadowTexel", new Vector2(1f / ShadowPass.StaticShadowMapSize, 1f / ShadowPass.StaticShadowMapSize));
        _scene.Set("uShadowNormalOffset", _shadows.NormalOffset);
        _scene.Set("uCameraPosition", _context.CameraPosition);
        // The shader gets 0 for no fog, 1 for linear, 2 for exponential and 3 for any other mode.
        var fogMode = !RenderSettings.Fog ? 0 : RenderSettings.FogMode switch
        {
            Engine.FogMode.Linear => 1,
            Engine.FogMode.Exponential => 2,
            _ => 3,
        };
        _scene.Set("uFogMode", fogMode);
        _scene.SetRgb("uFogColor", RenderSettings.FogColor);
        _scene.Set("uFogParams", new Vector3(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance, RenderSettings.FogDensity));
        _gl.ActiveTexture(TextureUnit.Texture1);
        _gl.BindTexture(TextureTarget.Texture2D, _shadows.StaticMap);
        _gl.ActiveTexture(TextureUnit.Texture2);
        _gl.BindTexture(TextureTarget.Texture2D, _shadows.DynamicMap);
        // Shadows go to -1, which is neither of the real values 0 and 1, so the first item sends
        // its own. Instancing is instead sent as 0 along with its remembered value.
        _lastMaterial = null;
        _lamps.Forget();
        _lastShadows = -1;
        _lastInstanced = 0;
        _scene.Set("uInstanced", 0);
    }

    // Draws the items in order; a run of items with the same mesh, material and lamps goes as one instanced draw.
    private void DrawItems(List<DrawItem> items, int fromQueue = int.MinValue, int stopBeforeQueue = int.MaxValue)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Queue < fromQueue || item.Queue >= stopBeforeQueue)
            {
                continue;
            }
            // Buffers set on the item itself win over the mesh cache, which is asked with the
            // current frame.
            var gpu = item.Merged ?? _context.Meshes.Get(item.Mesh, _context.Frame);
            // The material goes first, as the overrides replace some of the values it sets.
            ApplyMaterial(item.Material);
            ApplyOverrides(item.Overrides);
            var shadows = _shadows.Ready && item.ReceiveShadows && item.Material.Shader != ShaderKind.Unlit ? 1 : 0;
            if (shadows != _lastShadows)
            {
                _scene.Set("uShadows", shadows);
                _lastShadows = shadows;
            }
            // The signature stands for the lamps chosen for this item. Lamps are uniforms shared
            // by a whole draw, so a run may only continue while the next item's signature is the
            // same.
            var signature = _lamps.Pick(item.Bounds, item.Layer, item.Material.Shader, out var lampCount);
            _lamps.Upload(_scene, signature, lampCount);
            var run = 1;
            // Only direct neighbours are joined, which is why the opaque key puts equal materials
            // and meshes together. SameDraw goes first and spares the lamp lookup for items that
            // can't join.
            while (i + run < items.Count && SameDraw(items[i + run], item, stopBeforeQueue)
                && _lamps.Lookahead(items[i + run].Bounds, items[i + run].Layer, item.Material.Shader) == signature)
            {
                run++;
            }
            if (run > 1)
            {
                for (var k = 0; k < run; k++)
                {
                    // Each instance's matrix must be written and uploaded before the draw that
                    // reads it.
                    _context.Meshes.SetInstance(k, items[i + k].Model);
                }
                _context.Meshes.UploadInstances(run);
                SetInstanced(1);
            }
            else
            {
                SetInstanced(0);
                _scene.Set("uModel", item.Model);
                // The inverse transpose keeps normals square to their surface under uneven scale:
                // a model stretched by 2 along x scales a normal's x by 0.5.
                _scene.SetMatrix3("uNormalMatrix", item.Model.Inverse.Transposed);
            }
            _context.DrawMesh(gpu, item.Submesh, run);

            _context.DrawCalls++;
            // Three indices make a triangle, so a run of 5 with 36 indices adds 60. A submesh the
            // GPU mesh doesn't have adds nothing.
            _context.Triangles += run * (item.Submesh < gpu.Submeshes.Length ? gpu.Submeshes[item.Submesh].Count / 3 : 0);
            // Skips the items already drawn: a run of 3 from index 4 leaves i at 6, and the loop
            // goes on with 7.
            i += run - 1;
        }
        SetInstanced(0);
    }

    /// <summary>
    /// Whether two items can share one draw. Property blocks rule it out, as their values are
    /// uniforms that can't differ between instances. Only the upper queue limit is checked, because
    /// the blended list is sorted by queue and later items can't fall below the lower one.
    /// </summary>
    private static bool SameDraw(in DrawItem next, in DrawItem first, int stopBeforeQueue)
        => ReferenceEquals(next.Mesh, first.Mesh) && ReferenceEquals(next.Merged, first.Merged) && next.Submesh == first.Submesh
        && ReferenceEquals(next.Material, first.Material) && next.ReceiveShadows == first.ReceiveShadows && next.Queue < stopBeforeQueue
        && next.Overrides is null && first.Overrides is null;

    // A renderer's own values over its material's: colour, texture and texture placement. The next draw
    // applies its material again.
    private void ApplyOverrides(MaterialPropertyBlock? block)
    {
        if (block is null)
        {
            return;
        }
        if (block.HasColor(Material.ColorProperty))
        {
            _scene.Set("uColor", block.GetColor(Material.ColorProperty));
        }
        else if (block.HasVector(Material.ColorProperty))
        {
            _scene.Set("uColor", block.GetVector(Material.ColorProperty));
        }
        if (block.HasVector(Material.MainTextureTransformProperty))
        {
            _scene.Set("uTextureTransform", block.GetVector(Material.MainTextureTransformProperty));
        }
        if (block.GetTexture(Material.MainTextureProperty) is { } texture)
        {
            _context.Textures.Bind(texture);
        }
        // Without this, a following item with the same material would skip ApplyMaterial and keep
        // this renderer's colour or texture.
        _lastMaterial = null;
    }

    private void SetInstanced(int instanced)
    {
        if (instanced != _lastInstanced)
        {
            _scene.Set("uInstanced", instanced);
            _lastInstanced = instanced;
        }
    }

    private void ApplyMaterial(Material material)
    {
        // The version is compared too, so a material whose Version has moved on is sent again even
        // when it is the same object.
        if (ReferenceEquals(material, _lastMaterial) && material.Version == _lastMaterialVersion)
        {
            return;
        }
        _lastMaterial = material;
        _lastMaterialVersion = material.Version;
        _scene.Set("uColor", material.Color);
        _scene.Set("uTextureTransform", material.MainTextureTransform);
        _scene.Set("uLit", material.Shader is ShaderKind.Lit or ShaderKind.Transparent ? 1 : 0);
        _context.Textures.Bind(material.MainTexture);
        ApplyVolume(material);
        // With the depth test off OpenGL writes no depth either, whatever the depth mask says.
        var overlay = material.Shader == ShaderKind.Overlay || DrawItem.TestsAlways(material);
        if (overlay)
        {
            _gl.Disable(EnableCap.DepthTest);
        }
        else
        {
            _gl.Enable(EnableCap.DepthTest);
        }
        var writesDepth = !DrawItem.IsBlended(material) && !DrawItem.WritesNoDepth(material);
        _gl.DepthMask(writesDepth);
        // Additive materials add their colour in full to what is there; the others mix by their
        // alpha. This has an effect only while blending is enabled.
        if (material.Shader == ShaderKind.Additive)
        {
            _gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        }
        else
        {
            _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
    }

    // A lit material that reads a baked light volume binds it with its box; others switch the volume off.
    private void ApplyVolume(Material material)
    {
        // A destroyed volume texture counts as none.
        if (material.GetVolumeTexture(VolumeLighting.Volume) is { IsDestroyed: false } volume)
        {
            _context.Textures.BindVolume(volume, VolumeUnit);
            _scene.Set("uUseVolume", 1);
            var min = material.GetVector(VolumeLighting.BoxMin);
            var size = material.GetVector(VolumeLighting.BoxSize);
            _scene.Set("uVolumeMin", new Vector3(min.x, min.y, min.z));
            // Each side is at least 0.0001, so a box with a zero or unset size never reaches the
            // shader as zero.
            _scene.Set("uVolumeSize", new Vector3(MathF.Max(size.x, 1e-4f), MathF.Max(size.y, 1e-4f), MathF.Max(size.z, 1e-4f)));
            _scene.SetRgb("uVolumeColor", material.GetColor(VolumeLighting.LightColor));
            // Makes unit 0 active again, so that a later bind to the active unit doesn't replace
            // the volume.
            _gl.ActiveTexture(TextureUnit.Texture0);
        }
        else
        {
            _scene.Set("uUseVolume", 0);
        }
    }

    /// <summary>
    /// Frees only the two programs made in the constructor; the passes and caches handed in belong
    /// to the caller.
    /// </summary>
    public void Dispose()
    {
        _scene.Dispose();
        _sky.Dispose();
    }
}
