using _Marrowby.Scripts.ModeControl;
using Marrowby.Content.Modes;
using Marrowby.Content.Flow;
using Marrowby.Engine;
using Plinth;

namespace Marrowby.Content;

/// <summary>
/// The game's world: scenes 0 (splash), 1 (menu) and 2 (gameplay), the packaged mode tree and the SDK's
/// configuration. A host makes the world from <see cref="CreateSetup"/> and adds its own services
/// (window input, speakers, data folder) with <see cref="WorldSetup.With{T}(T)"/>.
/// </summary>
public static class MarrowbyGame
{
    /// <summary>Everything the world is made of, given by the areas that own each part.</summary>
    public sealed class Parts
    {
        /// <summary>The playable maps, in menu order.</summary>
        public IReadOnlyList<MapDefinition> Maps { get; init; } = [];

        /// <summary>The live builders of the maps' levels; without them, each map's own.</summary>
        public LevelBuilders? Builders { get; init; }

        /// <summary>Puts the round's HUD under the gameplay scene's panel manager.</summary>
        public Action<UIManager, Transform>? RoundUi { get; init; }

        /// <summary>Adds what else the gameplay scene holds beside the level (the camera rig).</summary>
        public Action<Scene>? GameplayExtras { get; init; }
    }

    /// <summary>The game as shipped: every map.</summary>
    public static Parts Shipped => new()
    {
        Maps = Maps.All,
        RoundUi = RoundDressing.AddRoundUi,
        GameplayExtras = RoundDressing.AddCameraRig,
    };

    /// <summary>The world of the game; without <paramref name="parts"/> the shipped game.</summary>
    public static WorldSetup CreateSetup(Parts? parts = null, IClock? clock = null, int seed = 1, ILogSink? logSink = null)
    {
        parts ??= Shipped;
        var scenes = new SceneCatalog(Flow.SplashScene.Definition, MenuScene.Definition, GameplayScene.Definition(parts.RoundUi, parts.GameplayExtras));
        var assets = new AssetCatalog();
        assets.Register(GameModeManagerCSO.ResourceName, () => ModeTree.Create(parts.Maps));
        var setup = new WorldSetup { Clock = clock ?? new ManualClock(), Seed = seed, LogSink = logSink, Scenes = scenes, Assets = assets };
        return setup.With(parts.Builders ?? new LevelBuilders(parts.Maps)).WithPlinth();
    }
}
