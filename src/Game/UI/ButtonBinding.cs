using Marrowby.Engine;

/// <summary>Panels bind their buttons in code so that each button has exactly one handler.</summary>
public static class ButtonBinding
{
    /// <summary>Removes every run-time listener of the button, then adds <paramref name="handler"/>.</summary>
    public static void Bind(this Button? button, Action handler)
    {
        if (button is null)
        {
            return;
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }

    /// <summary>Plays the button sound that every panel button makes.</summary>
    public static void PlayClick() => AudioManager.Instance?.PlaySfx(SoundName.Click, false);
}
