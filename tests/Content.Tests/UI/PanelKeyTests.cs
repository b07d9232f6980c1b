/*
 * Builds the gameplay panels and the duel HUD on one canvas and checks their keyboard shortcuts.
 * It first looks for a KeyButton on a fixed list of answer buttons, then walks the canvas panel by
 * panel to compare keys with the labels drawn beside them. The world that the scene objects need
 * comes from WorldTest.
 */
using Marrowby.Content.PoisonDuel;
using Marrowby.Content.UI;

namespace Marrowby.Content.Tests.UI;

public sealed class PanelKeyTests : WorldTest
{
    [Fact]
    public void Every_round_end_and_offer_button_takes_a_key_and_every_keyed_button_shows_its_key()
    {
        var ui = new SceneObject("Panels").AddComponent<UIManager>();
        var canvas = PanelKit.Canvas("Canvas", 10);
        GameplayPanels.Build(ui, canvas);
        DuelHud.Build(ui, canvas);

        Button?[] answers = [ui.winPanel!.BtnClaim, ui.winPanel.BtnClaimx2, ui.losePanel!.BtnHome, ui.losePanel.BtnRetry, ui.losePanel.BtnRevive,
            ui.adBreakPanel!.btnClaim, ui.adBreakPanel.btnClose, ui.rewardPopup!._btnClaim, ui.settingPanel!.btnHome];
        Assert.All(answers, static b => Assert.NotNull(b!.SceneObject.GetComponent<KeyButton>()));

        // Within one panel no two buttons share a key, and each shows the key that presses it.
        foreach (var panel in canvas.SceneObject.GetComponentsInChildren<Korvane.UI.BaseUI>(true))
        {
            var keyed = panel.SceneObject.GetComponentsInChildren<KeyButton>(true);
            // Dropping duplicates must not shorten the list, so two buttons on one key fail here.
            Assert.Equal(keyed.Length, keyed.Select(static k => k.key).Distinct().Count());
            foreach (var key in keyed)
            {
                // Single throws unless the button has exactly one text named KeyLabel.
                var hint = key.SceneObject.GetComponentsInChildren<Text>(true).Single(static t => t.SceneObject.Name == "KeyLabel");
                Assert.Equal(key.key, PanelKit.KeyOf(hint.Value));
            }
        }
    }
}
