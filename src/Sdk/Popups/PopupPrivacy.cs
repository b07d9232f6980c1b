using Marrowby.Engine;

namespace Plinth;

/// <summary>The first-run privacy consent: the continue action runs once consent exists.</summary>
public sealed class PopupPrivacy : PopupBase
{
    /// <summary>Stored integer: 1 once the user gave consent (shared with the game's own splash).</summary>
    public const string PREF_SHOW_PRIVACY_POPUP = "show_privacy_popup";

    public Button? btnContinue;
    public Button? btnOpenPrivacy;

    /// <summary>Privacy-policy pages of the two studios; empty takes the SDK setting.</summary>
    public string privacyUrlTallowby = "";
    public string privacyUrlZarn = "";

    public Action? actionContinue;

    /// <summary>The consent step: shows the popup until consent is given, or runs the action at once when it was.</summary>
    public void Show(Action? actionContinue)
    {
        var stored = SdkPrefs.GetInt(PREF_SHOW_PRIVACY_POPUP, 0);
        Log.Info("test: " + stored.ToString(System.Globalization.CultureInfo.InvariantCulture), this);
        this.actionContinue = actionContinue;
        if (stored != 1)
        {
            Show();
        }
        else
        {
            actionContinue?.Invoke();
        }
    }

    /// <summary>The privacy page of the configured studio.</summary>
    public string PrivacyUrl
    {
        get
        {
            var settings = SdkSettings.Current;
            return (PlinthConfig.CONFIG?.studio ?? GameStudio.TALLOWBY) == GameStudio.TALLOWBY
                ? Or(privacyUrlTallowby, settings.PrivacyUrlTallowby)
                : Or(privacyUrlZarn, settings.PrivacyUrlZarn);
        }
    }

    /// <summary>The continue button: stores consent and runs the continue action; the popup stays until the caller hides it.</summary>
    public void OnClickContinue()
    {
        SdkPrefs.SetInt(PREF_SHOW_PRIVACY_POPUP, 1);
        actionContinue?.Invoke();
    }

    public void OnClickOpenPrivacy() => SdkLinks.Open(PrivacyUrl);

    protected override void OnWake()
    {
        btnOpenPrivacy?.OnClick.AddListener(OnClickOpenPrivacy);
        btnContinue?.OnClick.AddListener(OnClickContinue);
    }

    private static string Or(string value, string fallback) => string.IsNullOrEmpty(value) ? fallback : value;
}
