/*
 * Fills a tile from PlayTypeInfo and the game manager's picture lists, then wires its button to
 * the caller's action.
 */
using Marrowby.Engine;

/// <summary>One play-type tile of the mode panel.</summary>
public class ModeGamePlayeItem : Component
{
    public Text? txtName;

    public Image? icon;

    public Image? iconGamePlay;

    public Button? button;

    public void SetInfo(GamePlayType gamePlayType, Action? onClick)
    {
        // Title and SpriteIndex throw for an unknown type, so its text and pictures are left
        // untouched; the button is still wired.
        if (PlayTypeInfo.IsKnown(gamePlayType))
        {
            var index = PlayTypeInfo.SpriteIndex(gamePlayType);
            var manager = GameManager.Instance;
            if (txtName is not null)
            {
                txtName.Value = PlayTypeInfo.Title(gamePlayType);
            }
            if (icon is not null)
            {
                icon.Sprite = PictureAt(manager?.SpriteModeGamePlay, index);
            }
            if (iconGamePlay is not null)
            {
                iconGamePlay.Sprite = PictureAt(manager?.SpriteGamePlay, index);
                // Follows the sprite assignment because the size is taken from the current sprite.
                iconGamePlay.SetNativeSize();
            }
        }
        if (button is null)
        {
            return;
        }
        // Cleared even when onClick is null, so a reused tile drops its previous action.
        button.OnClick.RemoveAllListeners();
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }
    }

    /// <summary>
    /// A missing or short list gives null: index 2 in a two-picture list yields no sprite.
    /// </summary>
    private static Sprite? PictureAt(List<Sprite>? pictures, int index) => pictures is not null && index < pictures.Count ? pictures[index] : null;
}
