/*
 * Shows the three audio and vibration switches as they stand in the audio manager, keeping no copy
 * of their state here. Opening the panel redraws every row, while a press flips one setting and
 * redraws only its own row. Both go through the same row helper, so sprite and caption agree.
 */
using Korvane.UI;
using Marrowby.Engine;

/// <summary>The in-round settings popup: music, sound and vibration switches, close, and back to the menu.</summary>
public class SettingPanel : BaseUI
{
    private const string OnText = "ON";
    private const string OffText = "OFF";

    public Button? btnToggleMusic;

    public Button? btnToggleSound;

    public Button? btnToggleVibration;

    public Text? txtMusic;

    public Text? txtSound;

    public Text? txtVibration;

    public Sprite? _spriteOn;

    public Sprite? _spriteOff;

    public Button? btnClose;

    public Button? btnHome;

    public void Init()
    {
        Show();
        RefreshUI();
    }

    /// <summary>The click sounds at the old volume, then the switch flips.</summary>
    public void ToggleMusic()
    {
        ButtonBinding.PlayClick();
        AudioManager.Instance?.ToggleMusic();
        // The state is read back after the toggle, so the row shows what the manager now holds;
        // without a manager it shows off.
        RefreshRow(btnToggleMusic, txtMusic, AudioManager.Instance?.IsMusicOn() ?? false);
    }

    public void ToggleSound()
    {
        ButtonBinding.PlayClick();
        AudioManager.Instance?.ToggleSfx();
        RefreshRow(btnToggleSound, txtSound, AudioManager.Instance?.IsSfxOn() ?? false);
    }

    public void ToggleVibration()
    {
        ButtonBinding.PlayClick();
        AudioManager.Instance?.ToggleVibrate();
        RefreshRow(btnToggleVibration, txtVibration, AudioManager.Instance?.isVibrate ?? false);
    }

    /// <summary>
    /// Callers that open the panel with Show alone must call this too, or the rows keep what they
    /// last displayed.
    /// </summary>
    public void RefreshUI()
    {
        var audio = AudioManager.Instance;
        RefreshRow(btnToggleMusic, txtMusic, audio?.IsMusicOn() ?? false);
        RefreshRow(btnToggleSound, txtSound, audio?.IsSfxOn() ?? false);
        RefreshRow(btnToggleVibration, txtVibration, audio?.isVibrate ?? false);
    }

    /// <summary>
    /// The handlers are attached here, not in Init, so reopening the panel does not bind them
    /// again.
    /// </summary>
    protected override void OnFirstFrame()
    {
        btnToggleMusic.Bind(ToggleMusic);
        btnToggleSound.Bind(ToggleSound);
        btnToggleVibration.Bind(ToggleVibration);
        btnClose.Bind(() =>
        {
            Hide();
            ButtonBinding.PlayClick();
        });
        btnHome.Bind(() =>
        {
            Hide();
            Scenes.Load(GameManager.MenuScene);
        });
    }

    private void RefreshRow(Button? button, Text? text, bool isOn)
    {
        // The sprite goes on the button's target graphic, and only if that is an image; the
        // caption is set independently, so either may be missing.
        if (button?.TargetGraphic is Image image)
        {
            image.Sprite = isOn ? _spriteOn : _spriteOff;
        }
        if (text is not null)
        {
            text.Value = isOn ? OnText : OffText;
        }
    }
}
