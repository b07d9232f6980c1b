using _Marrowby.Scripts;
using Korvane.UI;
using Marrowby.Engine;

/// <summary>A random gift handed out by the ad-break offer; the round goes on behind it.</summary>
public class RewardPopup : BaseUI
{
    public Image? _rewardImage;

    public Button? _btnClaim;

    public Text? txtAmount;

    public RewardRate? _rewardRate;

    /// <summary>The skin rolled for a skin gift, so that the skin granted is the one shown.</summary>
    public SkinType _skinType;

    /// <summary>Rolls a gift and shows it; a table that yields nothing opens nothing.</summary>
    public void Init()
    {
        var manager = GameManager.Instance;
        _rewardRate = manager?.RewardRateSO?.GetRewardRateByRate();
        if (manager is null || _rewardRate is null)
        {
            Log.Warning("The gift table gave nothing; no gift is shown.", this);
            return;
        }
        if (txtAmount is not null)
        {
            txtAmount.Value = "x" + _rewardRate.quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        var isSkin = _rewardRate.rewardType == RewardType.Skin;
        if (isSkin)
        {
            _skinType = manager.shopProfile.GetRandomLockedSkin();
        }
        if (_rewardImage is not null)
        {
            _rewardImage.Sprite = isSkin ? manager.skinDataSO?.GetSkinData(_skinType)?.avt : _rewardRate.icon;
            _rewardImage.SetNativeSize();
        }
        _btnClaim.Bind(ClaimReward);
        Show();
    }

    /// <summary>Pays the gift once; a second press on the same opening pays nothing.</summary>
    public void ClaimReward()
    {
        var reward = _rewardRate;
        if (reward is null)
        {
            return;
        }
        _rewardRate = null;
        GameManager.Instance?.RewardRateSO?.GetGiftReward(reward, _skinType);
        AudioManager.Instance?.PlaySfx(SoundName.SfxCollectGift, false);
        Hide();
    }
}
