using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.Flow;

/// <summary>
/// Scene 2: the level creator, the view controller and the panel manager with every popup. The round's
/// HUD and the level itself come with the map: the round content puts its
/// HUD under the manager.
/// </summary>
public static class GameplayScene
{
    public const string Name = "Gameplay";

    public static SceneDefinition Definition(Action<UIManager, Transform>? addRoundUi = null, Action<Scene>? extras = null) => new(Name, scene =>
    {
        var mark = OwnedTemplates.Mark();
        var root = Build(addRoundUi);
        extras?.Invoke(scene);
        // The panels' templates go with the scene, which is built again for each round.
        OwnedTemplates.Claim(root, mark);
    });

    private static SceneObject Build(Action<UIManager, Transform>? addRoundUi)
    {
        var root = new SceneObject("Gameplay");
        root.AddComponent<GameCreator>();
        var views = new SceneObject("Views");
        views.Transform.SetParent(root.Transform, keepWorldPose: false);
        var viewController = views.AddComponent<ViewController>();

        var canvas = PanelKit.Canvas("Gameplay Canvas", 10);
        var ui = canvas.SceneObject.AddComponent<UIManager>();
        ui.background = Dimmer.Build(canvas);
        addRoundUi?.Invoke(ui, canvas);
        GameplayPanels.Build(ui, canvas);
        viewController.uiManager = ui;
        return root;
    }
}
