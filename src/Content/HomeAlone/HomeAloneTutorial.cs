using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.HomeAlone;

/// <summary>The home-alone how-to-play picture: three steps with their keys, and the extra controls below.</summary>
public static class HomeAloneTutorial
{
    /// <summary>Builds the page under the tutorial card and returns it.</summary>
    public static SceneObject Page(Transform card) => TutorialPicture.Page(card, "Defence", "Stop the thief before he stops you!",
    [
        new(UiIcon.Gift, Palette.Mint, ["E"], "Grab a toy"),
        new(UiIcon.Star, Palette.Candy, ["F"], "Hold, let go to throw"),
        new(UiIcon.Thief, Palette.Night, [], "Soap, pans and music boxes stop him"),
    ],
    [("WASD", "move"), ("G", "blaster"), ("R", "fire"), ("Space", "jump"), ("C", "crawl"), ("Esc", "settings")]);
}
