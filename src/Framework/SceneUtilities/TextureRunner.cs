/*
 * Moves a texture vector on by speed each frame and hands it to the renderer. OnWake takes the
 * starting vector from the material; OnFrame then adds to the copy kept in curr. The property
 * block is only a shared scratch object, so nothing may be expected to stay in it between uses.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Scrolls a renderer's texture offset every frame through a property block, leaving the material alone.</summary>
public sealed class TextureRunner : Component
{
    private static readonly WorldLocal<MaterialPropertyBlock> SharedBlock = new(static () => new MaterialPropertyBlock());

    public Vector2 speed = new(1f, 0f);
    public int matIndex = -1;
    public Renderer? manualTarget;
    public string textureName = "_MainTex";

    [NonSerialized]
    private Renderer? _target;

    [NonSerialized]
    private Vector4 curr;

    public Renderer? Target => manualTarget.Exists() ? manualTarget : this.AutoGetAndCache(ref _target, true);

    public string VecName => textureName + "_ST";

    public Vector4 Current => curr;

    protected override void OnWake()
    {
        var material = Target?.Material;
        curr = material is not null && material.HasProperty(VecName) ? material.GetVector(VecName) : new Vector4(1f, 1f, 0f, 0f);
    }

    protected override void OnFrame()
    {
        if (speed == Vector2.Zero || Target is not { } renderer)
        {
            return;
        }
        // Only z and w, the offset, move: speed.x 1 and a Delta of 0.02 add 0.02 to z.
        curr.z += speed.x * GameTime.Delta;
        curr.w += speed.y * GameTime.Delta;
        var block = SharedBlock.Value;
        // Read first, so that other properties already set on the renderer are carried into the
        // write below.
        renderer.GetPropertyBlock(block, matIndex >= 0 ? matIndex : -1);
        block.SetVector(VecName, curr);
        renderer.SetPropertyBlock(block, matIndex >= 0 ? matIndex : -1);
    }
}
