using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Playtest.Layout;

/// <summary>
/// Reads what the UI of the current world draws, in drawing order: the buttons, texts and cards a player
/// sees (nothing hidden under a later whole-screen shade counts), and finds where they meet, where a text
/// does not fit its rectangle and where something reaches off the screen.
/// </summary>
internal static class LayoutScan
{
    /// <summary>Least alpha at which a graphic counts as seen.</summary>
    private const float SeenAlpha = 0.05f;

    /// <summary>Least alpha at which a whole-screen graphic hides what lies under it.</summary>
    private const float ShadeAlpha = 0.3f;

    /// <summary>Share of the screen a graphic must cover to hide what lies under it.</summary>
    private const float ShadeCover = 0.98f;

    /// <summary>Pixels two rectangles may share, or a rectangle may reach past the screen, before it counts.</summary>
    private const float Slack = 1f;

    /// <summary>The boxes a player sees now, in drawing order; <paramref name="extra"/> are drawn under the UI (the duel's board).</summary>
    public static List<LayoutBox> Seen(IEnumerable<LayoutBox> extra)
    {
        var all = new List<LayoutBox>(extra);
        var shadeAt = -1;
        var draw = all.Count;
        var screenArea = (float)Screen.Width * Screen.Height;
        foreach (var layer in World.Current.GetSystem<UiSystem>().Layers)
        {
            Visit(layer.Transform, layer, all, ref draw, ref shadeAt, screenArea);
        }
        return all.Where(b => b.Draw > shadeAt).ToList();
    }

    /// <summary>Adds the faults of <paramref name="seen"/> to <paramref name="report"/>.</summary>
    public static void Judge(List<LayoutBox> seen, LayoutReport report)
    {
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        for (var i = 0; i < seen.Count; i++)
        {
            var a = seen[i];
            if (a.Box.XMin < screen.XMin - Slack || a.Box.YMin < screen.YMin - Slack || a.Box.XMax > screen.XMax + Slack || a.Box.YMax > screen.YMax + Slack)
            {
                report.Clip($"{a.Name} reaches off the screen");
            }
            if (a.Kind == "text" && a.Owner?.SceneObject.GetComponent<Text>() is { } text && !text.FitsRect())
            {
                report.Clip($"{a.Name} \"{text.Value}\" does not fit its box");
            }
            for (var j = i + 1; j < seen.Count; j++)
            {
                var b = seen[j];
                if (a.IsWithin(b) || b.IsWithin(a) || Lies(on: a, b) || Lies(on: b, a) || !Meet(a.Box, b.Box))
                {
                    continue;
                }
                report.Overlap($"{a.Name} / {b.Name}");
            }
        }
    }

    /// <summary>Whether <paramref name="inner"/> lies wholly on the card <paramref name="on"/>, as a label on its plate or a plate in its frame does.</summary>
    private static bool Lies(LayoutBox on, LayoutBox inner)
        => on.Kind == "card"
            && inner.Box.XMin >= on.Box.XMin - Slack && inner.Box.XMax <= on.Box.XMax + Slack
            && inner.Box.YMin >= on.Box.YMin - Slack && inner.Box.YMax <= on.Box.YMax + Slack;

    private static bool Meet(Rect a, Rect b)
        => MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin) > Slack && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin) > Slack;

    /// <summary>The screen rectangle of <paramref name="rect"/>, cut to the masks above it; null when a mask hides it all.</summary>
    public static Rect? ScreenBox(RectTransform rect)
    {
        var box = Corners(rect);
        for (var t = rect.Parent; t is not null; t = t.Parent)
        {
            var clips = t.SceneObject.GetComponent<Mask>() is { MaskEnabled: true, Inverse: false } || t.SceneObject.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true };
            if (clips && t is RectTransform mask)
            {
                var m = Corners(mask);
                var xMin = MathF.Max(box.XMin, m.XMin);
                var yMin = MathF.Max(box.YMin, m.YMin);
                var xMax = MathF.Min(box.XMax, m.XMax);
                var yMax = MathF.Min(box.YMax, m.YMax);
                if (xMax - xMin <= Slack || yMax - yMin <= Slack)
                {
                    return null;
                }
                box = Rect.MinMax(xMin, yMin, xMax, yMax);
            }
        }
        return box;
    }

    /// <summary>The screen rectangle the laid-out lines of <paramref name="text"/> take, from its caret stops.</summary>
    private static Rect? Ink(Text text, RectTransform rect)
    {
        var carets = text.LaidOutCarets();
        if (carets.Count < 2)
        {
            return null;
        }
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        foreach (var caret in carets)
        {
            min = Vector2.Min(min, caret.Position);
            max = Vector2.Max(max, caret.Position + new Vector2(0f, caret.Height));
        }
        var matrix = rect.LocalToWorld;
        var low = matrix.MultiplyPoint3x4(new Vector3(min.x, min.y, 0f));
        var high = matrix.MultiplyPoint3x4(new Vector3(max.x, max.y, 0f));
        return Rect.MinMax(MathF.Min(low.x, high.x), MathF.Min(low.y, high.y), MathF.Max(low.x, high.x), MathF.Max(low.y, high.y));
    }

    private static Rect Corners(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.MinMax(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    private static void Visit(Transform t, Canvas layer, List<LayoutBox> into, ref int draw, ref int shadeAt, float screenArea)
    {
        if (!t.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (t.SceneObject.GetComponent<Canvas>() is { } canvas && canvas != layer && (!canvas.Enabled || canvas.IsRootCanvas || canvas.OverrideSorting))
        {
            // A nested canvas with its own sorting draws as a layer of its own.
            return;
        }
        draw++;
        if (t is RectTransform rect && ScreenBox(rect) is { } box)
        {
            var alpha = CanvasGroup.EffectiveAlpha(t);
            var graphic = t.SceneObject.GetComponent<Graphic>();
            var seen = graphic is { IsActiveAndEnabled: true } && graphic.Color.a * alpha > SeenAlpha;
            if (seen && graphic!.Color.a * alpha >= ShadeAlpha && box.width * box.height >= ShadeCover * screenArea)
            {
                shadeAt = draw;
            }
            if (Kind(t, seen, alpha) is { } kind)
            {
                // A text is where its words are, not the whole of its box: the box may be roomier than its lines.
                var shown = kind == "text" && Ink(t.SceneObject.GetComponent<Text>()!, rect) is { } ink ? ink : box;
                into.Add(new LayoutBox(Name(t), kind, shown, draw, t));
            }
        }
        foreach (var child in t.Children)
        {
            Visit(child, layer, into, ref draw, ref shadeAt, screenArea);
        }
    }

    private static string? Kind(Transform t, bool seen, float alpha)
    {
        if (t.SceneObject.GetComponent<Button>() is { IsActiveAndEnabled: true } && alpha > SeenAlpha)
        {
            return "button";
        }
        if (!seen)
        {
            return null;
        }
        if (t.SceneObject.GetComponent<Text>() is { } text && !string.IsNullOrWhiteSpace(text.Value))
        {
            return "text";
        }
        return t.SceneObject.GetComponent<Image>() is { Type: ImageType.Sliced } image && image.Sprite == UiArt.Plate ? "card" : null;
    }

    /// <summary>The object's name after its two nearest parents, enough to find it in the panel's layout.</summary>
    public static string Name(Transform t)
    {
        var names = new List<string>(3);
        for (var at = t; at is not null && names.Count < 3; at = at.Parent)
        {
            names.Insert(0, at.SceneObject.Name);
        }
        return string.Join('/', names);
    }
}
