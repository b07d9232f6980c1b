namespace Marrowby.Engine;

/// <summary>
/// Draws a sprite (or plain colour without one) over its rectangle: stretched, nine-sliced, tiled or
/// partly filled for bars and cooldown dials.
/// </summary>
public partial class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private int _fillOrigin;
    private bool _fillClockwise = true;
    private bool _fillCenter = true;
    private bool _preserveAspect;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set => SetField(ref _sprite, value);
    }

    public ImageType Type
    {
        get => _type;
        set => SetField(ref _type, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set
        {
            if (SetField(ref _fillMethod, value))
            {
                _fillOrigin = 0;
            }
        }
    }

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => SetField(ref _fillAmount, Maths.Clamp01(value));
    }

    /// <summary>Where the fill starts; see <see cref="Engine.FillMethod"/> for what each value means.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => SetField(ref _fillOrigin, value);
    }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => SetField(ref _fillClockwise, value);
    }

    /// <summary>Whether a sliced image draws its centre slice.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => SetField(ref _fillCenter, value);
    }

    /// <summary>For simple and filled images: keep the sprite's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => SetField(ref _preserveAspect, value);
    }

    /// <summary>Scales the size of slice borders and tiles.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => SetField(ref _pixelsPerUnitMultiplier, MathF.Max(0.01f, value));
    }

    /// <inheritdoc/>
    public override Texture2D? MainTexture => _sprite?.Texture;

    /// <summary>Sprite texels per canvas unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            float spritePpu = _sprite?.PixelsPerUnit ?? 100f;
            float canvasPpu = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return spritePpu / canvasPpu * _pixelsPerUnitMultiplier;
        }
    }

    /// <summary>Sizes the rectangle to the sprite's own size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null)
        {
            return;
        }
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = _sprite.Rect.Size / PixelsPerUnit;
    }

    public float MinWidth => 0f;

    public float PreferredWidth => _sprite is null ? 0f : _type is ImageType.Sliced or ImageType.Tiled ? (_sprite.Border.x + _sprite.Border.z) / PixelsPerUnit : _sprite.Rect.width / PixelsPerUnit;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => _sprite is null ? 0f : _type is ImageType.Sliced or ImageType.Tiled ? (_sprite.Border.y + _sprite.Border.w) / PixelsPerUnit : _sprite.Rect.height / PixelsPerUnit;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <inheritdoc/>
    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        switch (_type)
        {
            case ImageType.Sliced when HasBorder:
                AddSliced(mesh);
                break;
            case ImageType.Tiled when _sprite is not null:
                AddTiled(mesh);
                break;
            case ImageType.Filled:
                AddFilled(mesh);
                break;
            default:
                var (min, max) = DrawingRect();
                var (uvMin, uvMax) = SpriteUv();
                mesh.AddRect(min, max, uvMin, uvMax, Color);
                break;
        }
    }

    private bool HasBorder => _sprite is not null && _sprite.Border != default(Vector4);

    private (Vector2 Min, Vector2 Max) SpriteUv() => _sprite?.Uv ?? (Vector2.Zero, Vector2.One);

    /// <summary>The rectangle to draw in, shrunk to the sprite's aspect when that is asked for.</summary>
    private (Vector2 Min, Vector2 Max) DrawingRect()
    {
        var r = RectTransform.Rect;
        if (!_preserveAspect || _sprite is null || _sprite.Rect.width <= 0f || _sprite.Rect.height <= 0f || r.width <= 0f || r.height <= 0f)
        {
            return (r.Min, r.Max);
        }
        float spriteAspect = _sprite.Rect.width / _sprite.Rect.height;
        float rectAspect = r.width / r.height;
        var pivot = RectTransform.Pivot;
        if (spriteAspect > rectAspect)
        {
            float height = r.width / spriteAspect;
            float y = r.y + ((r.height - height) * pivot.y);
            return (new Vector2(r.x, y), new Vector2(r.XMax, y + height));
        }
        float width = r.height * spriteAspect;
        float x = r.x + ((r.width - width) * pivot.x);
        return (new Vector2(x, r.y), new Vector2(x + width, r.YMax));
    }
}
