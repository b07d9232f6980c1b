/*
 * Draws one catalogue entry from the shop profile, which it asks again at every refresh instead of
 * remembering whether the skin is owned or worn. The shop initialises the tile, then drives its
 * refresh and outline, and gets the tile itself back on a click.
 */
using _Marrowby.Scripts.Data;
using _Marrowby.Scripts.Player;
using Marrowby.Engine;

namespace _Marrowby.Scripts.UI;

/// <summary>One tile of the skin shop: the avatar, an equipped checkmark, a lock and a selection outline.</summary>
public class SkinItemUI : Component
{
    public Button? SelectSkin;

    public Image? iconSkin;

    public Image? EquipCheckmark;

    public SceneObject? LockIcon;

    public Image? iconOutline;

    public ShopProfile? shopProfile;

    public SkinData? _skinData { get; set; }

    public void Init(SkinData skinData, ShopProfile _skinManager, Action<SkinItemUI>? onSkinSelected)
    {
        // Data and profile must be set before the refresh below, which does nothing while either
        // is missing.
        _skinData = skinData;
        shopProfile = _skinManager;
        RefreshVisualEquipped();
        if (iconSkin is not null)
        {
            iconSkin.Sprite = skinData.avt;
        }
        SelectSkin.Bind(() => onSkinSelected?.Invoke(this));
    }

    public void RefreshVisualEquipped()
    {
        if (_skinData is null || shopProfile is null)
        {
            return;
        }
        EquipCheckmark?.SceneObject.SetActive(shopProfile.IsSkinEquipped(_skinData.skinType));
        LockIcon?.SetActive(!shopProfile.IsSkinUnlocked(_skinData.skinType));
    }

    public void ActivateOutline(bool active) => iconOutline?.SceneObject.SetActive(active);
}
