/*
 * Paints the larger pictures by layering signed distance shapes, each with a colour and a flag for
 * ink and shading. Picture and GameIconTexels turn texel positions into coordinates with y
 * pointing up and pass them to PicturePixel, which blends the entries of PictureShapes from back
 * to front. The distance helpers and Over are shared with the icons. Picture keeps its sprites
 * through Cached, while GameIconTexels paints afresh on each call. Shape methods are run again for
 * every texel, and by Paint on several threads, so they must depend on nothing that changes.
 */
using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// The larger pictures, painted like the icons (distance shapes over an ink rim, lit from above) on
/// backgrounds of soft gradients. Each is painted once per world.
/// </summary>
public static partial class UiArt
{
    private const int PictureSize = 256;
    private const int BackdropWidth = 512;
    private const int BackdropHeight = 288;
    /// <summary>
    /// Thinner than the icons' rim in coordinates but much the same in texels: 0.045 / (2 / 256) is
    /// about 5.8.
    /// </summary>
    private const float PictureRim = 0.045f;

    /// <summary>A picture, painted in its own colours; the backdrop is wide, the others square.</summary>
    public static Sprite Picture(UiPicture picture) => Cached("picture." + picture, () =>
    {
        var wide = picture == UiPicture.MenuBackdrop;
        var width = wide ? BackdropWidth : PictureSize;
        var height = wide ? BackdropHeight : PictureSize;
        // Stretches x to match the wide texture, about -1.78 to 1.78 for the backdrop, so that
        // circles stay round.
        var aspect = width / (float)height;
        var texture = new Texture2D(width, height, picture.ToString());
        // One texel in picture coordinates. Height serves for both axes because x has been scaled
        // by the aspect.
        var pixel = 2f / height;
        // Adding 0.5 samples the middle of the texel, which keeps the picture symmetrical about
        // zero.
        Paint(texture, (x, y) => PicturePixel(picture, (((x + 0.5f) / width * 2f) - 1f) * aspect, ((y + 0.5f) / height * 2f) - 1f, pixel));
        return Sprite.FromTexture(texture, default, picture.ToString());
    });

    /// <summary>The game's icon as RGBA texels, rows from the top, for a window's icon.</summary>
    public static Color32[] GameIconTexels(int size)
    {
        // A size of 0 gives an empty array.
        var texels = new Color32[size * size];
        var pixel = 2f / size;
        for (var row = 0; row < size; row++)
        {
            for (var x = 0; x < size; x++)
            {
                // The array starts at the top row while y grows upwards, so row 0 reads y = size -
                // 1.
                var y = size - 1 - row;
                texels[(row * size) + x] = PicturePixel(UiPicture.GameIcon, ((x + 0.5f) / size * 2f) - 1f, ((y + 0.5f) / size * 2f) - 1f, pixel);
            }
        }
        return texels;
    }

    /// <summary>
    /// Blends the shapes at one point. The caller passes the texel's size, since the edge must fade
    /// over one texel at whatever resolution is painted.
    /// </summary>
    private static Color PicturePixel(UiPicture picture, float x, float y, float pixel)
    {
        var result = new Color(0f, 0f, 0f, 0f);
        foreach (var (distance, colour, rim) in PictureShapes(picture, x, y))
        {
            // The ink fills the whole shape, not only its border, and would show through a
            // translucent colour. Give translucent shapes a false flag.
            if (rim)
            {
                result = Over(result, Palette.Ink, Maths.Clamp01(0.5f - ((distance - PictureRim) / pixel)));
            }
            // The flag also turns on the shading, from 0.70 at the bottom to 1.02 at the top.
            // Shapes without it keep their exact colour, as gradients and glows need.
            var lit = rim ? colour * (0.86f + (0.16f * y)) : colour;
            lit.a = colour.a;
            // Over takes opacity only from its last argument, so the colour's own alpha has to be
            // multiplied in here.
            result = Over(result, lit, colour.a * Maths.Clamp01(0.5f - (distance / pixel)));
        }
        return result;
    }

    /// <summary>
    /// Picks the shape list. ComingSoon has no line of its own, and any value not listed also falls
    /// through to its shapes.
    /// </summary>
    private static IEnumerable<(float, Color, bool)> PictureShapes(UiPicture picture, float x, float y) => picture switch
    {
        UiPicture.GameIcon => GameIconShapes(x, y),
        UiPicture.StudioTallowby => TallowbyShapes(x, y),
        UiPicture.StudioZarn => ZarnShapes(x, y),
        UiPicture.StealCandy => StealCandyShapes(x, y),
        UiPicture.StealThief => StealThiefShapes(x, y),
        UiPicture.Minigames => MinigamesShapes(x, y),
        UiPicture.MenuBackdrop => BackdropShapes(x, y),
        _ => ComingSoonShapes(x, y),
    };

    // A night-blue tile with the moon, stars and a big wrapped sweet.
    private static IEnumerable<(float, Color, bool)> GameIconShapes(float x, float y)
    {
        // The blend is 0 at the top, giving Night, and 1 at the bottom, giving Berry.
        yield return (Box(x, y, 0f, 0f, 0.96f, 0.96f, 0.3f), Color.Lerp(Palette.Night, Palette.Berry, 0.5f - (y * 0.5f)), false);
        // Taking the larger of one distance and the negative of another cuts the second circle out
        // of the first. The cut sits up and to the right, which leaves a crescent.
        yield return (MathF.Max(Circle(x, y, 0.45f, 0.5f, 0.26f), -Circle(x, y, 0.57f, 0.6f, 0.22f)), Palette.Sun, true);
        yield return (Star(x + 0.5f, y - 0.55f, 0.14f), Palette.Cream, false);
        yield return (Star(x + 0.1f, y - 0.72f, 0.09f), Palette.Cream, false);
        // Centred at (0, -0.2); with r = 0.42 the wrapper ends reach 0.80 to each side, inside the
        // tile's 0.96.
        foreach (var item in Sweet(x, y + 0.2f, 0.42f, Palette.Candy))
        {
            yield return item;
        }
    }

    // A lit candle on a cream badge: the Tallowby studio.
    private static IEnumerable<(float, Color, bool)> TallowbyShapes(float x, float y)
    {
        yield return (Circle(x, y, 0f, 0f, 0.9f), Palette.Plum, true);
        yield return (Circle(x, y, 0f, 0f, 0.76f), Palette.Cream, false);
        yield return (Circle(x, y, 0f, 0.28f, 0.34f), Palette.Sun.WithAlpha(0.35f), false);
        yield return (Box(x, y, 0f, -0.62f, 0.42f, 0.07f, 0.05f), Palette.Tangerine, true);
        yield return (Box(x, y, 0f, -0.2f, 0.2f, 0.38f, 0.08f), Color.White, true);
        yield return (Circle(x, y, 0.12f, 0.06f, 0.07f), Color.White, false);
        yield return (Segment(x, y, 0f, 0.18f, 0f, 0.26f) - 0.02f, Palette.Ink, false);
        yield return (Teardrop(x, y - 0.42f, 0.13f), Palette.Tangerine, true);
        // Multiplying the coordinates by 1.6 shrinks the flame by that factor, to a radius of
        // 0.0625 around y = 0.37. Dividing the result by 1.6 turns it back into a true distance,
        // so the edge keeps its softness.
        yield return (Teardrop(x * 1.6f, (y - 0.37f) * 1.6f, 0.1f) / 1.6f, Palette.Sun, false);
    }

    // A bold Z with a spark on a sky badge: the Zarn studio.
    private static IEnumerable<(float, Color, bool)> ZarnShapes(float x, float y)
    {
        yield return (Box(x, y, 0f, 0f, 0.86f, 0.86f, 0.32f), Palette.Sky, true);
        // The three strokes are joined before the width is taken off, so a single rim runs round
        // the whole letter.
        var z = MathF.Min(MathF.Min(Segment(x, y, -0.42f, 0.4f, 0.4f, 0.4f), Segment(x, y, 0.4f, 0.4f, -0.42f, -0.4f)), Segment(x, y, -0.42f, -0.4f, 0.42f, -0.4f));
        yield return (z - 0.13f, Palette.Cream, true);
        yield return (Star(x - 0.52f, y - 0.52f, 0.2f), Palette.Sun, true);
    }

    // A candy jar full of sweets under a crescent moon.
    private static IEnumerable<(float, Color, bool)> StealCandyShapes(float x, float y)
    {
        yield return (Circle(x, y, 0f, 0f, 0.94f), Palette.Night, true);
        yield return (MathF.Max(Circle(x, y, 0.5f, 0.52f, 0.2f), -Circle(x, y, 0.6f, 0.6f, 0.17f)), Palette.Sun, false);
        yield return (Box(x, y, 0f, -0.12f, 0.5f, 0.58f, 0.22f), new Color(0.72f, 0.9f, 1f), true);
        // Paired by index with the spots below. The loop counts spots, so a spot added without a
        // colour would run past the end of this array.
        Color[] sweets = [Palette.Candy, Palette.Sun, Palette.Mint, Palette.Tangerine, Palette.Berry, Palette.Sky, Palette.Candy];
        var spots = new[] { (-0.24f, -0.5f), (0.06f, -0.52f), (0.3f, -0.44f), (-0.12f, -0.24f), (0.2f, -0.18f), (-0.26f, 0.02f), (0.04f, 0.06f) };
        for (var i = 0; i < spots.Length; i++)
        {
            yield return (Circle(x, y, spots[i].Item1, spots[i].Item2, 0.14f), sweets[i], true);
        }
        yield return (Box(x, y, 0f, 0.52f, 0.4f, 0.1f, 0.05f), Palette.Candy, true);
        yield return (Box(x, y, 0f, 0.42f, 0.46f, 0.05f, 0.04f), Palette.Berry, true);
        yield return (Box(x, y, -0.3f, 0.05f, 0.05f, 0.22f, 0.05f), Color.White.WithAlpha(0.6f), false);
    }

    // A loot sack, spilling coins, beside a gem.
    private static IEnumerable<(float, Color, bool)> StealThiefShapes(float x, float y)
    {
        yield return (Circle(x, y, 0f, 0f, 0.94f), Palette.Berry, true);
        var brown = new Color(0.66f, 0.44f, 0.26f);
        yield return (Circle(x, y, -0.08f, -0.2f, 0.5f), brown, true);
        // Points down from a base at y = 0.66 to a tip at 0.30, where the sack's circle ends, to
        // make the gathered neck. The band painted next covers the join.
        yield return (Triangle(0.66f - y, x + 0.08f, 0.36f), brown, true);
        yield return (Box(x, y, -0.08f, 0.24f, 0.2f, 0.05f, 0.04f), Palette.Sun, true);
        yield return (Star(x + 0.08f, y + 0.24f, 0.18f), Palette.Sun, false);
        yield return (Circle(x, y, 0.46f, -0.52f, 0.2f), Palette.Sun, true);
        yield return (Circle(x, y, 0.2f, -0.64f, 0.16f), Palette.Sun, true);
        yield return (Box(x, y, 0.46f, -0.52f, 0.04f, 0.1f, 0.03f), Palette.Tangerine, false);
        // The sum of absolute offsets makes a diamond 0.18 wide on each side of x = 0.5. The
        // second term keeps only what lies above y = 0.1, giving the gem a flat base and a tip at
        // 0.52.
        yield return (MathF.Max(MathF.Abs(x - 0.5f) + (MathF.Abs(y - 0.22f) * 0.6f) - 0.18f, -(y - 0.1f)), Palette.Mint, true);
    }

    // A syringe over a board of tiles: the poison duel.
    private static IEnumerable<(float, Color, bool)> MinigamesShapes(float x, float y)
    {
        yield return (Circle(x, y, 0f, 0f, 0.94f), Palette.Mint, true);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var cx = (col - 1) * 0.38f;
                var cy = ((row - 1) * 0.38f) - 0.05f;
                // Colours alternate like a chessboard, with Cream in the corners and the centre.
                yield return (Box(x, y, cx, cy, 0.16f, 0.16f, 0.06f), (row + col) % 2 == 0 ? Palette.Cream : Palette.Sun, true);
            }
        }
        // The syringe lies across the board, needle down and to the left.
        var (u, v) = Rotate(x - 0.05f, y - 0.05f, -40f);
        yield return (Box(u, v, 0.62f, 0f, 0.05f, 0.2f, 0.03f), Palette.Grey, true);
        yield return (Box(u, v, 0.5f, 0f, 0.14f, 0.04f, 0.02f), Palette.Grey, true);
        // Painted after the plunger rod so that it covers the rod's inner end.
        yield return (Box(u, v, 0.05f, 0f, 0.42f, 0.13f, 0.05f), new Color(0.78f, 0.95f, 0.9f), true);
        yield return (Box(u, v, -0.08f, 0f, 0.28f, 0.09f, 0.03f), Palette.Berry, false);
        yield return (Box(u, v, -0.55f, 0f, 0.2f, 0.015f, 0.01f), Palette.Grey, true);
    }

    // The menu's night: a gradient sky with stars and a moon over hills with little lit houses.
    private static IEnumerable<(float, Color, bool)> BackdropShapes(float x, float y)
    {
        // A distance of -10 is inside at every point, so this layer fills the whole picture. None
        // of the backdrop's shapes asks for ink or shading.
        yield return (-10f, Color.Lerp(new Color(0.3f, 0.2f, 0.46f), Palette.Night, (y * 0.5f) + 0.5f), false);
        // A circle of radius 0 gives the plain distance to the moon's centre. The glow fades to 0
        // at 0.7 from there, and squaring it softens the fade: halfway out the alpha is 0.22 *
        // 0.25 = 0.055.
        var glow = Maths.Clamp01(1f - (Circle(x, y, 0.95f, 0.55f, 0f) / 0.7f));
        yield return (-10f, Palette.Sun.WithAlpha(0.22f * glow * glow), false);
        yield return (MathF.Max(Circle(x, y, 0.95f, 0.55f, 0.2f), -Circle(x, y, 1.05f, 0.63f, 0.17f)), Palette.Cream, false);
        var twinkle = Sparkle(x, y);
        yield return (twinkle, Palette.Cream.WithAlpha(0.85f), false);
        // Height above a wavy line, negative below it, so everything under the curve is filled.
        // The crest moves between y = -0.72 and -0.52.
        var far = y + 0.62f - (0.1f * MathF.Sin((x * 2.1f) + 0.5f));
        yield return (far, new Color(0.22f, 0.16f, 0.36f), false);
        foreach (var (hx, hy, s) in new[] { (-1.35f, -0.6f, 0.12f), (-0.55f, -0.55f, 0.1f), (0.4f, -0.62f, 0.13f), (1.2f, -0.58f, 0.11f) })
        {
            // The roof's base sits on the top of the walls, at hy + 0.8 s; everything scales with
            // s, so one tuple places a whole house.
            yield return (MathF.Min(Box(x, y, hx, hy, s, s * 0.8f, 0.02f), Triangle(y - hy - (s * 0.8f), x - hx, s * 1.3f)), new Color(0.16f, 0.12f, 0.28f), false);
            yield return (Box(x, y, hx, hy + (s * 0.1f), s * 0.3f, s * 0.28f, 0.01f), Palette.Sun.WithAlpha(0.9f), false);
        }
        // Painted last so that the nearer hill covers whatever reaches below its crest.
        var near = y + 0.82f - (0.07f * MathF.Sin((x * 3.3f) + 2f));
        yield return (near, new Color(0.13f, 0.1f, 0.22f), false);
    }

    // A wrapped box under a big question mark.
    private static IEnumerable<(float, Color, bool)> ComingSoonShapes(float x, float y)
    {
        yield return (Circle(x, y, 0f, 0f, 0.94f), Palette.Plum, true);
        yield return (Box(x, y, 0f, -0.45f, 0.52f, 0.3f, 0.08f), Palette.Grey, true);
        yield return (Box(x, y, 0f, -0.45f, 0.08f, 0.3f, 0.02f), Palette.Cream, false);
        var hook = MathF.Abs(Circle(x, y, 0f, 0.38f, 0.24f)) - 0.08f;
        // The lower left quarter of the ring is cut away, leaving the hook that runs down into the stem.
        hook += x < 0f && y < 0.38f ? 1f : 0f;
        yield return (MathF.Min(hook, Segment(x, y, 0f, 0.14f, 0f, 0.02f) - 0.08f), Palette.Sun, true);
        yield return (Circle(x, y, 0f, -0.14f, 0.085f), Palette.Sun, true);
    }

    // A wrapped sweet: twisted ends, a round body and a shine.
    private static IEnumerable<(float, Color, bool)> Sweet(float x, float y, float r, Color body)
    {
        // Each end runs from a base at 1.9 r to a tip at 0.8 r, which the body painted next hides.
        yield return (MathF.Min(Triangle(x + (r * 1.9f), y, r * 1.1f), Triangle(-x + (r * 1.9f), y, r * 1.1f)), Palette.Sun, true);
        yield return (Circle(x, y, 0f, 0f, r), body, true);
        yield return (MathF.Abs(Circle(x, y, 0f, 0f, r * 0.62f)) - (r * 0.1f), Palette.Cream, false);
        yield return (Circle(x, y, -r * 0.4f, r * 0.4f, r * 0.13f), Color.White.WithAlpha(0.8f), false);
    }

    // A flame: a circle drawn up into a point.
    private static float Teardrop(float x, float y, float r)
    {
        var round = Circle(x, y, 0f, 0f, r);
        // The tip stands 2.4 r above the circle's centre, so r = 0.13 gives a flame rising 0.31.
        var point = MathF.Max(Triangle(y, x, r * 2.4f), -y);
        return MathF.Min(round, point);
    }

    // Small stars on a fixed scatter, brighter towards the top of the sky.
    private static float Sparkle(float x, float y)
    {
        const float cell = 0.16f;
        var cx = MathF.Floor(x / cell);
        var cy = MathF.Floor(y / cell);
        var hash = MathF.Abs(MathF.Sin((cx * 12.9898f) + (cy * 78.233f)) * 43758.547f) % 1f;
        // Only cells with a hash up to 0.35 hold a star, and none shows below y = -0.3. The 1
        // returned is far enough outside to paint nothing.
        if (hash > 0.35f || y < -0.3f)
        {
            return 1f;
        }
        // Keeps the star's centre between about 0.25 and 0.75 of the cell. That margin of 0.04
        // exceeds the largest radius, 0.013, so no star is cut off at a border, where the
        // neighbouring cell takes over.
        var ox = (cx + 0.25f + (hash * 1.4f)) * cell;
        var oy = (cy + 0.25f + ((hash * 7.3f) % 0.5f)) * cell;
        return Circle(x, y, ox, oy, 0.006f + (hash * 0.02f));
    }

    /// <summary>
    /// Turns a point anticlockwise about the origin for positive degrees: (1, 0) by 90 gives (0,
    /// 1).
    /// </summary>
    private static (float, float) Rotate(float x, float y, float degrees)
    {
        var a = degrees * Maths.Deg2Rad;
        var (s, c) = MathF.SinCos(a);
        return ((x * c) - (y * s), (x * s) + (y * c));
    }
}
