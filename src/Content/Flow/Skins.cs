using _Marrowby.Scripts.Data;
using Marrowby.Content.Characters;
using Marrowby.Content.Player;
using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.Flow;

/// <summary>The skin catalogue: every skin with its model and avatar, in shop order.</summary>
public static class Skins
{
    /// <summary>
    /// Builds the catalogue. Each skin's model is a template of the shared rig in its costume, unless
    /// <paramref name="visuals"/> gives another; its avatar is painted now and replaced by a portrait of the
    /// model once a graphics device can draw one (<see cref="AvatarStudio"/>).
    /// </summary>
    public static SkinDataSO Create(Func<SkinType, CharacterVisualConfig?>? visuals = null) => ConfigAsset.Create<SkinDataSO>(catalogue =>
    {
        visuals ??= static skin => PlayerVisibility.WithSilhouette(CharacterRig.Template(CharacterLooks.ForSkin(skin)));
        foreach (var skin in Enum.GetValues<SkinType>())
        {
            var data = new SkinData { skinType = skin, avt = Avatars.Of(skin), characterVisualConfig = visuals(skin) };
            catalogue.skinDatas.Add(data);
            catalogue.skinDatadict[skin] = data;
        }
    });
}
