/*
 * Draws everything one camera sees into a framebuffer. RenderCamera sets the viewport, clears,
 * then takes either the replacement path or DrawScene; both start with Collect, which fills the
 * shared _opaque and _blended lists with sorted draw items. DrawItems walks a sorted list, applies
 * material, overrides and lamps, and joins equal neighbours into instanced draws. The _last fields
 * remember what the scene program was given, so PrepareSceneProgram has to run again once another
 * program has been in use. RefreshStaticBatches rebuilds the still geometry that both Collect and
 * RenderShadows read.
 */
using Marrowby.Engine;
using Silk.NET.OpenGL;

namespace Marrowby.Desktop;

internal sealed partial class GlRenderer
{
    private const string ZTestProperty = "_ZTest";
    private const string ZWriteProperty = "_ZWrite";
    private const float ZTestAlways = 8f;

    private static readonly Comparison<DrawItem> OpaqueOrder = static (a, b) => a.Key.CompareTo(b.Key);

    // Blended items draw far to near within a queue; the index keeps equal ones in a steady order.
    private static readonly Comparison<DrawItem> BlendedOrder = static (a, b) =>
    {
        var byQueue = a.Queue.CompareTo(b.Queue);
        if (byQueue != 0)
        {
            return byQueue;
        }
        // The operands are swapped so the larger distance comes first: squared distances 4 and 25
        // in one queue draw as 25, then 4.
        var byDistance = b.Distance.CompareTo(a.Distance);
        return byDistance != 0 ? byDistance : a.Key.CompareTo(b.Key);
    };

    private readonly List<DrawItem> _opaque = [];
    private readonly List<DrawItem> _blended = [];
    /// <summary>
    /// Posed meshes by renderer identity, each with the frame it was last baked in; the shadow pass
    /// and every camera share them through DrawnMesh.
    /// </summary>
    private readonly Dictionary<SkinnedMeshRenderer, (Mesh Mesh, int Frame)> _skinned = new(ReferenceEqualityComparer.Instance);
    private List<StaticBatch> _staticBatches = [];
    /// <summary>
    /// Starts at -1 so that a registry version of 0 still counts as a change and builds the first
    /// batches.
    /// </summary>
    private int _staticVersion = -1;

    private void RenderCamera(Camera camera, GlFramebuffer target)
    {
        var rect = camera.PixelRect;
        // A side below one pixel would be cut to 0 by the casts below, so there is nothing to
        // draw.
        if (rect.width < 1f || rect.height < 1f)
        {
            return;
        }
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Handle);
        var x = (int)rect.x;
        var y = (int)rect.y;
        var w = (uint)rect.width;
        var h = (uint)rect.height;
        _gl.Viewport(x, y, w, h);
        _gl.Scissor(x, y, w, h);
        // Clearing obeys the scissor box but not the viewport, so without this a camera covering
        // part of the target would wipe all of it.
        _gl.Enable(EnableCap.ScissorTest);
        Clear(camera);
        var viewProjection = camera.ViewProjectionMatrix;
        // Must be set before Collect: Add measures each item's distance from this position, and
        // the sprite code sorts and turns its quads and ribbons by it.
        _context.CameraPosition = camera.Transform.Position;
        Camera.Current = camera;
        try
        {
            if (camera.ReplacementShader is { } replacement)
            {
                DrawReplaced(camera, replacement, viewProjection);
            }
            else
            {
                DrawScene(camera, target, viewProjection);
            }
        }
        finally
        {
            // Reset even when drawing throws, so no later code finds a camera that is no longer
            // drawing.
            Camera.Current = null;
        }
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
    }

    // A replacement pass draws the opaque surfaces whose materials carry the camera's tag with one shader
    // and nothing else: no sky, shadows, transparent geometry, particles or interface.
    private void DrawReplaced(Camera camera, ShaderKind replacement, Matrix4x4 viewProjection)
    {
        Collect(camera, camera.Frustum);
        // Removing items keeps the order of the rest, so the sorted runs that DrawItems joins stay
        // together.
        _opaque.RemoveAll(item => !camera.ReplacementDraws(item.Material));
        BeginOpaque(viewProjection);
        // Needs the scene program in use, which BeginOpaque has just seen to. The flag lives in
        // the program and PrepareSceneProgram does not reset it, so the finally block must, or
        // later passes would go on writing normals.
        _scene.Set("uOutputNormals", replacement == ShaderKind.Normals ? 1 : 0);
        try
        {
            DrawItems(_opaque);
        }
        finally
        {
            _scene.Set("uOutputNormals", 0);
        }
    }

    // Depth-tested, culled, unblended drawing with the scene program.
    private void BeginOpaque(Matrix4x4 viewProjection)
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.Enable(EnableCap.CullFace);
        _gl.Disable(EnableCap.Blend);
        _gl.DepthMask(true);
        PrepareSceneProgram(viewProjection);
    }

    /// <summary>
    /// The order matters: opaque items lay down depth, the sky fills what is left, and blended
    /// things then test against that depth without writing it. Items from the Overlay queue up come
    /// after sprites, debug lines and world interface, so they cover them.
    /// </summary>
    private void DrawScene(Camera camera, GlFramebuffer target, Matrix4x4 viewProjection)
    {
        Collect(camera, camera.Frustum);
        PickCameraLamps(camera);
        _mergedUsed = 0;
        MergeSmallDraws(_opaque);

        BeginOpaque(viewProjection);
        DrawItems(_opaque);
        if (camera.ClearFlags == CameraClearFlags.Skybox && RenderSettings.Skybox is { } sky)
        {
            // After the opaque geometry, so the sky is only shaded where nothing stands in front of it.
            DrawSky(sky, viewProjection);
        }

        DrawContactShadows(camera, viewProjection);
        // The sky, when drawn, has put its own program in use, so the scene program and its
        // uniforms are set again before the blended items.
        PrepareSceneProgram(viewProjection);
        _gl.Enable(EnableCap.Blend);
        // Alpha has its own factors so that coverage adds up: 0.5 over 0.5 gives 0.5 + 0.5 * 0.5 =
        // 0.75, where the colour factors would leave 0.5.
        _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.DepthMask(false);
        // This call and the one below split the list at the Overlay queue, so a blended item is
        // drawn by exactly one of them.
        DrawItems(_blended, stopBeforeQueue: RenderQueue.Overlay);
        DrawSprites(camera, viewProjection);
        DrawDebugLines(viewProjection);
        _interface.DrawWorld(camera, viewProjection);
        // DrawSprites switches to the sprite program, and the remembered material and lamp state
        // no longer holds after it.
        PrepareSceneProgram(viewProjection);
        DrawItems(_blended, fromQueue: RenderQueue.Overlay);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);

        if (target == _screen)
        {
            DrawOutlines(camera, viewProjection, target);
        }
    }

    /// <summary>
    /// DepthOnly keeps the colours already in the target, so a camera can draw over an earlier
    /// one's picture; any flag not named here clears nothing.
    /// </summary>
    private void Clear(Camera camera)
    {
        var mask = camera.ClearFlags switch
        {
            CameraClearFlags.Skybox or CameraClearFlags.SolidColor => ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit,
            CameraClearFlags.DepthOnly => ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit,
            _ => ClearBufferMask.None,
        };
        if (mask == ClearBufferMask.None)
        {
            return;
        }
        var c = camera.BackgroundColor;
        // Alpha is forced to 1 unless the camera draws to a texture with an alpha channel, so a
        // see-through background colour only counts there.
        _gl.ClearColor(c.r, c.g, c.b, camera.TargetTexture is { HasAlpha: true } ? c.a : 1f);
        // Clearing obeys the write masks, so depth writes left off by an earlier pass would leave
        // the old depth in place.
        _gl.DepthMask(true);
        _gl.StencilMask(0xFF);
        _context.ClearTarget(mask);
    }

    private void DrawSky(Material sky, Matrix4x4 viewProjection)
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
        // Zero, negative or missing-number exponents become 1, so the shader gets a positive
        // value.
        _sky.Set("uExponent", exponent > 0f ? exponent : 1f);
        _context.DrawFullScreen();
        _context.DrawCalls++;
        _gl.DepthMask(true);
        _gl.Enable(EnableCap.CullFace);
        // The sky changed depth and culling state behind ApplyMaterial's back; forgetting the
        // material makes the next item set its state in full.
        _lastMaterial = null;
    }

    // Gathers what the camera sees into the opaque and blended lists, static batches included.
    private void Collect(Camera camera, Frustum frustum)
    {
        _opaque.Clear();
        _blended.Clear();
        var mask = camera.CullingMask;
        foreach (var batch in _staticBatches)
        {
            if (mask.Contains(batch.Layer) && frustum.Intersects(batch.Bounds))
            {
                // Drawn with the identity matrix, since a batch's vertices are already in world
                // space, and with no overrides, so equal neighbours can still be joined.
                Add(batch.Mesh, 0, batch.Material, Matrix4x4.Identity, batch.Bounds, batch.ReceiveShadows, batch.Layer, null);
            }
        }
        foreach (var renderer in GraphicsRegistry.Renderers)
        {
            // Static mesh renderers are skipped because their batches were added above; lines and
            // trails are left to DrawSprites.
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
            // The frustum test comes first so that a skinned renderer out of view is not posed for
            // this camera.
            if (!frustum.Intersects(bounds) || DrawnMesh(renderer) is not { } mesh)
            {
                continue;
            }
            var model = renderer.Transform.LocalToWorld;
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                // Submeshes beyond the material list reuse its last entry: three submeshes with
                // two materials take materials 0, 1 and 1.
                Add(mesh, s, materials[Math.Min(s, materials.Length - 1)], model, bounds, renderer.ReceiveShadows, renderer.SceneObject.Layer, renderer.DrawingBlock(s));
            }
        }
        _opaque.Sort(OpaqueOrder);
        _blended.Sort(BlendedOrder);
    }

    // The mesh a moving renderer draws this frame: its own, or a skinned one posed by its bones (once a frame).
    private Mesh? DrawnMesh(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer { IsStatic: false } meshRenderer:
                return meshRenderer.Mesh;
            case SkinnedMeshRenderer { SharedMesh: not null } skinned:
                if (!_skinned.TryGetValue(skinned, out var posed))
                {
                    // Frame -1 marks the mesh as not yet posed, so the check below bakes it at
                    // once.
                    posed = (new Mesh("Skinned " + skinned.Name), -1);
                }
                if (posed.Frame != _context.Frame)
                {
                    skinned.BakeMesh(posed.Mesh);
                    posed.Frame = _context.Frame;
                    // The tuple is a copy, so it has to be stored back; otherwise the mesh would
                    // be baked again on each call and a new one made each time.
                    _skinned[skinned] = posed;
                }
                return posed.Mesh;
            default:
                return null;
        }
    }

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
        // ApplyMaterial repeats this test to choose depth writing. Keep the two alike, or an item
        // could sit in one list and draw with the other's state.
        var blended = queue >= RenderQueue.FirstBlended || material.Shader is ShaderKind.Transparent or ShaderKind.Additive or ShaderKind.Overlay;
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

    /// <summary>
    /// Puts the scene program in use, sends the values shared by a whole pass and forgets what
    /// earlier draws left. With no sun, the light is black and the shadow strength 0, so the
    /// direction sent does not matter.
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
        _scene.Set("uSunDirection", sun is null ? Vector3.Down : sun.Direction);
        _scene.SetRgb("uSunColor", sun is null ? Color.Black : sun.Radiance);
        _scene.Set("uShadowMatrix", _shadowMatrix);
        _scene.Set("uShadowStrength", sun?.ShadowStrength ?? 0f);
        _scene.Set("uShadowTexel", new Vector2(1f / StaticShadowMapSize, 1f / StaticShadowMapSize));
        _scene.Set("uShadowNormalOffset", _shadowNormalOffset);
        _scene.Set("uCameraPosition", _context.CameraPosition);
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
        _gl.BindTexture(TextureTarget.Texture2D, _staticShadow.Texture);
        _gl.ActiveTexture(TextureUnit.Texture2);
        _gl.BindTexture(TextureTarget.Texture2D, _dynamicShadow.Texture);
        _lastMaterial = null;
        _lastLampSignature = -1;
        // Neither 0 nor 1, so the first item drawn sends its shadow flag whatever it is.
        _lastShadows = -1;
        _lastInstanced = 0;
        _scene.Set("uInstanced", 0);
    }

    /// <summary>
    /// The material whose values the scene program holds; null makes the next ApplyMaterial send
    /// everything again.
    /// </summary>
    private Material? _lastMaterial;
    private int _lastMaterialVersion;
    private int _lastShadows;

    private int _lastInstanced;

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
            var gpu = item.Merged ?? _context.Meshes.Get(item.Mesh, _context.Frame);
            ApplyMaterial(item.Material);
            ApplyOverrides(item.Overrides);
            // Shadows need a map drawn this frame, a renderer that takes them and a material that
            // is not unlit.
            var shadows = _shadowsReady && item.ReceiveShadows && item.Material.Shader != ShaderKind.Unlit ? 1 : 0;
            if (shadows != _lastShadows)
            {
                _scene.Set("uShadows", shadows);
                _lastShadows = shadows;
            }
            var signature = PickLamps(item.Bounds, item.Layer, item.Material.Shader, _lampPick, out var lampCount);
            UploadLamps(signature, lampCount);
            var run = 1;
            // The lookahead picks lamps into its own buffer, leaving the first item's picks alone.
            // No test against fromQueue is needed: the blended list is sorted by queue, so later
            // items cannot fall below the first.
            while (i + run < items.Count && SameDraw(items[i + run], item, stopBeforeQueue)
                && PickLamps(items[i + run].Bounds, items[i + run].Layer, item.Material.Shader, _lampLookahead, out _) == signature)
            {
                run++;
            }
            if (run > 1)
            {
                for (var k = 0; k < run; k++)
                {
                    _context.Meshes.SetInstance(k, items[i + k].Model);
                }
                _context.Meshes.UploadInstances(run);
                SetInstanced(1);
            }
            else
            {
                SetInstanced(0);
                _scene.Set("uModel", item.Model);
                // The inverse transpose keeps normals square to the surface under uneven scale: a
                // mesh stretched to twice its width has the x of its normals halved.
                _scene.SetMatrix3("uNormalMatrix", item.Model.Inverse.Transposed);
            }
            _context.DrawMesh(gpu, item.Submesh, run);

            _context.DrawCalls++;
            // Three indices make a triangle, so a run of 5 with 36 indices adds 60; a submesh the
            // GPU mesh lacks adds none.
            _context.Triangles += run * (item.Submesh < gpu.Submeshes.Length ? gpu.Submeshes[item.Submesh].Count / 3 : 0);
            // The loop adds the last step itself: a run of 3 from item 4 moves i to 6, and the
            // next turn starts at 7.
            i += run - 1;
        }
        SetInstanced(0);
    }

    /// <summary>
    /// Layer is not compared because it only bears on the lamps, which the caller checks by
    /// signature. Items with overrides are drawn alone, since their values are uniforms that a
    /// whole instanced draw would share.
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
        // The overrides replaced values the material had sent, so even the same material must be
        // applied again for the next item.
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
        // The version is checked too, so a material edited between two draws is sent again.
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
        // Turning the depth test off also stops depth writes in OpenGL, so such a material leaves
        // no depth, whatever mask is set below.
        var overlay = material.Shader == ShaderKind.Overlay || (material.HasProperty(ZTestProperty) && material.GetFloat(ZTestProperty) == ZTestAlways);
        if (overlay)
        {
            _gl.Disable(EnableCap.DepthTest);
        }
        else
        {
            _gl.Enable(EnableCap.DepthTest);
        }
        var blended = material.RenderQueue >= RenderQueue.FirstBlended || material.Shader is ShaderKind.Transparent or ShaderKind.Additive or ShaderKind.Overlay;
        // Blended materials do not write depth; others do unless they carry _ZWrite with the value
        // 0.
        var writesDepth = !blended && !(material.HasProperty(ZWriteProperty) && material.GetFloat(ZWriteProperty) == 0f);
        _gl.DepthMask(writesDepth);
        if (material.Shader == ShaderKind.Additive)
        {
            _gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        }
        else
        {
            _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
    }

    /// <summary>
    /// Cheap when nothing changed. Otherwise the old batches' GPU meshes are released before the
    /// list is replaced, and the still shadow map is marked for redrawing, as it was drawn from the
    /// old batches.
    /// </summary>
    private void RefreshStaticBatches()
    {
        if (GraphicsRegistry.StaticVersion == _staticVersion)
        {
            return;
        }
        _staticVersion = GraphicsRegistry.StaticVersion;
        foreach (var old in _staticBatches)
        {
            _context.Meshes.Release(old.Mesh);
        }
        _staticBatches = StaticBatch.Build(GraphicsRegistry.Renderers);
        _staticShadowDirty = true;
    }

    private struct DrawItem
    {
        /// <summary>The mesh drawn; for a merged run, its first part's.</summary>
        public Mesh Mesh;

        /// <summary>A merged run's own GPU mesh, drawn in place of <see cref="Mesh"/>; null for every other draw.</summary>
        public GlMesh? Merged;

        public int Submesh;
        public Material Material;
        public Matrix4x4 Model;
        public Bounds Bounds;
        public bool ReceiveShadows;
        public int Layer;
        public int Queue;
        /// <summary>
        /// Squared distance from the camera to the centre of the bounds; enough for ordering, and
        /// Add takes the root only for the key.
        /// </summary>
        public float Distance;
        /// <summary>
        /// Sort key, with a different meaning in each list: packed state and distance for opaque
        /// items, insertion index for blended ones.
        /// </summary>
        public long Key;
        public MaterialPropertyBlock? Overrides;
    }
}
