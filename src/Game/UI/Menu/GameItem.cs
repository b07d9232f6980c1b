using _Marrowby.Scripts.ModeControl;
using Marrowby.Engine;
using Plinth;

/// <summary>
/// One map tile. A map unlocks, for good and without spending, once the play type's balance reaches its
/// price, after a rewarded advertisement, or while the debug unlock is on; one stored lock serves every map
/// of the same mode type and play type.
/// </summary>
public class GameItem : Component
{
    public const string UnlockPlacement = "UnlockMode";

    public Image? _icon;

    public Text? _nameTxt;

    public Button? _gameBtn;

    /// <summary>The map is locked.</summary>
    public bool isLooking;

    public Image? boderLook;

    public Image? UnlockBoder;

    public SceneObject? OverlayLook;

    public Image? IconCandyLook;

    public Button? btnUnlock;

    /// <summary>"klstm" on a fresh tile; the tile's lock key once initialised.</summary>
    public string KeyLockStateMode = "klstm";

    public GameModeCSO? _mode;

    public void Initialize(int _idSlot, GameModeCSO mode, Action? OnClick)
    {
        KeyLockStateMode += mode._modeType.ToString() + mode._gamePlayType;
        isLooking = PrefsUtils.GetBool(KeyLockStateMode, true);
        var manager = GameManager.Instance;
        if (PlayTypeInfo.IsKnown(mode._gamePlayType) && manager is not null)
        {
            if (PlayTypeInfo.Balance(mode._gamePlayType, manager.playerProfile) >= mode._candyRequire || manager.IsHack)
            {
                isLooking = false;
                PrefsUtils.SetBool(KeyLockStateMode, false);
            }
        }
        _mode = mode;
        UpdateUI();
        if (_icon is not null)
        {
            _icon.Sprite = mode._icon;
        }
        _gameBtn.Bind(() =>
        {
            OnClick?.Invoke();
            // A second tap on the same tile does nothing.
            if (_gameBtn is not null)
            {
                _gameBtn.Interactable = false;
            }
        });
        btnUnlock.Bind(UnlockByAds);
    }

    public void UpdateUI()
    {
        if (_mode is null)
        {
            return;
        }
        if (_nameTxt is not null)
        {
            _nameTxt.Value = isLooking ? _mode._candyRequire.ToString(System.Globalization.CultureInfo.InvariantCulture) : _mode._name;
        }
        IconCandyLook?.SceneObject.SetActive(isLooking);
        boderLook?.SceneObject.SetActive(false);
        UnlockBoder?.SceneObject.SetActive(!isLooking);
        if (_gameBtn is not null)
        {
            _gameBtn.Interactable = !isLooking;
        }
        OverlayLook?.SetActive(isLooking);
    }

    public void UnlockByAds() => PlinthAdsSdk.ShowRewarded(completed =>
    {
        if (!completed)
        {
            return;
        }
        isLooking = false;
        PrefsUtils.SetBool(KeyLockStateMode, false);
        UpdateUI();
    }, UnlockPlacement, []);
}
