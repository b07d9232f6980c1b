using Marrowby.Engine;

namespace _Marrowby.Scripts.Player;

/// <summary>
/// The unlocked skins (<see cref="SkinType.Default"/> first, then in unlock order) and the equipped one,
/// kept in stored settings: "lsuk" holds the list's integer values joined by commas, "lsc" the equipped skin.
/// </summary>
public class ShopProfile
{
    public List<SkinType> listSkinUnlocked = [SkinType.Default];

    public SkinType skinCurrent;

    public string keySkinUnlocked = "lsuk";

    public string keySkinCurrent = "lsc";

    public ShopProfile()
    {
        listSkinUnlocked = [SkinType.Default];
        Load();
    }

    /// <summary>Raised after a successful equip.</summary>
    public Action<SkinType>? OnSkinEquipped;

    /// <summary>Declared for listeners; no operation raises it.</summary>
    public Action<SkinType>? OnSkinUnlocked;

    /// <summary>Reads the list and the equipped skin; an equipped skin that is not unlocked falls back to the default and is saved.</summary>
    public void Load()
    {
        LoadUnlockedSkinsFromPrefs();
        skinCurrent = (SkinType)PrefsUtils.GetInt(keySkinCurrent, 0);
        if (!listSkinUnlocked.Contains(skinCurrent))
        {
            skinCurrent = SkinType.Default;
            Save();
        }
    }

    /// <summary>Rebuilds the list from the stored text, skipping pieces that are not known, new, non-default skins.</summary>
    public void LoadUnlockedSkinsFromPrefs()
    {
        listSkinUnlocked = [SkinType.Default];
        var stored = PrefsUtils.GetString(keySkinUnlocked, "");
        if (string.IsNullOrEmpty(stored))
        {
            return;
        }
        foreach (var piece in stored.Split(','))
        {
            if (!int.TryParse(piece.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value))
            {
                continue;
            }
            var skin = (SkinType)value;
            if (!Enum.IsDefined(skin) || skin == SkinType.Default || listSkinUnlocked.Contains(skin))
            {
                continue;
            }
            listSkinUnlocked.Add(skin);
        }
    }

    /// <summary>The same as <see cref="LoadUnlockedSkinsFromPrefs"/>.</summary>
    public void LoadUnlockSkin() => LoadUnlockedSkinsFromPrefs();

    public void Save()
    {
        var joined = string.Join(",", listSkinUnlocked.Select(skin => ((int)skin).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        PrefsUtils.SetString(keySkinUnlocked, joined);
        PrefsUtils.SetInt(keySkinCurrent, (int)skinCurrent);
        Log.Info($"Saved skin data - Unlocked: {listSkinUnlocked.Count}, Equipped: {skinCurrent}");
    }

    /// <summary>Adds the skin and saves; false, writing nothing, when it was already unlocked.</summary>
    public bool UnlockSkin(SkinType skinType)
    {
        if (listSkinUnlocked.Contains(skinType))
        {
            return false;
        }
        listSkinUnlocked.Add(skinType);
        Save();
        return true;
    }

    public void UnlockAllSkins()
    {
        foreach (var skin in Enum.GetValues<SkinType>())
        {
            UnlockSkin(skin);
        }
    }

    /// <summary>Equips an unlocked skin that is not already equipped, saves and raises <see cref="OnSkinEquipped"/>.</summary>
    public bool EquipSkin(SkinType skinType)
    {
        if (!IsSkinUnlocked(skinType))
        {
            Log.Error($"Cannot equip skin {skinType} - skin is not unlocked!");
            return false;
        }
        if (skinType == skinCurrent)
        {
            Log.Warning($"Skin {skinType} is already equipped!");
            return false;
        }
        skinCurrent = skinType;
        Log.Info($"Equipped skin: {skinType}");
        Save();
        OnSkinEquipped?.Invoke(skinType);
        return true;
    }

    public bool IsSkinUnlocked(SkinType skinType) => skinType == SkinType.Default || listSkinUnlocked.Contains(skinType);

    public bool IsSkinEquipped(SkinType skinType) => skinType == skinCurrent;

    /// <summary>A locked skin picked uniformly, or the default (with a warning) when every skin is unlocked.</summary>
    public SkinType GetRandomLockedSkin()
    {
        var locked = Enum.GetValues<SkinType>().Where(skin => !IsSkinUnlocked(skin)).ToList();
        if (locked.Count == 0)
        {
            Log.Warning("All skins are already unlocked.");
            return SkinType.Default;
        }
        return locked[Rng.Range(0, locked.Count)];
    }
}
