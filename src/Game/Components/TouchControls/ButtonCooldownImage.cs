using Marrowby.Engine;

/// <summary>A button that greys itself out for a cooldown, showing a radial fill and a countdown.</summary>
public class ButtonCooldownImage : Button
{
    /// <summary>Radial fill that runs out over the cooldown.</summary>
    public Image? CooldownImage;

    /// <summary>Seconds left, shown while cooling.</summary>
    public Text? CooldownText;

    /// <summary>Cooldown length in seconds.</summary>
    public float CooldownValue;

    /// <summary>Seconds before the button first accepts clicks, when <see cref="IsDelayInteractable"/>.</summary>
    public float DelayInteractableValue;

    /// <summary>Start non-interactable and become interactable after <see cref="DelayInteractableValue"/>.</summary>
    public bool IsDelayInteractable;

    private Tween? fillTween;

    /// <summary>Greys the button out for <see cref="CooldownValue"/> seconds.</summary>
    public void StartCooldown()
    {
        Interactable = false;
        CallLater(nameof(CooldownDelay), CooldownValue);
        fillTween?.Kill();
        fillTween = null;
        if (CooldownImage is not { } image)
        {
            return;
        }

        image.FillAmount = 1f;
        fillTween = Tween.To(() => image.FillAmount, v => image.FillAmount = v, 0f, CooldownValue)
            .SetEase(Ease.Linear)
            .SetUpdate(false)
            .SetTarget(image)
            .OnStart(() => ShowCountdown(true))
            .OnUpdate(() => UpdateCountdown(image))
            .OnComplete(() => ShowCountdown(false));
    }

    /// <summary>Makes the button interactable again.</summary>
    public void CooldownDelay() => Interactable = true;

    /// <summary>Ends a cooldown early.</summary>
    public void ResetCooldown()
    {
        Interactable = true;
        CancelCall(nameof(CooldownDelay));
        fillTween?.Kill();
        fillTween = null;
        if (CooldownImage is not null)
        {
            CooldownImage.FillAmount = 1f;
        }

        ShowCountdown(false);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (IsDelayInteractable)
        {
            Interactable = false;
            CallLater(nameof(CooldownDelay), DelayInteractableValue);
        }
    }

    protected override void OnDestroyed()
    {
        StopAllRoutines();
        CancelCall();
        if (CooldownImage is not null)
        {
            Tween.KillById(CooldownImage);
        }

        base.OnDestroyed();
    }

    private void UpdateCountdown(Image image)
    {
        if (CooldownText is not null)
        {
            // Midpoint rounding to even, as the countdown's digits are meant to read.
            CooldownText.Value = MathF.Round(image.FillAmount * CooldownValue, MidpointRounding.ToEven).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void ShowCountdown(bool show)
    {
        CooldownText?.SceneObject.SetActive(show);
        CooldownImage?.SceneObject.SetActive(show);
    }
}
