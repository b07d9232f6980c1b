/*
 * Init takes the profile and catalogue from the game manager, rebuilds the tiles and selects the
 * equipped skin. From then on a tile's click changes the selection, and the equip and unlock
 * buttons act on it. The selected skin type decides what is equipped or unlocked, while the
 * selected tile only carries the outline. After each change RefreshUI brings tiles and buttons
 * back in line with the profile.
 */
using _Marrowby.Scripts.Data;
using _Marrowby.Scripts.Player;
using _Marrowby.Scripts.UI;
using Korvane.UI;
using Marrowby.Engine;
using Plinth;

/// <summary>
/// The skin shop: a tile per catalogue entry, a preview of the selected skin, and equip or unlock. A locked
/// skin is unlocked by a rewarded advertisement and equipped at once.
/// </summary>
public class ShopPanel : BaseUI
{
    public const string UnlockPlacement = "unlock_skin";

    public Button? btnClose;

    public Button? btnEquip;

    public Button? btnBuy;

    public SkinItemUI? skinItemPrefab;

    public Transform? skinGridParent;

    public SkinType selectedSkinType;

    public SkinItemUI? currentSelectedItem;

    public List<SkinItemUI> skinItems = [];

    public ShopProfile? shopProfile;

    public SkinDataSO? skinDataSo;

    public Image? imgSkinPreview;

    /// <summary>Opens the shop on the equipped skin, with the button that fits it.</summary>
    public void Init()
    {
        var manager = GameManager.Instance;
        if (manager is null)
        {
            return;
        }
        shopProfile = manager.shopProfile;
        skinDataSo = manager.skinDataSO;
        selectedSkinType = shopProfile.skinCurrent;
        // Dropped first because the tile chosen at the last opening is about to be cleared with
        // the rest of the grid.
        currentSelectedItem = null;
        if (imgSkinPreview is not null)
        {
            imgSkinPreview.Sprite = skinDataSo?.GetSkinData(selectedSkinType)?.avt;
        }
        AddListeners();
        CreateSkinItems();
        // The selection starts on the equipped skin: its tile wears the frame, and the equip and unlock
        // buttons follow it from the first frame on.
        currentSelectedItem = skinItems.Find(t => t._skinData?.skinType == selectedSkinType);
        RefreshUI();
        Show();
    }

    public void AddListeners()
    {
        btnClose.Bind(() =>
        {
            ButtonBinding.PlayClick();
            Hide();
        });
        btnBuy.Bind(() =>
        {
            ButtonBinding.PlayClick();
            UnlockSkin();
        });
        btnEquip.Bind(() =>
        {
            ButtonBinding.PlayClick();
            EquipSkin();
        });
    }

    public void CreateSkinItems()
    {
        if (skinGridParent is not null)
        {
            GameObjectUtils.ClearAllChild(skinGridParent);
        }
        // The list must be emptied along with the grid, or RefreshUI would go on touching tiles
        // from the previous opening.
        skinItems.Clear();
        foreach (var entry in skinDataSo?.GetAllSkinDatas().Values ?? Enumerable.Empty<SkinData>())
        {
            CreateSkinItem(entry);
        }
    }

    public void CreateSkinItem(SkinData skinData)
    {
        // Without a template, grid or profile no tile is made, yet the shop still opens with its
        // preview and buttons.
        if (skinItemPrefab is null || skinGridParent is null || shopProfile is null)
        {
            return;
        }
        var item = Instantiate(skinItemPrefab, skinGridParent);
        item.Init(skinData, shopProfile, OnSkinSelected);
        skinItems.Add(item);
    }

    public void OnSkinSelected(SkinItemUI skinItemUI)
    {
        ButtonBinding.PlayClick();
        currentSelectedItem = skinItemUI;
        // A tile without data selects the default skin.
        selectedSkinType = skinItemUI._skinData?.skinType ?? SkinType.Default;
        if (imgSkinPreview is not null)
        {
            imgSkinPreview.Sprite = skinItemUI._skinData?.avt;
        }
        UpdateVisualButton(shopProfile?.IsSkinUnlocked(selectedSkinType) ?? false);
        RefreshUI();
    }

    /// <summary>
    /// Exactly one of the two states applies, so an unlocked skin offers equip and a locked one
    /// offers unlock, never both.
    /// </summary>
    public void UpdateVisualButton(bool isUnlocked)
    {
        btnEquip?.SceneObject.SetActive(isUnlocked);
        btnBuy?.SceneObject.SetActive(!isUnlocked);
    }

    public void RefreshUI()
    {
        foreach (var item in skinItems)
        {
            item.RefreshVisualEquipped();
            // Every outline is switched off before the selected one is switched on, so the
            // previous selection needs no tracking.
            item.ActivateOutline(false);
        }
        // The outline is applied only to a tile of the current list; one from an earlier build is
        // ignored.
        if (currentSelectedItem is not null && skinItems.Contains(currentSelectedItem))
        {
            currentSelectedItem.ActivateOutline(true);
        }
        UpdateVisualButton(shopProfile?.IsSkinUnlocked(selectedSkinType) ?? false);
    }

    public void UnlockSkin()
    {
        // The skin is copied before the advertisement starts, because the callback may run after
        // the selection has changed; the skin unlocked is the one asked for.
        var skin = selectedSkinType;
        PlinthAdsSdk.ShowRewarded(completed =>
        {
            // An advertisement that was not completed changes nothing, and the unlock button stays
            // available.
            if (!completed || shopProfile is null)
            {
                return;
            }
            shopProfile.UnlockSkin(skin);
            shopProfile.EquipSkin(skin);
            RefreshUI();
        }, UnlockPlacement, []);
    }

    /// <summary>
    /// Equipping leaves the selection alone; the refresh moves the checkmark to the newly equipped
    /// skin's tile.
    /// </summary>
    public void EquipSkin()
    {
        shopProfile?.EquipSkin(selectedSkinType);
        RefreshUI();
    }
}
