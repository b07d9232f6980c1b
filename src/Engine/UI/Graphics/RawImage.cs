namespace Marrowby.Engine;

/// <summary>Draws a texture (or a part of it, by <see cref="UvRect"/>) over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    private Texture2D? _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture2D? Texture
    {
        get => _texture;
        set => SetField(ref _texture, value);
    }

    /// <summary>The part of the texture shown, in texture coordinates.</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set => SetField(ref _uvRect, value);
    }

    /// <inheritdoc/>
    public override Texture2D? MainTexture => _texture;

    /// <summary>Sizes the rectangle to the shown part of the texture in texels.</summary>
    public void SetNativeSize()
    {
        if (_texture is null)
        {
            return;
        }
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(_texture.Width * _uvRect.width, _texture.Height * _uvRect.height);
    }

    /// <inheritdoc/>
    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        var r = RectTransform.Rect;
        mesh.AddRect(r.Min, r.Max, _uvRect.Min, _uvRect.Max, Color);
    }
}
