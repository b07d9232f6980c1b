/*
 * Builds the win, lose and tutorial popups and the toast notices out of code rather than a stored
 * layout. Build calls each method once with the manager's canvas and puts the returned panel in a
 * field of the manager. Win, Lose and Tutorial create a panel, hand it to Popup for the shared
 * card and title ribbon, place their widgets on that card and store the ones the panel needs in
 * its fields. Toasts has no card: it gives its panel an inert template whose clip ends by raising
 * an event. Nothing is remembered here between calls, so a field left unset here leaves the panel
 * without that widget.
 */
using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>The round-end, tutorial and toast layouts.</summary>
public static partial class GameplayPanels
{
    /// <summary>
    /// Sets the clip's length, the time of its last keys and the time of its end event together, so
    /// a change keeps the three in step.
    /// </summary>
    private const float ToastLength = 1.6f;

    /// <summary>Height of a toast's plate, interface pixels.</summary>
    private const float ToastHeight = 110f;

    /// <summary>How far a toast rises over its life, interface pixels.</summary>
    private const float ToastRise = 160f;

    /// <summary>
    /// Two reward rows share one rectangle, and the panel holds each as a group to switch on or
    /// off. The count is a child of the card, not of a row, so hiding either row leaves it in
    /// place.
    /// </summary>
    private static WinPanel Win(Transform canvas)
    {
        var panel = PanelKit.Panel<WinPanel>("Win", canvas, 70);
        var card = Popup(panel, "You win!", Palette.Mint);
        // No sprite is given here, so the picture stays without one until imgDesc is assigned.
        panel.imgDesc = PanelKit.Picture("Play Type", card.Transform, null, PanelKit.Centre, new Vector2(0f, 140f), new Vector2(200f, 200f));
        var row = PanelKit.Card("Reward", card.Transform, PanelKit.Centre, new Vector2(0f, -50f), new Vector2(420f, 120f), Palette.Plum);
        panel.iconCandy = PanelKit.Picture("Currency", row.Transform, UiArt.Icon(UiIcon.Candy), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(96f, 96f));
        panel.candyGroup = row.SceneObject;
        var stars = PanelKit.Card("Stars", card.Transform, PanelKit.Centre, new Vector2(0f, -50f), new Vector2(420f, 120f), Palette.Plum);
        PanelKit.Picture("Star", stars.Transform, UiArt.Icon(UiIcon.Star), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(96f, 96f));
        panel.starGroup = stars.SceneObject;
        // Both rows sit at (0, -50) and measure 420 by 120, so the later one would cover the candy
        // row if it started active.
        stars.SceneObject.SetActive(false);
        // The count lies over whichever reward row is showing: candy and coins, or stars.
        panel.txtCandyCount = PanelKit.Label("Count", card.Transform, "0", 64, PanelKit.Centre, new Vector2(50f, -50f), new Vector2(260f, 100f));
        panel.candySprite = UiArt.Icon(UiIcon.Candy);
        panel.coinSprite = UiArt.Icon(UiIcon.Coin);
        panel.stealCandySprite = UiArt.Icon(UiIcon.House);
        panel.stealThiefSprite = UiArt.Icon(UiIcon.Thief);
        panel.stealHomeAloneSprite = UiArt.Icon(UiIcon.Duel);
        // Offsets of 220 either side with widths of 380 leave a gap of 60 between the two buttons.
        panel.BtnClaim = PanelKit.Button("Claim", card.Transform, Bottom, new Vector2(-220f, 50f), new Vector2(380f, 120f), Palette.Sky, "Claim", UiIcon.Check, "Space");
        panel.BtnClaimx2 = PanelKit.Button("Claim x2", card.Transform, Bottom, new Vector2(220f, 50f), new Vector2(380f, 120f), Palette.Tangerine, "Claim x2", UiIcon.Video, "K");
        return panel;
    }

    /// <summary>
    /// Three buttons share the bottom edge: 300 wide and 340 apart, they leave gaps of 40 and span
    /// 980 of the card's 1100. A fourth at this size would not fit.
    /// </summary>
    private static LosePanel Lose(Transform canvas)
    {
        var panel = PanelKit.Panel<LosePanel>("Lose", canvas, 70);
        var card = Popup(panel, "Caught!", Palette.Candy);
        PanelKit.Picture("Heart", card.Transform, UiArt.Icon(UiIcon.Heart), PanelKit.Centre, new Vector2(0f, 110f), new Vector2(220f, 220f));
        PanelKit.Label("Hint", card.Transform, "You were caught. Try again?", 44, PanelKit.Centre, new Vector2(0f, -60f), new Vector2(960f, 80f), Palette.Ink);
        panel.BtnHome = PanelKit.Button("Home", card.Transform, Bottom, new Vector2(-340f, 50f), new Vector2(300f, 120f), Palette.Sky, "Home", UiIcon.Home, "B");
        panel.BtnRetry = PanelKit.Button("Retry", card.Transform, Bottom, new Vector2(0f, 50f), new Vector2(300f, 120f), Palette.Mint, "Retry", UiIcon.Retry, "R");
        panel.BtnRevive = PanelKit.Button("Revive", card.Transform, Bottom, new Vector2(340f, 50f), new Vector2(300f, 120f), Palette.Tangerine, "Revive", UiIcon.Video, "K");
        return panel;
    }

    /// <summary>
    /// All three pages are built at once on the same card and handed over in separate fields; no
    /// page is chosen here. One close button, a child of the card rather than of a page, serves
    /// them all.
    /// </summary>
    private static TutorialPanel Tutorial(Transform canvas)
    {
        var panel = PanelKit.Panel<TutorialPanel>("Tutorial", canvas, 65);
        var card = Popup(panel, "How to play", Palette.Sky);
        panel._tutorialCandy = TutorialPicture.Page(card.Transform, "Candy", "Eat the candy while Grandma sleeps!",
        [
            new(UiIcon.House, Palette.Sky, ["WASD"], "Sneak up, drag the right side to look"),
            new(UiIcon.Candy, Palette.Candy, ["E"], "Eat candy near you"),
            new(UiIcon.Eye, Palette.Night, ["C"], "She wakes? Crawl and hide!"),
        ],
        [("Arrows", "move"), ("Space", "jump"), ("Q", "power"), ("Esc", "settings")]);
        panel._tutorialLoot = TutorialPicture.Page(card.Transform, "Loot", "Carry the loot out to the car!",
        [
            new(UiIcon.Coin, Palette.Mint, ["E"], "Take loot piles"),
            new(UiIcon.Thief, Palette.Sun, ["E"], "Grab big loot, carry it to the car"),
            new(UiIcon.Eye, Palette.Night, ["C"], "Grandma awake? Crawl and hide!"),
        ],
        [("WASD", "move"), ("Space", "jump"), ("Q", "ability"), ("Esc", "settings")]);
        panel._tutorialDefence = HomeAlone.HomeAloneTutorial.Page(card.Transform);
        panel.btnClose = PanelKit.Button("Close", card.Transform, Bottom, new Vector2(0f, 50f), new Vector2(380f, 120f), Palette.Mint, "Let's go", UiIcon.Play, "Esc");
        return panel;
    }

    private static NotifyPanel Toasts(Transform canvas)
    {
        // Unlike the popups, this panel asks for no dimming and does not start hidden, since
        // notices appear over play that goes on.
        var panel = PanelKit.Panel<NotifyPanel>("Notices", canvas, 80, dim: false, startHidden: false);
        panel.SceneObject.GetComponent<Canvas>()!.OverrideSorting = true;
        // With its raycaster off, this canvas takes no taps, so a passing toast does not block the
        // buttons under it.
        panel.SceneObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
        // The template is not parented to the canvas. The item sits on the root and the animator
        // on the plate, so the clip moves the plate while the root stays where it was put.
        var root = MenuPanels.Template("Toast", new Vector2(900f, ToastHeight));
        var plate = PanelKit.Card("Plate", root, PanelKit.Centre, Vector2.Zero, new Vector2(900f, ToastHeight), Palette.Ink);
        plate.RaycastTarget = false;
        var item = root.SceneObject.AddComponent<TextNotifyItem>();
        item.txtNotify = PanelKit.Label("Text", plate.Transform, "", 42, PanelKit.Centre, Vector2.Zero, new Vector2(860f, 90f));
        // Rises a little and ends. The clip and its end event sit on the plate, not beside the toast item, so that
        // the event reaches the item once, through the relay, rather than also calling its own method of the same
        // name: a toast sent back to the pool twice is a stray in the pool's eyes.
        var clip = new AnimationClip("Toast", ToastLength)
            .SetPosition("", (0f, Vector3.Zero), (ToastLength, new Vector3(0f, ToastRise, 0f)))
            .SetScale("", (0f, new Vector3(0.6f, 0.6f, 1f)), (0.15f, Vector3.One), (ToastLength, Vector3.One))
            .AddEvent(ToastLength, nameof(EndAnimationEvent.EndAnimation));
        // The empty paths in the clip mean the animator's own object, the plate. It grows from 0.6
        // to full size by 0.15, then holds that size while it climbs to 160 at 1.6.
        var controller = new AnimatorController("Toast");
        controller.AddLayer("Base").AddState("Rise", clip);
        plate.SceneObject.AddComponent<Animator>().Controller = controller;
        // The event finds its receiver by method name on the animator's own object, so this relay
        // must stay on the plate.
        item.endAnim = plate.SceneObject.AddComponent<EndAnimationEvent>();
        panel.txtNotify = item;
        return panel;
    }
}
