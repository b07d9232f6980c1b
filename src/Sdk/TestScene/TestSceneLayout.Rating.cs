using Marrowby.Engine;
using Plinth;

namespace PlinthTest;

public static partial class TestSceneLayout
{
    private const int RatingOrder = 20000;
    private const int StarCount = 5;
    private const int StarTexture = 64;
    private const int StarSamples = 4;
    private const float StarInnerRatio = 0.45f;
    private const float StarOutlineWidth = 0.14f;
    private static readonly Vector2 RatingSize = new(620f, 300f);
    private const float StarSize = 84f;

    private static readonly WorldLocal<(Sprite On, Sprite Off)?> Stars = new();

    // A popup that stays across loads, so it is a root object of its own.
    private static void BuildRatingPopup()
    {
        var holder = new SceneObject("RatingPopup");
        HouseArt.MakeCanvas(holder, RatingOrder, takesPointers: true);
        var rootRect = HouseArt.Place("Root", holder.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        HouseArt.Fill(rootRect, HouseArt.Backdrop, takesPointers: true);
        var panel = HouseArt.PlaceAt("Panel", rootRect, new Vector2(0.5f, 0.5f), Vector2.Zero, RatingSize);
        HouseArt.Fill(panel, HouseArt.Cream, HouseArt.RoundedPanel, takesPointers: true);
        HouseArt.Label(HouseArt.PlaceAt("Question", panel, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(560f, 60f)),
            "Enjoying Marrowby?", 34, HouseArt.Plum, TextAnchor.MiddleCenter, bold: true);

        var rating = holder.AddComponent<PopupRating>();
        rating.root = rootRect;
        rating.popup = panel;
        var (on, off) = Stars.Value ??= (MakeStar(filled: true), MakeStar(filled: false));
        rating.starOn = on;
        rating.starOff = off;
        // Authored hidden, as the popup expects: its backdrop would otherwise take every pointer.
        rootRect.SceneObject.SetActive(false);
        for (var i = 0; i < StarCount; i++)
        {
            var x = (i - (StarCount - 1) / 2f) * (StarSize + 16f);
            var star = HouseArt.PlaceAt("Star " + (i + 1), panel, new Vector2(0.5f, 0.5f), new Vector2(x, -40f), new Vector2(StarSize, StarSize));
            var image = HouseArt.Fill(star, HouseArt.Candy, off, takesPointers: true);
            var button = star.SceneObject.AddComponent<Button>();
            button.TargetGraphic = image;
            rating.listImgStar.Add(image);
            rating.listBtnStar.Add(button);
        }
    }

    // Coverage of a five-pointed star, sampled on a small grid per pixel for soft edges; the unlit star is its outline.
    private static Sprite MakeStar(bool filled)
    {
        var name = filled ? "test-star-on" : "test-star-off";
        var texture = new Texture2D(StarTexture, StarTexture, name);
        var outer = Points(1f);
        var inner = Points(1f - StarOutlineWidth * 2f);
        for (var y = 0; y < StarTexture; y++)
        {
            for (var x = 0; x < StarTexture; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < StarSamples; sy++)
                {
                    for (var sx = 0; sx < StarSamples; sx++)
                    {
                        var p = new Vector2(
                            (x + (sx + 0.5f) / StarSamples) / StarTexture * 2f - 1f,
                            (y + (sy + 0.5f) / StarSamples) / StarTexture * 2f - 1f);
                        if (Inside(outer, p) && (filled || !Inside(inner, p)))
                        {
                            hits++;
                        }
                    }
                }
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(hits * 255 / (StarSamples * StarSamples))));
            }
        }
        texture.Apply();
        return Sprite.FromTexture(texture, default, name);
    }

    private static Vector2[] Points(float radius)
    {
        var points = new Vector2[StarCount * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.PI / StarCount;
            var r = i % 2 == 0 ? radius : radius * StarInnerRatio;
            points[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r * 0.98f - 0.04f);
        }
        return points;
    }

    // Even-odd crossing test.
    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.y > p.y) != (b.y > p.y) && p.x < (b.x - a.x) * (p.y - a.y) / (b.y - a.y) + a.x)
            {
                inside = !inside;
            }
        }
        return inside;
    }
}
