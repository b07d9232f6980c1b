/*
 * Compares the keys drawn on the tutorial pages with the keys that the matching round HUDs listen
 * to. The test builds the round interface and the panels on one canvas, pairs each tutorial page
 * with its HUD roots, and collects a set of key names from both sides. The world runs on a manual
 * clock and is entered for the length of the test.
 */
using _Marrowby.Scripts.UI.HomeAloneController;
using Marrowby.Content.Flow;
using Marrowby.Content.UI;

namespace Marrowby.Content.Tests.UI;

/// <summary>Each play type's how-to-play picture shows every key that its round's buttons answer to.</summary>
public sealed class TutorialPictureTests : IDisposable
{
    private readonly World _world = new(new WorldSetup { Clock = new ManualClock() });
    private readonly IDisposable _scope;

    public TutorialPictureTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Every_key_of_a_round_hud_is_drawn_on_its_play_type_tutorial_page()
    {
        var canvas = PanelKit.Canvas("Canvas", 10);
        var ui = canvas.SceneObject.AddComponent<UIManager>();
        RoundDressing.AddRoundUi(ui, canvas);
        GameplayPanels.Build(ui, canvas);
        var tutorial = ui.tutorialPanel!;
        var homeAlone = SceneObject.FindAll<UIHomeAloneMain>().Single();

        var pages = new (SceneObject? Page, Component[] Hud)[]
        {
            (tutorial._tutorialCandy, [ui.stealCandyUIPanel!, ui.candyProcessUI!]),
            (tutorial._tutorialLoot, [ui.stealThiefUIPanel!, ui.moneyProcessUI!]),
            (tutorial._tutorialDefence, [homeAlone]),
        };
        foreach (var (page, hud) in pages)
        {
            // Only texts whose parent's name starts with "Key " count as drawn keys; other wording
            // on the page is ignored.
            var drawn = page!.GetComponentsInChildren<Text>(true)
                .Where(text => text.Transform.Parent!.Name.StartsWith("Key ", StringComparison.Ordinal))
                .Select(text => text.Value)
                .ToHashSet();
            var used = hud.SelectMany(root => root.SceneObject.GetComponentsInChildren<KeyButton>(true))
                .Select(button => button.key)
                .ToHashSet();
            // Without this an empty set would let the next check pass with nothing compared.
            Assert.NotEmpty(used);
            // Escape is drawn as "Esc"; other keys must appear under their enum names.
            Assert.All(used, key => Assert.Contains(key == Key.Escape ? "Esc" : key.ToString(), drawn));
            Assert.Contains(drawn, static key => key is "WASD" or "Arrows");
        }
    }
}
