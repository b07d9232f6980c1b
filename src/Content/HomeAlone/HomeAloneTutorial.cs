using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.HomeAlone;

/// <summary>The home-alone how-to-play picture: three steps with their keys, and the extra controls below.</summary>
public static class HomeAloneTutorial
{
    private static readonly Vector2 StepSize = new(300f, 250f);

    /// <summary>Builds the page under the tutorial card and returns it.</summary>
    public static SceneObject Page(Transform card)
    {
        var page = PanelKit.Rect("Defence", card, PanelKit.Centre, new Vector2(0f, 40f), new Vector2(1000f, 420f));
        PanelKit.Label("Goal", page, "Stop the thief before he stops you!", 40, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(960f, 60f), Palette.Plum);
        Step(page, -330f, UiIcon.Gift, Palette.Mint, "E", "Grab a toy");
        Step(page, 0f, UiIcon.Star, Palette.Candy, "F", "Hold, let go to throw");
        Step(page, 330f, UiIcon.Thief, Palette.Night, null, "Soap, pans and music boxes stop him");
        PanelKit.Label("More", page, "G grabs the blaster, R fires  ·  Space jumps  ·  C crawls", 30, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(960f, 50f), Palette.Ink);
        return page.SceneObject;
    }

    private static void Step(Transform page, float x, UiIcon icon, Color colour, string? key, string caption)
    {
        var plate = PanelKit.Card("Step " + caption, page, PanelKit.Centre, new Vector2(x, 0f), StepSize, colour);
        plate.RaycastTarget = false;
        PanelKit.Picture("Icon", plate.Transform, UiArt.Icon(icon), PanelKit.Centre, new Vector2(0f, 35f), new Vector2(120f, 120f));
        var label = PanelKit.Label("Caption", plate.Transform, caption, 28, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(280f, 70f));
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        if (key is null)
        {
            return;
        }

        var badge = PanelKit.Card("Key", plate.Transform, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(64f, 56f), Palette.Ink);
        badge.RaycastTarget = false;
        PanelKit.Label("Key label", badge.Transform, key, 32, PanelKit.Centre, Vector2.Zero, new Vector2(60f, 50f));
    }
}
