namespace Marrowby.Engine;

/// <summary>
/// Breaks styled characters into lines, aligns them in a rectangle and writes one quad per visible glyph.
/// Reused between layouts so that laying out again allocates nothing once its lists have grown.
/// </summary>
public sealed class TextLayout
{
    private readonly List<Line> _lines = [];
    private readonly List<CaretStop> _carets = [];

    /// <summary>Width of the widest line of the last layout, in local units.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all the lines of the last layout (before truncation).</summary>
    public float Height { get; private set; }

    /// <summary>Number of lines shown by the last layout.</summary>
    public int LineCount { get; private set; }

    /// <summary>Caret positions before each character, plus one after the last, from the last layout with a mesh.</summary>
    public IReadOnlyList<CaretStop> Carets => _carets;

    /// <summary>Lays the characters out; with a mesh, adds their glyph quads in <paramref name="color"/> unless a tag coloured them.</summary>
    public void Layout(IReadOnlyList<StyledChar> chars, Font font, in TextSettings settings, VertexHelper? mesh, Color color)
    {
        BreakLines(chars, font, settings);
        float top = PlaceLinesVertically(settings);
        if (mesh is null)
        {
            return;
        }
        _carets.Clear();
        var color32 = (Color32)color;
        float scale = settings.PixelScale;
        foreach (var line in _lines)
        {
            if (!line.Visible)
            {
                continue;
            }
            float x = LineStart(line, settings);
            float baseline = top - line.Top - line.Ascent;
            float bottom = top - line.Top - line.Height;
            for (int i = line.Start; i < line.End; i++)
            {
                var c = chars[i];
                _carets.Add(new CaretStop(new Vector2(x, bottom), line.Height));
                var glyph = font.GetGlyph(c.Char, PixelSize(c, settings), c.Bold);
                if (glyph.HasBitmap && !char.IsWhiteSpace(c.Char))
                {
                    // Snap the pen to whole pixels so glyph edges stay sharp.
                    float penX = MathF.Round(x * scale) / scale;
                    float penY = MathF.Round(baseline * scale) / scale;
                    var min = new Vector2(penX + (glyph.Offset.x / scale), penY + (glyph.Offset.y / scale));
                    var max = min + (glyph.Size / scale);
                    mesh.AddRect(min, max, glyph.UvMin, glyph.UvMax, c.HasColor ? c.Color : color32);
                }
                x += glyph.Advance / scale;
            }
            if (line.End == chars.Count)
            {
                _carets.Add(new CaretStop(new Vector2(x, bottom), line.Height));
            }
            // The character a line broke at (a space or a new line) still has a caret stop, at the line's end.
            for (int i = line.End; i < line.NextStart && i < chars.Count; i++)
            {
                _carets.Add(new CaretStop(new Vector2(x, bottom), line.Height));
            }
        }
        if (_carets.Count == 0)
        {
            float height = font.LineHeight(Math.Max(1, (int)(settings.SizeScale * 14f))) / scale;
            _carets.Add(new CaretStop(new Vector2(settings.Rect.x, top - height), height));
        }
    }

    private static int PixelSize(StyledChar c, in TextSettings settings)
        => Math.Max(1, (int)MathF.Round(c.Size * settings.SizeScale * settings.PixelScale));

    private float Advance(StyledChar c, Font font, in TextSettings settings)
        => font.GetAdvance(c.Char, PixelSize(c, settings), c.Bold) / settings.PixelScale;

    private void BreakLines(IReadOnlyList<StyledChar> chars, Font font, in TextSettings settings)
    {
        _lines.Clear();
        bool wrap = settings.HorizontalOverflow == HorizontalWrapMode.Wrap;
        float limit = settings.Rect.width;
        int start = 0;
        int lastSpace = -1;
        float x = 0f;
        for (int i = 0; i < chars.Count; i++)
        {
            char c = chars[i].Char;
            if (c == '\n')
            {
                AddLine(chars, font, settings, start, i, i + 1);
                start = i + 1;
                lastSpace = -1;
                x = 0f;
                continue;
            }
            float advance = Advance(chars[i], font, settings);
            if (wrap && c != ' ' && i > start && x + advance > limit + 0.01f)
            {
                if (lastSpace >= start)
                {
                    AddLine(chars, font, settings, start, lastSpace, lastSpace + 1);
                    start = lastSpace + 1;
                    x = 0f;
                    for (int j = start; j < i; j++)
                    {
                        x += Advance(chars[j], font, settings);
                    }
                }
                else
                {
                    AddLine(chars, font, settings, start, i, i);
                    start = i;
                    x = 0f;
                }
                lastSpace = -1;
            }
            x += advance;
            if (c == ' ')
            {
                lastSpace = i;
            }
        }
        AddLine(chars, font, settings, start, chars.Count, chars.Count);

        Width = 0f;
        Height = 0f;
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            line.Width = MeasureLine(chars, font, settings, line.Start, line.End);
            Width = MathF.Max(Width, line.Width);
            Height += line.Height;
            _lines[i] = line;
        }
    }

    private void AddLine(IReadOnlyList<StyledChar> chars, Font font, in TextSettings settings, int start, int end, int nextStart)
    {
        // The tallest character sets the line; an empty line takes the size of the character after it.
        int size = 0;
        for (int i = start; i < end; i++)
        {
            size = Math.Max(size, PixelSize(chars[i], settings));
        }
        if (size == 0)
        {
            int probe = Math.Min(start, chars.Count - 1);
            size = probe >= 0 ? PixelSize(chars[probe], settings) : Math.Max(1, (int)MathF.Round(14f * settings.SizeScale * settings.PixelScale));
        }
        float scale = settings.PixelScale;
        float natural = font.LineHeight(size) / scale;
        _lines.Add(new Line
        {
            Start = start,
            End = end,
            NextStart = nextStart,
            Ascent = font.Ascent(size) / scale,
            Natural = natural,
            Height = natural * settings.LineSpacing,
        });
    }

    private float MeasureLine(IReadOnlyList<StyledChar> chars, Font font, in TextSettings settings, int start, int end)
    {
        while (end > start && chars[end - 1].Char == ' ')
        {
            end--;
        }
        float width = 0f;
        for (int i = start; i < end; i++)
        {
            width += Advance(chars[i], font, settings);
        }
        return width;
    }

    /// <summary>Marks which lines fit and returns the y of the first line's top.</summary>
    private float PlaceLinesVertically(in TextSettings settings)
    {
        var r = settings.Rect;
        float shown = 0f;
        LineCount = 0;
        float offset = 0f;
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            line.Top = offset;
            bool fits = settings.VerticalOverflow == VerticalWrapMode.Overflow || offset + line.Natural <= r.height + 0.01f;
            line.Visible = fits;
            if (fits)
            {
                shown = offset + line.Height;
                LineCount++;
            }
            offset += line.Height;
            _lines[i] = line;
        }
        int row = (int)settings.Alignment / 3;
        return row switch
        {
            0 => r.YMax,
            1 => r.Center.y + (shown * 0.5f),
            _ => r.YMin + shown,
        };
    }

    private static float LineStart(Line line, in TextSettings settings)
    {
        var r = settings.Rect;
        int column = (int)settings.Alignment % 3;
        return column switch
        {
            0 => r.XMin,
            1 => r.Center.x - (line.Width * 0.5f),
            _ => r.XMax - line.Width,
        };
    }

    private struct Line
    {
        public int Start;
        public int End;
        public int NextStart;
        public float Width;
        public float Ascent;
        public float Natural;
        public float Height;
        public float Top;
        public bool Visible;
    }
}
