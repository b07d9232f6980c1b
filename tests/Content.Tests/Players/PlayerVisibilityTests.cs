/*
 * Checks the aids that keep the house player visible: silhouettes on its model parts and the
 * outline detector that looks from its head. One test plays a scene in which a wall is put into
 * the camera's line of sight and taken away again. The other never steps the world and inspects
 * the built template and the skin models directly.
 */
using Korvane.Core.Runtime.TickManager;
using Marrowby.Content.Houses;
using Marrowby.Content.Modes;
using Marrowby.Content.Player;

namespace Marrowby.Content.Tests.Players;

/// <summary>The house player's visibility aids, in a room with a wall between the camera and the player.</summary>
public sealed class PlayerVisibilityTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly World _world = new(new WorldSetup { Seed = 3 });
    private readonly IDisposable _scope;

    /// <summary>
    /// Entered before any test body runs, since the tests create scene objects straight away.
    /// </summary>
    public PlayerVisibilityTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void The_player_shows_as_a_silhouette_only_while_a_wall_stands_between_it_and_the_camera()
    {
        HouseLayers.Define();
        new SceneObject("Ticks").AddComponent<TickManager>();
        var floor = new SceneObject("Floor") { Layer = HouseLayers.Floor };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 1.5f, -6f);
        // The line of sight falls from y = 1.5 at z = -6 to 0.6 at the player, so it passes z = -3
        // at about 1.05, well inside the wall added there later.
        camera.Transform.LookAt(new Vector3(0f, 0.6f, 0f));
        var player = EngineObject.Instantiate(PlayerTemplate.Build(Maps.HouseLayersForPlayer), Vector3.Zero, Quaternion.Identity);
        var parts = player.GetComponentsInChildren<SilhouetteController>(true);
        _world.Step(10, Frame);
        // Both DoesNotContain and All pass on an empty list, so the parts must be shown to exist
        // first.
        Assert.NotEmpty(parts);
        Assert.DoesNotContain(parts, static part => part.isSilhouetteActive);

        var wall = new SceneObject("Wall") { Layer = HouseLayers.Wall };
        wall.Transform.Position = new Vector3(0f, 1.5f, -3f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.2f);
        // The silhouettes have five frames, 0.1 s, to follow the change, and the same again after
        // the wall is destroyed.
        _world.Step(5, Frame);
        Assert.All(parts, static part => Assert.True(part.isSilhouetteActive, part.Name));

        EngineObject.Destroy(wall);
        _world.Step(5, Frame);
        Assert.DoesNotContain(parts, static part => part.isSilhouetteActive);
    }

    [Fact]
    public void Every_skin_and_the_default_model_carry_silhouettes_and_the_player_an_outline_detector_looking_from_its_head()
    {
        var player = PlayerTemplate.Build(Maps.HouseLayersForPlayer);
        var detector = player.GetComponent<OptimizedOutlineDetector>()!;
        Assert.Same(player.pointLookAt, detector.rayTarget);
        // The player's own body must not block its sight lines.
        Assert.Equal(0, detector.raycastLayerMask & (1 << HouseLayers.Player));
        // Each skin brings its own model, so silhouettes on one say nothing of the next; inactive
        // parts are included through the true argument.
        foreach (var skin in Flow.Skins.Create().skinDatas)
        {
            var model = skin.characterVisualConfig!.SceneObject;
            var drawn = model.GetComponentsInChildren<MeshRenderer>(true);
            Assert.All(drawn, part => Assert.NotNull(part.GetComponent<SilhouetteController>()));
        }
    }
}
