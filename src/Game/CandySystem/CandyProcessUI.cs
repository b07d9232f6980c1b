using _Marrowby.Scripts.ModeControl;
using Marrowby.Engine;

namespace _Marrowby.Scripts.CandySystem;

/// <summary>The take button: shown while the detector offers a candy; a press eats it at once.</summary>
public class CandyProcessUI : Component
{
    /// <summary>The take button.</summary>
    public Button? processButton;

    /// <summary>When empty, the per-frame visibility test is skipped.</summary>
    public Canvas? uiCanvas;

    /// <summary>Offset from the candy of the point tested against the camera.</summary>
    public Vector3 worldOffset = new(0f, 0.5f, 0f);

    /// <summary>The player's detector, set by <see cref="Setup"/>.</summary>
    public CandyDetector? candyDetector;

    /// <summary>The scene's main camera, taken by <see cref="Setup"/>.</summary>
    public Camera? mainCamera;

    /// <summary>The candy the button would eat.</summary>
    public Candy? currentTargetCandy;

    /// <inheritdoc />
    protected override void OnFirstFrame() => Hide();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (currentTargetCandy is not null && uiCanvas is not null)
        {
            UpdateUIPosition();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (candyDetector is not null)
        {
            candyDetector.OnNearestCandyChanged -= OnNearestCandyChanged;
        }
    }

    /// <summary>Connects the button to the player's detector and binds the click.</summary>
    public void Setup(CandyDetector? _candyDetector)
    {
        if (candyDetector is not null)
        {
            candyDetector.OnNearestCandyChanged -= OnNearestCandyChanged;
        }

        candyDetector = _candyDetector;
        mainCamera = Camera.Main;
        Hide();
        if (candyDetector is not null)
        {
            candyDetector.OnNearestCandyChanged -= OnNearestCandyChanged;
            candyDetector.OnNearestCandyChanged += OnNearestCandyChanged;
            candyDetector.currentNearestCandy = null;
        }

        if (processButton is not null)
        {
            processButton.OnClick.RemoveAllListeners();
            processButton.OnClick.AddListener(StartProcessing);
        }
    }

    /// <summary>Takes the detector's report: null hides the button, a candy shows it.</summary>
    public void OnNearestCandyChanged(Candy? newCandy)
    {
        currentTargetCandy = newCandy;
        if (newCandy is null)
        {
            Hide();
            return;
        }

        Show();
        UpdateUIPosition();
    }

    /// <summary>Shows the button only while the target's point lies in front of the camera.</summary>
    public void UpdateUIPosition()
    {
        if (currentTargetCandy is null || currentTargetCandy.IsDestroyed || mainCamera is null)
        {
            return;
        }

        var screen = mainCamera.WorldToScreenPoint(currentTargetCandy.Transform.Position + worldOffset);
        if (screen.z > 0f)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>The click: the player eats the target candy at once.</summary>
    public void StartProcessing()
    {
        var candy = currentTargetCandy;
        if (candy is null || candy.IsGone)
        {
            return;
        }

        StealCandyManager.Instance?.player?.Eat();
        candy.ProcessComplete();
        currentTargetCandy = null;
        Hide();
        UIManager.Instance?.ShowAdsBreak();
    }

    private void Show() => SceneObject.SetActive(true);

    private void Hide() => SceneObject.SetActive(false);
}
