using Korvane.UI;
using Marrowby.Engine;

namespace _Marrowby.Scripts.UI.HomeAloneController;

/// <summary>
/// The home-alone HUD: jump, crawl, settings, pick-up and throw, the charge slider and crosshair, the weapon
/// controls, the boss's and the player's health bars and the damage warning. Its subscriptions end whenever
/// the panel object is disabled and come back when it is enabled again, so the controls work after a revive.
/// </summary>
public class UIHomeAloneMain : BaseUI
{
    /// <summary>The player's throwing component, found by <see cref="Init"/>.</summary>
    public PlayerThrow? playerController;

    /// <summary>Picks up the throwable in reach.</summary>
    public Button? pickupButton;

    /// <summary>Press to charge, release to throw.</summary>
    public ThrowButton? throwButton;

    /// <summary>The charge from 0 to 1 as its fill.</summary>
    public Image? forceSlider;

    /// <summary>Aiming mark shown while holding a throwable.</summary>
    public Image? crosshair;

    /// <summary>Frame around the charge slider.</summary>
    public SceneObject? _containerSlider;

    /// <summary>Crosshair colour while not charging.</summary>
    public Color normalCrosshairColor = new(1f, 1f, 1f, 1f);

    /// <summary>Opens the settings panel.</summary>
    public Button? btnSetting;

    /// <summary>Crosshair colour while charging.</summary>
    public Color aimingCrosshairColor = new(1f, 0f, 0f, 1f);

    /// <summary>Takes the weapon in reach.</summary>
    public Button? weaponPickupButton;

    /// <summary>Fires the held weapon.</summary>
    public Button? weaponFireButton;

    /// <summary>Ammunition group.</summary>
    public Image? ammoDisplay;

    /// <summary>Remaining rounds.</summary>
    public Text? ammoText;

    public Button? btnJump;

    public Button? btnCrawl;

    /// <summary>The round's player.</summary>
    public global::Player? player;

    /// <summary>The boss, taken from the manager by <see cref="Init"/>.</summary>
    public BossThiefController? bossThiefController;

    /// <summary>Boss health.</summary>
    public Image? fillHpBar;

    /// <summary>Player health.</summary>
    public Image? fillHpPlayer;

    /// <summary>Boss health as a number.</summary>
    public Text? txtHpBoss;

    /// <summary>Damage warning.</summary>
    public Image? WarringImage;

    private bool bound;

    /// <summary>Binds the HUD to the round and shows it.</summary>
    public void Init()
    {
        RemoveAction();
        var current = ViewController.Instance?.gamePlayView?.Data?.PlayerController?.Player;
        playerController = current?.playerThrow ?? current?.GetComponent<PlayerThrow>();
        player = current;
        bossThiefController = StealHomeAloneManager.Instance?.bossThiefController;
        RefAction();
        ShowThrowState();
        bound = true;
        Show();
    }

    /// <summary>Subscribes to the throwing events, the throw button and the pick-up and weapon buttons.</summary>
    public void RefAction()
    {
        if (playerController is not null)
        {
            playerController.OnThrowableNearby += HandleThrowableNearby;
            playerController.OnObjectHeld += HandleObjectHeld;
            playerController.OnChargeUpdated += HandleChargeUpdated;
        }

        if (throwButton is not null)
        {
            throwButton.OnPressStarted += HandleThrowPressStarted;
            throwButton.OnPressEnded += HandleThrowPressEnded;
        }

        pickupButton?.OnClick.AddListener(HandlePickupClicked);
        if (weaponPickupButton is not null)
        {
            // Removed first: these listeners outlive a disabled panel, and a button calls its handler once.
            weaponPickupButton.OnClick.RemoveListener(HandleWeaponPickup);
            weaponPickupButton.OnClick.AddListener(HandleWeaponPickup);
            weaponPickupButton.SceneObject.SetActive(false);
        }

        if (weaponFireButton is not null)
        {
            weaponFireButton.OnClick.RemoveListener(HandleWeaponFire);
            weaponFireButton.OnClick.AddListener(HandleWeaponFire);
            weaponFireButton.SceneObject.SetActive(false);
        }

        _containerSlider?.SetActive(false);
    }

    /// <summary>Drops the throwing, throw-button and pick-up subscriptions.</summary>
    public void RemoveAction()
    {
        if (playerController is not null)
        {
            playerController.OnThrowableNearby -= HandleThrowableNearby;
            playerController.OnObjectHeld -= HandleObjectHeld;
            playerController.OnChargeUpdated -= HandleChargeUpdated;
        }

        if (throwButton is not null)
        {
            throwButton.OnPressStarted -= HandleThrowPressStarted;
            throwButton.OnPressEnded -= HandleThrowPressEnded;
        }

        pickupButton?.OnClick.RemoveListener(HandlePickupClicked);
    }

    /// <summary>Shows or hides the damage warning.</summary>
    public void ActiveWarring(bool isActive) => WarringImage?.SceneObject.SetActive(isActive);

    /// <summary>The pick-up button is shown exactly while a throwable is in reach.</summary>
    public void HandleThrowableNearby(bool isNearby) => pickupButton?.SceneObject.SetActive(isNearby);

    /// <summary>Throw button, crosshair and slider frame exactly while something is held.</summary>
    public void HandleObjectHeld(bool isHeld)
    {
        throwButton?.SceneObject.SetActive(isHeld);
        crosshair?.SceneObject.SetActive(isHeld);
        _containerSlider?.SetActive(isHeld);
        if (!isHeld && forceSlider is not null)
        {
            forceSlider.SceneObject.SetActive(false);
            forceSlider.FillAmount = 0f;
        }
    }

    /// <summary>Slider fill and visibility, and the crosshair's colour.</summary>
    public void HandleChargeUpdated(float charge)
    {
        if (forceSlider is not null)
        {
            forceSlider.FillAmount = charge;
            var shown = forceSlider.SceneObject.ActiveSelf;
            if (charge > 0f && !shown)
            {
                forceSlider.SceneObject.SetActive(true);
                _containerSlider?.SetActive(true);
            }
            else if (charge == 0f && shown)
            {
                forceSlider.SceneObject.SetActive(false);
                _containerSlider?.SetActive(false);
            }
        }

        if (crosshair is not null)
        {
            crosshair.Color = charge > 0f ? aimingCrosshairColor : normalCrosshairColor;
        }
    }

    /// <summary>Picks up the prop in reach, then offers an ad break.</summary>
    public void HandlePickupClicked()
    {
        if (playerController is null)
        {
            return;
        }

        playerController.PickUpObject();
        UIManager.Instance?.ShowAdsBreak();
    }

    public void HandleThrowPressStarted() => playerController?.StartCharging();

    public void HandleThrowPressEnded() => playerController?.ThrowObject();

    /// <summary>The weapon pick-up button follows whether a weapon is in reach.</summary>
    public void HandleWeaponNearby(bool isNearby) => weaponPickupButton?.SceneObject.SetActive(isNearby);

    /// <summary>The fire button and the ammunition follow whether a weapon is held.</summary>
    public void HandleWeaponEquipped(bool isEquipped)
    {
        weaponFireButton?.SceneObject.SetActive(isEquipped);
        ammoDisplay?.SceneObject.SetActive(isEquipped);
    }

    /// <summary>Shows the rounds left.</summary>
    public void HandleAmmoChanged(int currentAmmo)
    {
        if (ammoText is not null)
        {
            ammoText.Value = currentAmmo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void HandleWeaponPickup() => player?.PickupWeapon();

    public void HandleWeaponFire() => player?.UseWeapon();

    /// <summary>Jump; the player is fetched when the HUD is not bound yet.</summary>
    public void JumpClick()
    {
        player ??= CurrentPlayer();
        player?.playerMove?.Jump();
    }

    /// <summary>Crawl on or off.</summary>
    public void CrawlClick()
    {
        player ??= CurrentPlayer();
        player?.playerMove?.ToggleCrawl();
    }

    /// <summary>Hides every control that needs a held prop or a weapon, and binds the fixed buttons.</summary>
    public void SetupUI()
    {
        pickupButton?.SceneObject.SetActive(false);
        throwButton?.SceneObject.SetActive(false);
        if (forceSlider is not null)
        {
            forceSlider.FillAmount = 0f;
            forceSlider.SceneObject.SetActive(false);
        }

        crosshair?.SceneObject.SetActive(false);
        weaponPickupButton?.SceneObject.SetActive(false);
        weaponFireButton?.SceneObject.SetActive(false);
        ammoDisplay?.SceneObject.SetActive(false);
        btnJump.Bind(JumpClick);
        btnCrawl.Bind(CrawlClick);
        btnSetting.Bind(() => UIManager.Instance?.settingPanel?.Init());
    }

    protected override void OnWake() => SetupUI();

    protected override void OnEnabled()
    {
        if (bound)
        {
            RemoveAction();
            RefAction();
            ShowThrowState();
        }
    }

    protected override void OnDisabled() => RemoveAction();

    protected override void OnFrame()
    {
        if (bossThiefController is not null)
        {
            if (fillHpBar is not null)
            {
                fillHpBar.FillAmount = bossThiefController.Health == 0 ? 0f : bossThiefController.CurrentHealth / bossThiefController.Health;
            }

            if (txtHpBoss is not null)
            {
                txtHpBoss.Value = bossThiefController.CurrentHealth.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        if (player?.Damageable is { } health && fillHpPlayer is not null)
        {
            fillHpPlayer.FillAmount = health.HP == 0 ? 0f : health.HPPercent();
        }
    }

    // The throwing component reports a prop in reach only when the nearest one changes, so a prop that came into
    // reach before these subscriptions (the search starts with the player's set-up) is shown from its current state.
    private void ShowThrowState()
    {
        if (playerController is null)
        {
            return;
        }

        HandleThrowableNearby(playerController.HasNearbyThrowable);
        if (playerController.IsHoldingObject)
        {
            HandleObjectHeld(true);
        }
    }

    private static global::Player? CurrentPlayer() => ViewController.Instance?.gamePlayView?.Data?.PlayerController?.Player;
}
