/*
 * Builds the three panels that can close a duel, each a popup card whose buttons and changing
 * parts are stored in the fields of the panel component it returns. No press handler is attached
 * here; the components just get the references. The left button leaves and the right one plays
 * again or keeps the streak, with shared sizes and places so that the choice sits in the same spot
 * on each panel. Card tags the popups, which keeps taps on them off the board.
 */
using _Marrowby.Scripts.ModePoison;
using Marrowby.Content.UI;
using Marrowby.Engine;
using static Marrowby.Content.UI.ScreenLayout;

namespace Marrowby.Content.PoisonDuel;

/// <summary>The duel's end panels: the win, the offer to keep the streak, and the lose panel.</summary>
public static partial class DuelHud
{
    private const int EndPanelOrder = 70;
    private static readonly Vector2 ChoiceSize = new(400f, 120f);
    /// <summary>
    /// With buttons 400 wide, centres at 230 either side leave a gap of 60 between them: the inner
    /// edges lie at -30 and 30. Widening ChoiceSize past 460 would make them overlap.
    /// </summary>
    private static readonly Vector2 LeftChoice = new(-230f, 50f);
    private static readonly Vector2 RightChoice = new(230f, 50f);

    private static PoisonWinPanel Win(Transform canvas)
    {
        var panel = PanelKit.Panel<PoisonWinPanel>("Duel Win", canvas, EndPanelOrder);
        var card = Card(panel, "You win!", Palette.Mint);
        PanelKit.Label("Verdict", card.Transform, "Your rival ate the poison!", 46, PanelKit.Centre, new Vector2(0f, 170f), new Vector2(960f, 80f), Palette.Plum);
        PanelKit.Label("Stars caption", card.Transform, "Stars from this duel", 36, PanelKit.Centre, new Vector2(0f, 80f), new Vector2(700f, 60f), Palette.Ink);
        var stars = PanelKit.Card("Stars", card.Transform, PanelKit.Centre, new Vector2(0f, -30f), new Vector2(420f, 130f), Palette.Plum);
        PanelKit.Picture("Star", stars.Transform, UiArt.Icon(UiIcon.Star), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(100f, 100f));
        // Starts at 0 as a placeholder. The field is named for a streak, but this label sits under
        // the caption about stars.
        panel.txtStreakCount = PanelKit.Label("Star count", stars.Transform, "0", 68, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(240f, 110f));
        panel.btnBack = PanelKit.Button("Back", card.Transform, BottomCentre, LeftChoice, ChoiceSize, Palette.Sky, "Menu", UiIcon.Home, "B");
        panel.btnContinue = PanelKit.Button("Continue", card.Transform, BottomCentre, RightChoice, ChoiceSize, Palette.Mint, "Play again", UiIcon.Play, "Space");
        return panel;
    }

    private static PoisonSteakPanel Streak(Transform canvas)
    {
        var panel = PanelKit.Panel<PoisonSteakPanel>("Duel Streak Offer", canvas, EndPanelOrder);
        var card = Card(panel, "Poisoned!", Palette.Candy);
        PanelKit.Picture("Flame", card.Transform, UiArt.Icon(UiIcon.Flame), PanelKit.Centre, new Vector2(0f, 160f), new Vector2(150f, 150f));
        PanelKit.Label("Offer", card.Transform, "Watch an ad to keep your streak?", 46, PanelKit.Centre, new Vector2(0f, 30f), new Vector2(960f, 80f), Palette.Ink);
        var track = PanelKit.Card("Time left", card.Transform, PanelKit.Centre, new Vector2(0f, -70f), new Vector2(760f, 56f), Palette.Plum);
        // The bar gets no ignore tag of its own, so it lets taps through to the card behind, which
        // has one.
        track.RaycastTarget = false;
        var fill = PanelKit.Stretch("Fill", track.Transform, 8f).SceneObject.AddComponent<Image>();
        // A plain face, as on the loading bar: a filled image stretches its whole sprite.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The share of the strip drawn, from 0 to 1: inside the 760 track with its inset of 8 a
        // side the strip is 744 wide, so 0.5 would show 372.
        fill.FillAmount = 0f;
        fill.Color = Palette.Sun;
        fill.RaycastTarget = false;
        panel.fillImage = fill;
        panel.btnBack = PanelKit.Button("Back", card.Transform, BottomCentre, LeftChoice, ChoiceSize, Palette.Grey, "No thanks", null, "B");
        panel.btnStreak = PanelKit.Button("Keep Streak", card.Transform, BottomCentre, RightChoice, ChoiceSize, Palette.Tangerine, "Keep streak", UiIcon.Video, "K");
        return panel;
    }

    private static PoisonLosePanel Lose(Transform canvas)
    {
        var panel = PanelKit.Panel<PoisonLosePanel>("Duel Lose", canvas, EndPanelOrder);
        var card = Card(panel, "You lose", Palette.Berry);
        PanelKit.Picture("Poison", card.Transform, UiArt.Icon(UiIcon.Poison), PanelKit.Centre, new Vector2(0f, 120f), new Vector2(190f, 190f));
        // Over the button it is true of: going back to the menu keeps the streak.
        var hint = PanelKit.Label("Hint", card.Transform, "A new duel starts your streak from zero.", 34, BottomCentre, RightChoice + new Vector2(0f, ChoiceSize.y + 20f), new Vector2(ChoiceSize.x + 60f, 96f), Palette.Ink);
        // Breaks the sentence inside its 460 wide box. Centred at 230, the box starts at the
        // card's middle, so the text stays off the Menu side; without wrapping it could run past
        // the edges.
        hint.HorizontalOverflow = HorizontalWrapMode.Wrap;
        panel.btnBack = PanelKit.Button("Back", card.Transform, BottomCentre, LeftChoice, ChoiceSize, Palette.Sky, "Menu", UiIcon.Home, "B");
        panel.btnContinue = PanelKit.Button("Continue", card.Transform, BottomCentre, RightChoice, ChoiceSize, Palette.Mint, "Play again", UiIcon.Retry, "Space");
        return panel;
    }

    /// <summary>The shared popup card, tagged so that no tap on it reaches the board.</summary>
    private static Image Card(Component panel, string title, Color colour)
    {
        var card = GameplayPanels.Popup(panel, title, colour);
        // Uses the input controller's own constant, so the tag set here and the one it names
        // cannot drift apart.
        card.SceneObject.Tag = InputPoisonController.IgnoreTag;
        return card;
    }
}
