using System.Collections;
using Marrowby.Engine;
using Plinth;

/// <summary>
/// The splash scene: the studio logo, the privacy consent on the first run, then a loading bar; once the bar
/// is full and consent is given the menu loads, once.
/// </summary>
public class SplashEmberlyn : Component
{
    /// <summary>The stored consent, shared with the SDK's own consent popup; 1 = given.</summary>
    public const string ConsentKey = "show_privacy_popup";

    public float timeStudioLoading = 2f;

    public float timeGameLoading = 5f;

    public SceneObject? viewStudioLoading;

    public SceneObject? viewGameLoading;

    public Image? imgLoadingFill;

    public FadeView? fadeView;

    public Image? iconStudio;

    public Image? iconGame;

    public Sprite? iconZarn;

    public Sprite? iconTallowby;

    public string privacyUrlTallowby = "https://tallowby.example/privacy-policy/";

    public string privacyUrlZarn = "https://zarn.example/privacy-policy/";

    public SceneObject? popupPrivacy;

    public Button? btnContinue;

    public Button? btnOpenPrivacy;

    public SceneObject? viewPrivacy;

    /// <summary>
    /// Shows the privacy page's address once the player asks for the page, so that the button answers
    /// visibly also where no browser opens.
    /// </summary>
    public Text? txtPrivacyAddress;

    public float popupZoomDuration = 0.25f;

    public float popupStartScale = 0.8f;

    public bool _loadingComplete;

    public bool _initComplete;

    public float _timeGameLoading;

    private static bool IsTallowby => (PlinthConfig.CONFIG?.studio ?? GameStudio.TALLOWBY) == GameStudio.TALLOWBY;

    /// <summary>The privacy page of the studio the configuration names.</summary>
    public string PrivacyUrl => IsTallowby ? privacyUrlTallowby : privacyUrlZarn;

    /// <summary>Marks consent as given, for scene wiring.</summary>
    public void GameInit() => _initComplete = true;

    /// <summary>Scales <paramref name="t"/> to 1 along a smooth step over <paramref name="duration"/> seconds of game time.</summary>
    public IEnumerator ScaleUp(Transform t, float duration)
    {
        var elapsed = 0f;
        var start = t.LocalScale;
        while (elapsed < duration)
        {
            elapsed += GameTime.Delta;
            var k = Maths.Clamp01(elapsed / duration);
            var s = (3f * k * k) - (2f * k * k * k);
            t.LocalScale = start + ((Vector3.One - start) * s);
            yield return null;
        }
        t.LocalScale = Vector3.One;
    }

    protected override void OnWake()
    {
        btnOpenPrivacy?.OnClick.AddListener(OpenPrivacy);
        btnContinue?.OnClick.AddListener(OnContinue);
    }

    protected override void OnFirstFrame()
    {
        if (iconStudio is not null)
        {
            iconStudio.Sprite = IsTallowby ? iconTallowby : iconZarn;
        }
        if (iconGame is not null && PlinthConfig.CONFIG?.iconGame is { } icon)
        {
            iconGame.Sprite = icon;
        }
        StartRoutine(Splash());
    }

    protected override void OnFrame()
    {
        if (viewGameLoading is not null && viewGameLoading.ActiveSelf)
        {
            _timeGameLoading += GameTime.Delta;
            if (_timeGameLoading > timeGameLoading)
            {
                _timeGameLoading = timeGameLoading;
                _loadingComplete = true;
            }
            if (imgLoadingFill is not null)
            {
                imgLoadingFill.FillAmount = timeGameLoading > 0f ? _timeGameLoading / timeGameLoading : 1f;
            }
        }
        if (_loadingComplete && _initComplete)
        {
            _loadingComplete = false;
            _initComplete = false;
            Scenes.LoadAsync(GameManager.MenuScene);
        }
    }

    private IEnumerator Splash()
    {
        viewPrivacy?.SetActive(false);
        viewStudioLoading?.SetActive(true);
        viewGameLoading?.SetActive(false);
        yield return new WaitSeconds(timeStudioLoading);
        if (PrefsUtils.GetInt(ConsentKey, 0) == 1)
        {
            _initComplete = true;
            viewPrivacy?.SetActive(false);
            CrossFadeToLoading();
            yield break;
        }
        viewPrivacy?.SetActive(true);
        if (popupPrivacy is not null)
        {
            popupPrivacy.Transform.LocalScale = Vector3.One * popupStartScale;
            popupPrivacy.SetActive(true);
            yield return ScaleUp(popupPrivacy.Transform, popupZoomDuration);
        }
    }

    private void OpenPrivacy()
    {
        var url = PrivacyUrl;
        if (txtPrivacyAddress is not null)
        {
            txtPrivacyAddress.Value = url;
            txtPrivacyAddress.SceneObject.SetActive(true);
        }
        SdkLinks.Open(url);
    }

    private void OnContinue()
    {
        PrefsUtils.SetInt(ConsentKey, 1);
        _initComplete = true;
        viewPrivacy?.SetActive(false);
        CrossFadeToLoading();
    }

    private void CrossFadeToLoading()
    {
        if (fadeView is not null)
        {
            fadeView.FadeToView(viewStudioLoading, viewGameLoading);
            return;
        }
        // Without an overlay the views simply switch.
        viewStudioLoading?.SetActive(false);
        viewGameLoading?.SetActive(true);
    }
}
