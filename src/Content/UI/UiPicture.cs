namespace Marrowby.Content.UI;

/// <summary>The game's larger pictures: its icon, the studio logos, the play types, the menu's backdrop and the coming-soon tile.</summary>
public enum UiPicture
{
    GameIcon,
    StudioTallowby,
    StudioZarn,
    StealCandy,
    StealThief,
    Minigames,
    MenuBackdrop,
    ComingSoon,
}
