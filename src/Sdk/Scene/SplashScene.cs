using System.Collections;
using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// The SDK's start-up screen for the first scene: the studio logo, the privacy consent on the first run,
/// SDK start-up, a cross-fade to a loading bar that fills over a fixed time, then the menu scene once both
/// the bar is full and start-up has run.
/// </summary>
public sealed class SplashScene : Component
{
    /// <summary>Build index of the scene loaded after the splash.</summary>
    public const int NEXT_SCENE = 1;

    private static readonly WorldLocal<bool> InSplash = new(static () => true);

    public float timeStudioLoading = 2f;
    public float timeGameLoading = 5f;
    public SceneObject? viewStudioLoading;
    public PopupPrivacy? viewPrivacy;
    public SceneObject? viewGameLoading;
    public Image? imgLoadingFill;
    public FadeView? fadeView;
    public Image? iconStudio;
    public Image? iconGame;
    public Sprite? iconZarn;
    public Sprite? iconTallowby;
    public float popupZoomDuration = 0.25f;
    public float popupStartScale = 0.8f;

    private bool _loadingComplete;
    private bool _initComplete;
    private float _timeGameLoading;

    /// <summary>True from first use until a splash is destroyed, and again while one is awake.</summary>
    public static bool inSplash
    {
        get => InSplash.Value;
        set => InSplash.Value = value;
    }

    /// <summary>Starts the SDK, then marks start-up done.</summary>
    public void GameInit()
    {
        PlinthSdk.InitOnStartup();
        _initComplete = true;
    }

    protected override void OnWake() => inSplash = true;

    protected override void OnDestroyed() => inSplash = false;

    protected override void OnFirstFrame()
    {
        if (iconStudio is not null)
        {
            iconStudio.Sprite = (PlinthConfig.CONFIG?.studio ?? GameStudio.TALLOWBY) == GameStudio.TALLOWBY ? iconTallowby : iconZarn;
        }
        if (iconGame is not null && PlinthConfig.CONFIG?.iconGame is { } icon)
        {
            iconGame.Sprite = icon;
        }
        StartRoutine(Loading());
    }

    protected override void OnFrame()
    {
        if (viewGameLoading is { ActiveInHierarchy: true })
        {
            _timeGameLoading += GameTime.Delta;
            if (_timeGameLoading >= timeGameLoading)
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
            Scenes.LoadAsync(NEXT_SCENE);
        }
    }

    private IEnumerator Loading()
    {
        viewStudioLoading?.SetActive(true);
        viewGameLoading?.SetActive(false);
        yield return new WaitSeconds(timeStudioLoading);
        if (viewPrivacy is null)
        {
            Continue();
        }
        else
        {
            viewPrivacy.Show(Continue);
        }
    }

    private void Continue()
    {
        try
        {
            GameInit();
        }
        catch (PlinthConfigException exception)
        {
            // Without a usable configuration the splash stays: the game must not start half set up.
            Log.Error("SDK start-up failed: " + exception.Message, this);
            return;
        }
        viewPrivacy?.Hide();
        fadeView?.FadeToView(viewStudioLoading, viewGameLoading);
    }
}
