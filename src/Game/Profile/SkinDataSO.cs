using Marrowby.Engine;

namespace _Marrowby.Scripts.Data;

/// <summary>The skin catalogue: each <see cref="SkinType"/> with its visuals and avatar, in the designer's order.</summary>
public class SkinDataSO : ConfigAsset
{
    /// <summary>Nothing reads it.</summary>
    public List<SkinData> skinDatas = [];

    /// <summary>The catalogue; its enumeration order is the order entries were added.</summary>
    public Dictionary<SkinType, SkinData> skinDatadict = [];

    /// <summary>The entry for the skin; null, with an error, when the catalogue lacks it.</summary>
    public SkinData? GetSkinData(SkinType skinType)
    {
        if (skinDatadict.TryGetValue(skinType, out var data))
        {
            return data;
        }
        Log.Error($"The skin catalogue has no entry for {skinType}.", this);
        return null;
    }

    public CharacterVisualConfig? GetCharacterVisualConfig(SkinType skinType) => GetSkinData(skinType)?.characterVisualConfig;

    public Dictionary<SkinType, SkinData> GetAllSkinDatas() => skinDatadict;

    /// <summary>Authoring aid: sets every entry's type to its key.</summary>
    public void SetSkinType()
    {
        foreach (var (key, data) in skinDatadict)
        {
            data.skinType = key;
        }
    }

    /// <summary>The entries that are not the default skin and are still locked, in catalogue order.</summary>
    public Dictionary<SkinType, SkinData> GetSkinNoUnlocked()
    {
        var result = new Dictionary<SkinType, SkinData>();
        var shop = GameManager.Instance?.shopProfile;
        foreach (var (key, data) in skinDatadict)
        {
            if (data.skinType != SkinType.Default && shop is not null && !shop.IsSkinUnlocked(key))
            {
                result[key] = data;
            }
        }
        return result;
    }
}
