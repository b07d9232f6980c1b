using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.Flow;

/// <summary>
/// Paints the skin catalogue, the menu's pictures, the gift table's icons and the splash's later pictures (the
/// game's icon of the loading view, the other studio's logo) once the splash has been on screen for a frame, so
/// that launching shows the splash at once and the long painting happens behind it. The menu cannot open
/// before the splash's own wait is over, by which time they are long done.
/// </summary>
public sealed class SplashPictures : Component
{
    /// <summary>Frames stepped before painting: the first one is drawn with the splash alone.</summary>
    private const int FramesBefore = 1;

    /// <summary>The portrait taker that is handed the catalogue once it exists.</summary>
    public AvatarStudio? studio;

    /// <summary>The splash whose game icon and second studio logo are painted here.</summary>
    public SplashEmberlyn? splash;

    private int _frames;

    protected override void OnFrame()
    {
        if (++_frames <= FramesBefore || GetComponent<GameManager>() is not { } manager)
        {
            return;
        }
        Managers.BuildPictures(manager);
        if (splash is not null)
        {
            splash.iconTallowby ??= UiArt.Picture(UiPicture.StudioTallowby);
            splash.iconZarn ??= UiArt.Picture(UiPicture.StudioZarn);
            if (splash.iconGame is { Sprite: null } icon)
            {
                icon.Sprite = UiArt.Picture(UiPicture.GameIcon);
            }
        }
        if (studio is not null)
        {
            studio.catalogue = manager.skinDataSO;
        }
        Enabled = false;
    }
}
