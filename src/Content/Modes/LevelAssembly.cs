using _Marrowby.Scripts;
using _Marrowby.Scripts.Player;
using Marrowby.Content.Flow;
using Marrowby.Engine;

namespace Marrowby.Content.Modes;

/// <summary>
/// Scene glue on a level template's root: when the copy wakes it builds the map's live geometry and round
/// (which cannot live in a template: they bake their walkable surface) from the world's
/// <see cref="LevelBuilders"/>, puts the spawn point on the map's, and points the view controller, the
/// candy round and the level's controls at this level, all before the level view is set up.
/// </summary>
public sealed class LevelAssembly : Component
{
    /// <summary>The map whose builder runs.</summary>
    public string mapId = "";

    public Transform? spawnPoint;

    protected override void OnWake()
    {
        var view = GetComponent<GamePlayView>();
        var mark = OwnedTemplates.Mark();
        var spawn = World.Current.GetService<LevelBuilders>()?.Build(mapId, Transform);
        // The bots, props and effects the build made templates of go when the level does.
        OwnedTemplates.Claim(SceneObject, mark);
        if (spawn is not null && spawnPoint is not null)
        {
            spawnPoint.Position = spawn.Position;
            spawnPoint.Rotation = spawn.Rotation;
        }
        if (ViewController.Instance is { } views && view is not null)
        {
            views.gamePlayView = view;
        }
        // The candy round's retry puts the player back on this level's spawn point through its view.
        if (view is not null && GetComponentInChildren<_Marrowby.Scripts.ModeControl.StealCandyManager>(true) is { } round)
        {
            round.gamePlayView ??= view;
        }
        if (view is not null && UIManager.Instance is { } ui)
        {
            view.moveControlJoystick ??= ui.floatingJoystick;
            view.cameraControlJoystick ??= ui.touchField;
        }
    }

    /// <summary>Makes a level template for <paramref name="mapId"/> with the player view and the map view.</summary>
    public static GamePlayView Template(string mapId, global::Player? player, float startDelay)
    {
        var root = SceneObject.CreateTemplate("Level " + mapId);
        var assembly = root.AddComponent<LevelAssembly>();
        assembly.mapId = mapId;
        var view = root.AddComponent<GamePlayView>();

        var playerObject = new SceneObject("Player View");
        playerObject.Transform.SetParent(root.Transform, false);
        var playerView = playerObject.AddComponent<PlayerControllerView>();
        playerView.Player = player;
        var container = new SceneObject("Player Container");
        container.Transform.SetParent(playerObject.Transform, false);
        playerView.PlayerContainer = container.Transform;

        var mapObject = new SceneObject("Map View");
        mapObject.Transform.SetParent(root.Transform, false);
        var mapView = mapObject.AddComponent<MapControllerView>();
        mapView._timer = startDelay;
        var spawn = new SceneObject("Spawn Point");
        spawn.Transform.SetParent(mapObject.Transform, false);
        mapView.PlayerSpawnPoint = spawn.Transform;
        assembly.spawnPoint = spawn.Transform;

        view._views =
        [
            new Tessel.SubView { memberName = nameof(GamePlayController.PlayerController), target = playerView },
            new Tessel.SubView { memberName = nameof(GamePlayController.MapController), target = mapView },
        ];
        return view;
    }
}
