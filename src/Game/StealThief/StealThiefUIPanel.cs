using _Marrowby.Scripts.Carry;
using _Marrowby.Scripts.UI;
using Marrowby.Engine;

namespace _Marrowby.Scripts.StealThief;

/// <summary>
/// The steal-thief HUD: money against the target, the phase countdown, the grandmother's state, the chase
/// warning, the action buttons, the carry button for loot in reach and the two rewarded offers.
/// Its listeners end with the panel, so a destroyed HUD is never called.
/// </summary>
public class StealThiefUIPanel : StealRoundHud
{
    /// <summary>Money counter.</summary>
    public Text? txtMoney;

    /// <summary>Last target read from the money manager.</summary>
    public int MoneyMax;

    /// <summary>The round's money, set by <see cref="SetInfo"/>.</summary>
    public MoneyManager? moneyManager;

    /// <summary>The round manager.</summary>
    public StealThiefManager? stealThiefManager;

    /// <summary>Pick up the loot object in reach.</summary>
    public Button? btnCarry;

    /// <summary>The carry button's parent, shown while a loot object is in reach.</summary>
    public SceneObject? carryButtonContainer;

    /// <summary>The player's carry component, taken by <see cref="InitCarrySystem"/>.</summary>
    public PlayerCarry? playerCarry;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        ListenTo(StealThiefManager.Instance);
        BindCommonButtons();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        StopListening();
        UnhookCarry();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (stealThiefManager is null)
        {
            stealThiefManager = StealThiefManager.Instance;
        }
        else
        {
            ShowTimeLeft(stealThiefManager.Timer);
        }
    }

    /// <summary>Once the player exists: shows the panel, takes the round's references and sets the counter and carry button up.</summary>
    public void SetInfo()
    {
        Show();
        stealThiefManager = StealThiefManager.Instance;
        moneyManager = stealThiefManager?.moneyManager;
        MoneyMax = moneyManager?.MoneyMax ?? 0;
        player = stealThiefManager?.player;
        ActiveWarring(false);
        ShowAbility(false, null);
        InitCarrySystem();
        UpdateMoney(moneyManager?.MoneyCur ?? 0);
    }

    /// <summary>Shows the count against the round's target, as "7/20".</summary>
    public void UpdateMoney(int money)
    {
        if ((stealThiefManager ?? StealThiefManager.Instance)?.moneyManager is { } manager)
        {
            MoneyMax = manager.MoneyMax;
        }

        if (txtMoney is not null)
        {
            txtMoney.Value = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{money}/{MoneyMax}");
        }
    }

    /// <summary>Connects the carry button to the player's carry component; the button starts hidden.</summary>
    public void InitCarrySystem()
    {
        if (player is null || player.SceneObject.GetComponent<PlayerCarry>() is not { } carry)
        {
            return;
        }

        UnhookCarry();
        playerCarry = carry;
        Bind(btnCarry, OnCarryClicked);
        carry.OnCarryableDetected += OnCarryableDetected;
        carry.OnCarryableOutOfRange += OnCarryableOutOfRange;
        carry.OnCarryStarted += OnCarryStarted;
        HideCarryButton();

        // Loot found before the HUD was bound, such as a piece beside the spawn, raised its event unheard.
        if (!carry.IsCarrying && carry.NearestCarryable is { } inReach)
        {
            OnCarryableDetected(inReach);
        }
    }

    /// <summary>A loot object came within reach.</summary>
    public void OnCarryableDetected(ICarryable carryable) => ShowCarryButton();

    /// <summary>No loot object is in reach any more.</summary>
    public void OnCarryableOutOfRange() => HideCarryButton();

    /// <summary>The player picked an object up.</summary>
    public void OnCarryStarted(ICarryable carryable) => HideCarryButton();

    /// <summary>The carry button: picks up what is in reach, then offers an ad break either way.</summary>
    public void OnCarryClicked()
    {
        if (playerCarry is null)
        {
            return;
        }

        AudioManager.Instance?.PlaySfx(SoundName.Click, false);
        playerCarry.TryCarryObject();
        UIManager.Instance?.ShowAdsBreak();
    }

    /// <summary>Shows the carry button.</summary>
    public void ShowCarryButton() => carryButtonContainer?.SetActive(true);

    /// <summary>Hides the carry button.</summary>
    public void HideCarryButton() => carryButtonContainer?.SetActive(false);

    /// <inheritdoc />
    protected override global::Player? RoundPlayer() => stealThiefManager?.player;

    /// <inheritdoc />
    protected override void HighlightLoot() => (stealThiefManager ?? StealThiefManager.Instance)?.moneyManager?.XrayMoney();

    /// <inheritdoc />
    protected override void StartNight() => (stealThiefManager ?? StealThiefManager.Instance)?.StartSleep();

    private void UnhookCarry()
    {
        if (playerCarry is null)
        {
            return;
        }

        playerCarry.OnCarryableDetected -= OnCarryableDetected;
        playerCarry.OnCarryableOutOfRange -= OnCarryableOutOfRange;
        playerCarry.OnCarryStarted -= OnCarryStarted;
    }
}
