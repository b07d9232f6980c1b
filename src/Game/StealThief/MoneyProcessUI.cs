using Marrowby.Engine;

namespace _Marrowby.Scripts.StealThief;

/// <summary>The loot-pile take button: shown while the detector offers a pile; a press takes it at once.</summary>
public class MoneyProcessUI : Component
{
    /// <summary>The take button.</summary>
    public Button? processButton;

    /// <summary>When empty, the per-frame visibility test is skipped.</summary>
    public Canvas? uiCanvas;

    /// <summary>Offset from the pile of the point tested against the camera.</summary>
    public Vector3 worldOffset = new(0f, 0.5f, 0f);

    /// <summary>The player's detector, set by <see cref="Setup"/>.</summary>
    public MoneyDetector? moneyDetector;

    /// <summary>The scene's main camera, taken by <see cref="Setup"/>.</summary>
    public Camera? mainCamera;

    /// <summary>The pile the button would take.</summary>
    public Money? currentMoneytarget;

    /// <inheritdoc />
    protected override void OnFirstFrame() => Hide();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (currentMoneytarget is not null && uiCanvas is not null)
        {
            UpdateUIPosition();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => Unhook();

    /// <summary>Connects the button to the player's detector and binds the click.</summary>
    public void Setup(MoneyDetector? _moneyDetector)
    {
        Unhook();
        moneyDetector = _moneyDetector;
        mainCamera = Camera.Main;
        Hide();
        if (moneyDetector is not null)
        {
            moneyDetector.OnNearestMoneyChanged += OnNearestMoneyChanged;
            moneyDetector.currentNearestMoney = null;
        }

        if (processButton is not null)
        {
            processButton.OnClick.RemoveAllListeners();
            processButton.OnClick.AddListener(StartProcessing);
        }
    }

    /// <summary>Takes the detector's report: null hides the button, a pile shows it.</summary>
    public void OnNearestMoneyChanged(Money? money)
    {
        currentMoneytarget = money;
        if (money is null)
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
        if (currentMoneytarget is null || currentMoneytarget.IsDestroyed || mainCamera is null)
        {
            return;
        }

        var screen = mainCamera.WorldToScreenPoint(currentMoneytarget.Transform.Position + worldOffset);
        if (screen.z > 0f)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>The click: the target pile is taken at once.</summary>
    public void StartProcessing()
    {
        var money = currentMoneytarget;
        if (money is null || money.IsGone)
        {
            return;
        }

        money.ProcessComplete();
        currentMoneytarget = null;
        Hide();
        UIManager.Instance?.ShowAdsBreak();
    }

    private void Unhook()
    {
        if (moneyDetector is not null)
        {
            moneyDetector.OnNearestMoneyChanged -= OnNearestMoneyChanged;
        }
    }

    private void Show() => SceneObject.SetActive(true);

    private void Hide() => SceneObject.SetActive(false);
}
