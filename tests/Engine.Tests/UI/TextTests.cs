namespace Marrowby.Engine.Tests;

public sealed class TextTests : UiFixture
{
    [Fact]
    public void RichTextReadsNestedTagsAndLeavesUnknownOnesAsTyped()
    {
        var chars = new List<StyledChar>();
        RichText.Parse("a<color=#FF000080>b<b>c</b><size=30>d</size></color><i>e</i><color=nope>", richText: true, 14, false, chars);
        Assert.Equal("abcd<i>e</i><color=nope>", new string([.. chars.Select(c => c.Char)]));
        Assert.False(chars[0].HasColor);
        Assert.Equal(new Color32(255, 0, 0, 128), chars[1].Color);
        Assert.True(chars[2].Bold && chars[2].HasColor);
        Assert.False(chars[1].Bold || chars[3].Bold);
        Assert.Equal(30, chars[3].Size);
        Assert.Equal(14, chars[4].Size);
        Assert.False(chars[4].HasColor);

        RichText.Parse("<b>x</b>", richText: false, 14, false, chars);
        Assert.Equal(8, chars.Count);
        Assert.Equal("red and blue", RichText.Strip("<color=red>red</color> and <color=#00F>blue</color>"));
    }

    [Fact]
    public void WrapsAtSpacesAlignsAndTruncatesToTheRectangle()
    {
        var text = Add<Text>("t", Canvas.Transform, Vector2.Zero, new Vector2(2000f, 200f));
        text.FontSize = 20;
        text.Value = "word word word";
        Step();
        float oneLine = text.PreferredWidth;
        Assert.Equal(1, text.LineCount);
        Assert.InRange(oneLine, 100f, 200f);

        // Narrower than the whole sentence but wider than two words: two lines, broken at a space.
        text.RectTransform.SizeDelta = new Vector2(oneLine * 0.8f, 200f);
        Step();
        Assert.Equal(2, text.LineCount);
        var lines = LinesOf(text);
        Assert.Equal(2, lines.Count);
        // Eight glyphs ("word word") over four, four vertices each.
        Assert.Equal([32, 16], lines.Select(l => l.Count));
        Assert.True(text.PreferredHeight > 40f);

        // Right alignment puts every line's right edge at the rectangle's right edge.
        text.Alignment = TextAnchor.UpperRight;
        Step();
        float right = Center.x + text.RectTransform.Rect.XMax;
        foreach (var line in LinesOf(text))
        {
            Assert.InRange(line.Max(v => v.Position.x), right - 3f, right + 1f);
        }

        // Too short for two lines: the second is left out.
        text.RectTransform.SizeDelta = new Vector2(oneLine * 0.8f, 30f);
        Step();
        Assert.Equal(1, text.LineCount);
    }

    [Fact]
    public void ColourTagsTintGlyphsAndOutlinesDrawBehind()
    {
        var text = Add<Text>("t", Canvas.Transform, Vector2.Zero, new Vector2(400f, 100f));
        text.Value = "a<color=#00FF00>b</color>";
        text.Color = Color.Black;
        var outline = text.SceneObject.AddComponent<Outline>();
        outline.EffectColor = Color.White;
        Step();
        var list = Canvas.DrawList;
        Assert.Single(list.Commands);
        Assert.True(list.Commands[0].AlphaOnly);
        Assert.Same(text.Font.Atlas, list.Commands[0].Texture);
        // Two glyphs, each with four outline copies: 10 quads; the glyphs' own quads are drawn last.
        Assert.Equal(40, list.Vertices.Count);
        var drawnLast = list.Indices.Skip(list.Indices.Count - 12).Select(i => list.Vertices[i].Color).Distinct().ToList();
        Assert.Contains(new Color32(0, 0, 0, 255), drawnLast);
        Assert.Contains(new Color32(0, 255, 0, 255), drawnLast);
        Assert.Equal(new Color32(255, 255, 255, 255), list.Vertices[list.Indices[0]].Color);
        // The atlas holds coverage in alpha only.
        Assert.Contains(text.Font.Atlas.Pixels.ToArray(), p => p.a > 200);
    }

    [Fact]
    public void SurrogatePairsDrawAsReplacementGlyphsInsteadOfFailing()
    {
        var text = Add<Text>("t", Canvas.Transform, Vector2.Zero, new Vector2(400f, 100f));
        text.Value = "a\uD83D\uDE00b";
        Step();
        Assert.Equal(0, World.LogMemory!.Count(LogLevel.Error));
        Assert.True(Canvas.DrawList.Vertices.Count >= 8);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        var text = Add<Text>("t", Canvas.Transform, Vector2.Zero, new Vector2(120f, 30f));
        text.Value = "Hello there";
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 4;
        text.ResizeTextMaxSize = 60;
        Step();
        int fitted = text.AppliedFontSize;
        Assert.InRange(fitted, 5, 30);
        text.RectTransform.SizeDelta = new Vector2(240f, 60f);
        Step();
        Assert.True(text.AppliedFontSize > fitted);
    }

    [Fact]
    public void ATextFitsItsRectangleOnlyWhenNoLineIsCutOrWider()
    {
        var text = Add<Text>("t", Canvas.Transform, Vector2.Zero, new Vector2(400f, 40f));
        text.FontSize = 20;
        text.Value = "Other player is choosing";
        Step();
        Assert.True(text.FitsRect());
        // Wrapped into a narrow box the second line falls below it and is cut.
        text.RectTransform.SizeDelta = new Vector2(120f, 40f);
        Step();
        Assert.False(text.FitsRect());
        // On one line it runs out of the side.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Step();
        Assert.False(text.FitsRect());
        // Best fit shrinks it until it fits again.
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 4;
        text.ResizeTextMaxSize = 20;
        Step();
        Assert.True(text.FitsRect());
    }

    // Glyph quads grouped by line (same bottom y within a few pixels), in drawing order.
    private List<List<UiVertex>> LinesOf(Text text)
    {
        var verts = text.Canvas!.DrawList.Vertices;
        var lines = new List<List<UiVertex>>();
        for (int q = 0; q < verts.Count; q += 4)
        {
            var quad = verts.Skip(q).Take(4).ToList();
            float top = quad.Max(v => v.Position.y);
            var line = lines.FirstOrDefault(l => MathF.Abs(l.Max(v => v.Position.y) - top) < 8f);
            if (line is null)
            {
                lines.Add(quad);
            }
            else
            {
                line.AddRange(quad);
            }
        }
        return lines;
    }
}
