namespace Marrowby.Engine;

/// <summary>
/// A label: rich text laid out in its rectangle with wrapping, alignment, line spacing and optional
/// best fit, drawn from its font's glyph atlas. Outlines and shadows come from <see cref="Outline"/> and
/// <see cref="Shadow"/> beside it. It tells layout its preferred size.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    [NonSerialized]
    private readonly List<StyledChar> _chars = [];
    [NonSerialized]
    private readonly TextLayout _layout = new();
    private string _text = string.Empty;
    private Font? _font;
    private int _fontSize = 14;
    private FontStyle _fontStyle;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private float _lineSpacing = 1f;
    private bool _supportRichText = true;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;
    private float _preferredWidth;
    private float _preferredHeight;
    [NonSerialized]
    private long _measuredKey = long.MinValue;

    public string Value
    {
        get => _text;
        set => SetField(ref _text, value ?? string.Empty);
    }

    /// <summary>The font; the world's default font when none is set.</summary>
    public Font Font
    {
        get => _font ??= Font.Default;
        set => SetField(ref _font, value);
    }

    public int FontSize
    {
        get => _fontSize;
        set => SetField(ref _fontSize, Math.Clamp(value, 1, 512));
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => SetField(ref _fontStyle, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => SetField(ref _alignment, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => SetField(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => SetField(ref _verticalOverflow, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetField(ref _lineSpacing, value);
    }

    /// <summary>Whether colour, bold and size tags are read (otherwise shown as typed).</summary>
    public bool SupportRichText
    {
        get => _supportRichText;
        set => SetField(ref _supportRichText, value);
    }

    /// <summary>Shrinks or grows the text between <see cref="ResizeTextMinSize"/> and <see cref="ResizeTextMaxSize"/> to fit its rectangle.</summary>
    public bool ResizeTextForBestFit
    {
        get => _bestFit;
        set => SetField(ref _bestFit, value);
    }

    public int ResizeTextMinSize
    {
        get => _minSize;
        set => SetField(ref _minSize, Math.Max(1, value));
    }

    public int ResizeTextMaxSize
    {
        get => _maxSize;
        set => SetField(ref _maxSize, Math.Max(1, value));
    }

    /// <summary>The font size used by the last layout (differs from <see cref="FontSize"/> under best fit).</summary>
    public int AppliedFontSize { get; private set; }

    /// <summary>Lines shown when the text was last drawn.</summary>
    public int LineCount { get; private set; }

    /// <summary>Caret positions before each visible character and after the last, in local units.</summary>
    public IReadOnlyList<CaretStop> Carets => _layout.Carets;

    /// <summary>The caret stops of the text as it is now, laying it out first if it changed.</summary>
    public IReadOnlyList<CaretStop> LaidOutCarets()
    {
        GetMesh();
        return _layout.Carets;
    }

    /// <inheritdoc/>
    public override Texture2D? MainTexture => Font.Atlas;

    /// <inheritdoc/>
    public override bool AlphaOnlyTexture => true;

    public float MinWidth => 0f;

    /// <summary>Width of the text on one line per paragraph, without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            Measure();
            return _preferredWidth;
        }
    }

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    /// <summary>Height of the text wrapped at the rectangle's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            Measure();
            return _preferredHeight;
        }
    }

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal() => Measure();

    public void CalculateLayoutInputVertical() => Measure();

    /// <summary>Works out the preferred sizes again when the text, its style or its width changed since last time.</summary>
    private void Measure()
    {
        var hash = new UiSignature();
        hash.Add(Stamp);
        hash.Add(RectTransform.Rect.width);
        hash.Add(MeshDependency);
        if (hash.Value == _measuredKey)
        {
            return;
        }
        _measuredKey = hash.Value;
        Parse(_fontSize);
        var settings = Settings(1f);
        settings.VerticalOverflow = VerticalWrapMode.Overflow;
        settings.HorizontalOverflow = HorizontalWrapMode.Overflow;
        _layout.Layout(_chars, Font, settings, null, Color);
        _preferredWidth = _layout.Width;
        settings.HorizontalOverflow = _horizontalOverflow;
        _layout.Layout(_chars, Font, settings, null, Color);
        _preferredHeight = _layout.Height;
        // Measuring reuses the layout; the mesh must lay out again before its carets are read.
        MarkMeshStale();
    }

    /// <inheritdoc/>
    protected override int MeshDependency => HashCode.Combine(Font.Generation, PixelScale());

    /// <inheritdoc/>
    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        var font = Font;
        int generation = font.Generation;
        Fill(mesh);
        if (font.Generation != generation)
        {
            // The atlas was cleared while glyphs were being added: lay out again against the fresh one.
            mesh.Clear();
            Fill(mesh);
        }
    }

    private void Fill(VertexHelper mesh)
    {
        float sizeScale = 1f;
        AppliedFontSize = _fontSize;
        if (_bestFit)
        {
            AppliedFontSize = BestFitSize();
            sizeScale = AppliedFontSize / (float)_fontSize;
        }
        Parse(_fontSize);
        _layout.Layout(_chars, Font, Settings(sizeScale), mesh, Color);
        LineCount = _layout.LineCount;
    }

    /// <summary>The largest size in the allowed range at which the whole text fits the rectangle.</summary>
    private int BestFitSize()
    {
        Parse(_fontSize);
        var r = RectTransform.Rect;
        int lo = Math.Min(_minSize, _maxSize);
        int hi = Math.Max(_minSize, _maxSize);
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var settings = Settings(mid / (float)_fontSize);
            settings.VerticalOverflow = VerticalWrapMode.Overflow;
            _layout.Layout(_chars, Font, settings, null, Color);
            bool fits = _layout.Height <= r.height + 0.01f
                && (_horizontalOverflow == HorizontalWrapMode.Overflow ? _layout.Width <= r.width + 0.01f : FitsWrapped(settings));
            if (fits)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    /// <summary>
    /// Whether every line, laid out at the size the text is drawn at (best fit applied), lies inside the
    /// rectangle: no line cut off below and no line or word wider than it.
    /// </summary>
    public bool FitsRect()
    {
        var r = RectTransform.Rect;
        int size = _bestFit ? BestFitSize() : _fontSize;
        Parse(_fontSize);
        var settings = Settings(size / (float)_fontSize);
        settings.VerticalOverflow = VerticalWrapMode.Overflow;
        _layout.Layout(_chars, Font, settings, null, Color);
        bool fits = _layout.Height <= r.height + 0.5f && _layout.Width <= r.width + 0.5f;
        // The check reuses the layout; the mesh must lay out again before its carets are read.
        MarkMeshStale();
        return fits;
    }

    // Wrapping can still leave a single word wider than the rectangle.
    private bool FitsWrapped(in TextSettings settings) => _layout.Width <= settings.Rect.width + 0.01f;

    private void Parse(int size) => RichText.Parse(_text, _supportRichText, size, _fontStyle == FontStyle.Bold, _chars);

    private TextSettings Settings(float sizeScale) => new()
    {
        Rect = RectTransform.Rect,
        Alignment = _alignment,
        HorizontalOverflow = _horizontalOverflow,
        VerticalOverflow = _verticalOverflow,
        LineSpacing = _lineSpacing,
        PixelScale = PixelScale(),
        SizeScale = sizeScale,
    };

    private float PixelScale()
    {
        var root = Canvas?.RootCanvas;
        return root is { RenderMode: CanvasRenderMode.ScreenSpaceOverlay } ? root.ScaleFactor : 1f;
    }
}
