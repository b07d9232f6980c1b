/*
 * Turns the map list into config assets, in the list's order. Create makes one start and one end
 * stage and passes both to Map for each definition, so a change to either asset reaches every map.
 * An empty list gives a tree without modes.
 */
using _Marrowby.Scripts.ModeControl;
using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.Modes;

/// <summary>Builds the packaged mode tree from the map list: one map entry with one stage each, sharing one start stage.</summary>
public static class ModeTree
{
    public static GameModeManagerCSO Create(IReadOnlyList<MapDefinition> maps)
    {
        var start = ConfigAsset.Create<StartStage_NormalSO>();
        var end = ConfigAsset.Create<EndStage_NormalSO>();
        return ConfigAsset.Create<GameModeManagerCSO>(tree =>
            tree.gameModes = [.. maps.Select(map => Map(map, start, end))]);
    }

    private static GameModeCSO Map(MapDefinition map, StartStage_GameModeSO start, EndStage_GameModeCSO end)
    {
        // BuildLevel makes the level template here; the map's Build waits until a copy wakes.
        var stage = ConfigAsset.Create<GameMode_ConfigCSO>(s => s._prefab = map.BuildLevel());
        return ConfigAsset.Create<GameModeCSO>(mode =>
        {
            // Name takes the id, such as pilfrey2, and _name the title, Magpie Crescent.
            mode.Name = map.Id;
            mode._name = map.Name;
            mode._icon = MapPictures.Of(map);
            mode._gamePlayType = map.PlayType;
            mode._modeType = map.ModeType;
            mode._candyRequire = map.Price;
            mode._config = [stage];
            mode._startStage = start;
            mode._endStage = end;
        });
    }
}
