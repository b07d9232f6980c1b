using _Marrowby.Scripts.Data;
using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.Flow;

/// <summary>The skin catalogue: every skin with its avatar, in shop order.</summary>
public static class Skins
{
    /// <summary>Builds the catalogue; the character visuals come from <paramref name="visuals"/> when the character content gives them.</summary>
    public static SkinDataSO Create(Func<SkinType, CharacterVisualConfig?>? visuals = null) => ConfigAsset.Create<SkinDataSO>(catalogue =>
    {
        foreach (var skin in Enum.GetValues<SkinType>())
        {
            var data = new SkinData { skinType = skin, avt = Avatars.Of(skin), characterVisualConfig = visuals?.Invoke(skin) };
            catalogue.skinDatas.Add(data);
            catalogue.skinDatadict[skin] = data;
        }
    });
}
