/*
 * Checks the skin catalogue as a whole: an entry for each skin type, each with a complete model
 * template and an avatar, and none sharing these with another skin.
 */
using Marrowby.Content.Characters;
using Marrowby.Content.Flow;

namespace Marrowby.Content.Tests;

public sealed class SkinCatalogueTests : WorldTest
{
    [Fact]
    public void EverySkinHasItsOwnModelTemplateWithTheHandBoneAndAnAvatar()
    {
        var catalogue = Skins.Create();

        // Compares in sequence, so the catalogue must list its skins in enum order as well as
        // cover them.
        Assert.Equal(Enum.GetValues<SkinType>(), catalogue.skinDatadict.Keys);
        foreach (var (skin, data) in catalogue.skinDatadict)
        {
            Assert.Equal(skin, data.skinType);
            var model = data.characterVisualConfig;
            Assert.NotNull(model);
            Assert.Equal(CharacterLooks.ForSkin(skin).Name, model.SceneObject.Name);
            Assert.True(model.SceneObject.IsTemplate, $"{skin}'s model should be an inert template, copied in when the round starts.");
            Assert.Equal(CharacterVisualConfig.RightHandBoneName, model.RightHand?.SceneObject.Name);
            Assert.NotNull(model.Animator);
            Assert.NotNull(data.avt);
        }
        // Two skins sharing a model would leave one fewer distinct value than entries, and the
        // counts would differ.
        Assert.Equal(catalogue.skinDatadict.Count, catalogue.skinDatadict.Values.Select(static d => d.characterVisualConfig).Distinct().Count());
        Assert.Equal(catalogue.skinDatadict.Count, catalogue.skinDatadict.Values.Select(static d => d.avt).Distinct().Count());
    }
}
