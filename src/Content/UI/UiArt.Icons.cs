/*
 * Computes the colour of one icon texel from signed distances, which are negative inside a shape
 * and positive outside. Icon maps texel centres to -1..1, with y pointing up, and hands them to
 * IconPixel, which blends the entries of Shapes one over another, so a later shape covers an
 * earlier one. Circle, Box, Star, Segment and Triangle supply the distances, and the larger
 * pictures are built from the same helpers. Paint runs this on several threads at once, so the
 * methods keep no state between calls.
 */
using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>The icon shapes: each a few filled distance shapes drawn back to front over an ink outline.</summary>
public static partial class UiArt
{
    /// <summary>
    /// One texel in icon coordinates, 2 / 160 = 0.0125. Distances are divided by it so that an edge
    /// fades over one texel.
    /// </summary>
    private const float Pixel = 2f / IconSize;
    /// <summary>
    /// Measured in icon coordinates: 0.07 / 0.0125 makes the ink 5.6 texels wide.
    /// </summary>
    private const float Rim = 0.07f;

    private static Color IconPixel(UiIcon icon, float x, float y)
    {
        var result = new Color(0f, 0f, 0f, 0f);
        foreach (var (distance, colour) in Shapes(icon, x, y))
        {
            // A dark rim around each shape, then the shape's colour lit from above.
            result = Over(result, Palette.Ink, Maths.Clamp01(0.5f - ((distance - Rim) / Pixel)));
            // Brightness runs from 0.65 at the bottom (y = -1) to 1.05 at the top (y = 1).
            var lit = colour * (0.85f + (0.2f * y));
            lit.a = 1f;
            // Coverage is 1 from half a texel inside the edge, 0.5 on it and 0 from half a texel
            // outside. The ink lies under the whole shape, so this step is what leaves only a rim
            // of it showing.
            result = Over(result, lit, Maths.Clamp01(0.5f - (distance / Pixel)));
        }
        return result;
    }

    /// <summary>Lays <paramref name="over"/> with coverage <paramref name="alpha"/> on top of <paramref name="under"/>.</summary>
    internal static Color Over(Color under, Color over, float alpha)
    {
        // Opacity comes from the alpha argument alone; the alpha stored in the upper colour has no
        // effect here.
        var a = alpha + (under.a * (1f - alpha));
        // Both layers are fully transparent, and going on would divide by zero.
        if (a <= 0f)
        {
            return under;
        }
        // Dividing by a below keeps the colour straight, not premultiplied. Half coverage over an
        // empty texel gives a = 0.5 and a mix of half the colour, and the division restores the
        // full colour.
        var mix = (over * alpha) + (under * under.a * (1f - alpha));
        return new Color(mix.r / a, mix.g / a, mix.b / a, a);
    }

    /// <summary>Distance to a circle; negative inside.</summary>
    internal static float Circle(float x, float y, float cx, float cy, float r) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r;

    /// <summary>
    /// The half sizes include the rounded corners: cy = -0.3 with hh = 0.42 spans y from -0.72 to
    /// 0.12. Keep r within the smaller half size, or the corners no longer round off properly.
    /// </summary>
    private static float Box(float x, float y, float cx, float cy, float hw, float hh, float r = 0.05f) => RoundedBox(x - cx, y - cy, hw, hh, r);

    /// <summary>
    /// Distance to a five-pointed star with tips at r and inner corners at 0.45 r. Symmetry reduces
    /// it to one edge; at the centre the result is -0.45 r.
    /// </summary>
    private static float Star(float x, float y, float r)
    {
        var angle = MathF.Atan2(x, y);
        var sector = MathF.PI / 5f;
        // Folds the angle into -36..36 degrees around the nearest tip. The remainder keeps the
        // sign of the angle, hence the added turn: -90 becomes -18, then 54, then 18.
        var a = ((angle % (2f * sector)) + (2f * sector)) % (2f * sector) - sector;
        var len = MathF.Sqrt((x * x) + (y * y));
        var px = len * MathF.Cos(a);
        // Mirrors the lower half of the point onto the upper, so one edge serves both.
        var py = len * MathF.Abs(MathF.Sin(a));
        // Distance to the edge from the tip (r, 0) to the inner corner.
        var inner = r * 0.45f;
        var ix = inner * MathF.Cos(sector);
        var iy = inner * MathF.Sin(sector);
        var ex = ix - r;
        var ey = iy;
        // How far along the edge the nearest point lies, held between the tip (0) and the inner
        // corner (1).
        var t = Maths.Clamp01((((px - r) * ex) + (py * ey)) / ((ex * ex) + (ey * ey)));
        var dx = px - r - (ex * t);
        var dy = py - (ey * t);
        var d = MathF.Sqrt((dx * dx) + (dy * dy));
        // Tells the sides of the edge apart: positive on the side of the centre, where the
        // distance must be negative.
        var cross = (ex * py) - (ey * (px - r));
        return cross > 0f ? -d : d;
    }

    /// <summary>
    /// Lists an icon's shapes from back to front for one point. Min joins shapes under a single
    /// rim, Max keeps their overlap, and Abs(d) - w turns an outline into a band reaching w to
    /// either side. An icon without a case yields nothing and stays transparent.
    /// </summary>
    private static IEnumerable<(float, Color)> Shapes(UiIcon icon, float x, float y)
    {
        switch (icon)
        {
            case UiIcon.Candy:
                // Triangle fills from x = 0 to a tip at x = size, so this one runs from -0.45 to
                // -0.05 and the other mirrors it. The disc painted next hides the tips.
                yield return (MathF.Min(Triangle(x + 0.45f, y, 0.4f), Triangle(-x + 0.45f, y, 0.4f)), Palette.Sun);
                yield return (Circle(x, y, 0f, 0f, 0.45f), Palette.Candy);
                yield return (Box(x, y, 0f, 0f, 0.08f, 0.38f, 0.08f), Palette.Cream);
                break;
            case UiIcon.Coin:
                yield return (Circle(x, y, 0f, 0f, 0.75f), Palette.Sun);
                yield return (Box(x, y, 0f, 0f, 0.12f, 0.4f, 0.1f), Palette.Tangerine);
                break;
            case UiIcon.Star:
                yield return (Star(x, y + 0.05f, 0.85f), Palette.Sun);
                break;
            case UiIcon.Lock:
                // Adding 1 pushes the lower part of the ring beyond the reach of both colour and
                // ink. The cut at 0.15 is bare, but the body's rim reaches up to 0.19 and covers
                // it.
                yield return (MathF.Abs(Circle(x, y, 0f, 0.2f, 0.35f)) - 0.09f + (y < 0.15f ? 1f : 0f), Palette.Grey);
                yield return (Box(x, y, 0f, -0.3f, 0.55f, 0.42f, 0.12f), Palette.Sun);
                yield return (Circle(x, y, 0f, -0.25f, 0.1f), Palette.Ink);
                break;
            case UiIcon.Check:
                // Both strokes go into one entry; as two, the rim of the second would cross the
                // first at the joint.
                yield return (MathF.Min(Segment(x, y, -0.55f, 0f, -0.15f, -0.45f), Segment(x, y, -0.15f, -0.45f, 0.6f, 0.5f)) - 0.14f, Palette.Mint);
                break;
            case UiIcon.Close:
                yield return (MathF.Min(Segment(x, y, -0.5f, -0.5f, 0.5f, 0.5f), Segment(x, y, -0.5f, 0.5f, 0.5f, -0.5f)) - 0.14f, Palette.Cream);
                break;
            case UiIcon.Gear:
                // The sign flips 16 times around the circle, giving eight teeth of radius 0.74
                // with gaps of radius 0.5.
                var spokes = MathF.Cos(8f * MathF.Atan2(y, x));
                yield return (Circle(x, y, 0f, 0f, 0.62f + (0.12f * MathF.Sign(spokes))), Palette.Grey);
                yield return (Circle(x, y, 0f, 0f, 0.22f), Palette.Cream);
                break;
            case UiIcon.Home:
                // Swapping x and y makes the triangle point up, here from a base at y = 0.1 to a
                // tip at 0.9.
                yield return (Triangle(y - 0.1f, x, 0.8f), Palette.Candy);
                yield return (Box(x, y, 0f, -0.35f, 0.55f, 0.45f, 0.06f), Palette.Cream);
                yield return (Box(x, y, 0f, -0.5f, 0.15f, 0.3f, 0.06f), Palette.Tangerine);
                break;
            case UiIcon.Music:
                yield return (MathF.Min(Circle(x, y, -0.3f, -0.5f, 0.25f), Box(x, y, -0.1f, 0.1f, 0.07f, 0.6f, 0.03f)), Palette.Berry);
                yield return (Box(x, y, 0.2f, 0.6f, 0.3f, 0.12f, 0.05f), Palette.Berry);
                break;
            case UiIcon.Sound:
                yield return (MathF.Min(Box(x, y, -0.45f, 0f, 0.2f, 0.25f, 0.05f), Triangle(x + 0.45f, y, 0.55f)), Palette.Sky);
                // Only the part of the ring right of x = 0.2 survives, as the sound wave.
                yield return (MathF.Abs(Circle(x, y, -0.1f, 0f, 0.55f)) - 0.07f + (x < 0.2f ? 1f : 0f), Palette.Sky);
                break;
            case UiIcon.Vibrate:
                yield return (Box(x, y, 0f, 0f, 0.3f, 0.6f, 0.12f), Palette.Tangerine);
                yield return (Box(x, y, 0f, 0.05f, 0.2f, 0.42f, 0.05f), Palette.Cream);
                break;
            case UiIcon.Gift:
                yield return (Box(x, y, 0f, -0.2f, 0.6f, 0.5f, 0.08f), Palette.Candy);
                yield return (Box(x, y, 0f, 0.35f, 0.7f, 0.15f, 0.06f), Palette.Berry);
                yield return (Box(x, y, 0f, -0.05f, 0.1f, 0.65f, 0.03f), Palette.Sun);
                break;
            case UiIcon.Shop:
                yield return (MathF.Abs(Circle(x, y, 0f, 0.25f, 0.3f)) - 0.07f + (y < 0.25f ? 1f : 0f), Palette.Plum);
                yield return (Box(x, y, 0f, -0.25f, 0.6f, 0.5f, 0.12f), Palette.Mint);
                break;
            case UiIcon.Play:
                yield return (Triangle(x + 0.45f, y, 1f), Palette.Cream);
                break;
            case UiIcon.Retry:
                yield return (MathF.Abs(Circle(x, y, 0f, 0f, 0.5f)) - 0.1f + (x > 0.2f && y > 0.1f ? 1f : 0f), Palette.Sky);
                // The negated y points the arrowhead down, from y = 0.55 to 0.2, inside the gap
                // cut from the ring above.
                yield return (Triangle(-y + 0.55f, x - 0.35f, 0.35f), Palette.Sky);
                break;
            case UiIcon.Heart:
                // Two lobes joined with a triangle that points down from y = 0.05 to -0.6.
                yield return (MathF.Min(MathF.Min(Circle(x, y, -0.28f, 0.2f, 0.33f), Circle(x, y, 0.28f, 0.2f, 0.33f)), Triangle(-y + 0.05f, x, 0.65f)), Palette.Candy);
                break;
            case UiIcon.Video:
                yield return (Box(x, y, -0.15f, 0f, 0.5f, 0.4f, 0.1f), Palette.Tangerine);
                yield return (Triangle(-(x - 0.35f), y, 0.35f), Palette.Tangerine);
                yield return (Triangle(x + 0.35f, y, 0.3f), Palette.Cream);
                break;
            case UiIcon.House:
                yield return (Box(x, y, 0f, -0.3f, 0.65f, 0.55f, 0.05f), Palette.Sun);
                yield return (Triangle(y - 0.2f, x, 0.75f), Palette.Candy);
                yield return (Box(x, y, 0.3f, -0.25f, 0.15f, 0.15f, 0.03f), Palette.Sky);
                yield return (Box(x, y, -0.25f, -0.55f, 0.15f, 0.3f, 0.05f), Palette.Tangerine);
                break;
            case UiIcon.Thief:
                yield return (Circle(x, y, 0f, 0f, 0.7f), Palette.Cream);
                yield return (Box(x, y, 0f, 0.1f, 0.72f, 0.14f, 0.08f), Palette.Ink);
                yield return (MathF.Min(Circle(x, y, -0.25f, 0.1f, 0.08f), Circle(x, y, 0.25f, 0.1f, 0.08f)), Palette.Cream);
                break;
            case UiIcon.Duel:
                yield return (Box(x, y, 0f, 0f, 0.12f, 0.7f, 0.1f), Palette.Mint);
                yield return (Box(x, y, 0f, 0.45f, 0.35f, 0.08f, 0.04f), Palette.Grey);
                break;
            case UiIcon.Poison:
                // A drop of poison with a little skull on it.
                yield return (MathF.Min(Circle(x, y, 0f, -0.2f, 0.55f), Triangle(y + 0.1f, x, 0.85f)), new Color(0.5f, 0.85f, 0.3f));
                yield return (Circle(x, y, 0f, -0.15f, 0.28f), Palette.Cream);
                yield return (MathF.Min(Circle(x, y, -0.11f, -0.12f, 0.07f), Circle(x, y, 0.11f, -0.12f, 0.07f)), Palette.Ink);
                break;
            case UiIcon.Eye:
                // The overlap of two large circles is a lens 0.35 high on either side of the
                // middle, with corners near x = -0.71 and 0.71.
                yield return (MathF.Max(Circle(x, y, 0f, -0.55f, 0.9f), Circle(x, y, 0f, 0.55f, 0.9f)), Palette.Cream);
                yield return (Circle(x, y, 0f, 0f, 0.3f), Palette.Sky);
                yield return (Circle(x, y, 0f, 0f, 0.13f), Palette.Ink);
                break;
            case UiIcon.Flame:
                yield return (MathF.Min(Circle(x, y, 0f, -0.25f, 0.5f), Triangle(y + 0.05f, x, 0.85f)), Palette.Tangerine);
                yield return (MathF.Min(Circle(x, y, 0f, -0.35f, 0.25f), Triangle(y + 0.3f, x, 0.45f)), Palette.Sun);
                break;
            case UiIcon.Board:
                // The duel's board: sweets in rows on a green cloth, one of them turned toxic.
                yield return (Box(x, y, 0f, 0f, 0.8f, 0.8f, 0.12f), Palette.Mint);
                // Here i is the row and j the column. As y points up, i = 1 is the top row, so the
                // green sweet sits at its middle.
                for (var i = -1; i <= 1; i++)
                {
                    for (var j = -1; j <= 1; j++)
                    {
                        yield return (Circle(x, y, j * 0.48f, i * 0.48f, 0.17f), i == 1 && j == 0 ? new Color(0.5f, 0.85f, 0.3f) : Palette.Candy);
                    }
                }
                break;
            case UiIcon.Soon:
                yield return (Circle(x, y, 0f, 0f, 0.7f), Palette.Grey);
                yield return (MathF.Min(Box(x, y, 0f, 0.15f, 0.06f, 0.35f, 0.03f), Box(x, y, 0.15f, 0f, 0.2f, 0.06f, 0.03f)), Palette.Cream);
                break;
        }
    }

    // A triangle pointing right, with its base on the y axis at x = -size + offset; distance is approximate.
    private static float Triangle(float x, float y, float size) => MathF.Max(-x, (MathF.Abs(y) * 0.9f) + (x * 0.5f) - (size * 0.5f));

    /// <summary>
    /// Distance to a line with round ends. It is never negative, so callers subtract half the
    /// stroke width to get a filled shape. The two ends must differ, or the division below is 0 /
    /// 0.
    /// </summary>
    private static float Segment(float x, float y, float ax, float ay, float bx, float by)
    {
        var px = x - ax;
        var py = y - ay;
        var dx = bx - ax;
        var dy = by - ay;
        // Without the clamp the stroke would run on past both ends.
        var t = Maths.Clamp01(((px * dx) + (py * dy)) / ((dx * dx) + (dy * dy)));
        var ex = px - (dx * t);
        var ey = py - (dy * t);
        return MathF.Sqrt((ex * ex) + (ey * ey));
    }
}
