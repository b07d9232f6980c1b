using Korvane.Core.Runtime.TickManager;
using Marrowby.Content.Cameras;
using Marrowby.Content.Houses;
using Marrowby.Content.Modes;
using Marrowby.Content.Player;

namespace Marrowby.Content.Tests.Players;

/// <summary>The player of the houses, with the houses' layers, against a wall.</summary>
public sealed class HouseLayerTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly World _world = new(new WorldSetup { Seed = 2 });
    private readonly IDisposable _scope;

    public HouseLayerTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Walking_and_jumping_into_a_wall_leaves_the_player_at_its_foot_instead_of_climbing_over_it()
    {
        HouseLayers.Define();
        new SceneObject("Ticks").AddComponent<TickManager>();
        var floor = new SceneObject("Floor") { Layer = HouseLayers.Floor };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        var wall = new SceneObject("Wall") { Layer = HouseLayers.Wall };
        wall.Transform.Position = new Vector3(0f, 1.6f, 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 3.2f, 0.2f);
        GameplayCameraRig.Build(HouseLayers.SightBlockers, LayerMask.Everything);
        var player = EngineObject.Instantiate(PlayerTemplate.Build(Maps.HouseLayersForPlayer), new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
        _world.Step(20, Frame);

        _world.GetSystem<InputSystem>().Enqueue(InputEvent.KeyPressed(Key.W));
        for (var i = 0; i < 6; i++)
        {
            _world.GetSystem<InputSystem>().Enqueue(InputEvent.KeyPressed(Key.Space));
            _world.Step(2, Frame);
            _world.GetSystem<InputSystem>().Enqueue(InputEvent.KeyReleased(Key.Space));
            _world.Step(25, Frame);
        }

        var at = player.Transform.Position;
        Assert.True(at.y < 0.3f && at.z > 1f && at.z < 2f, $"The player should stand at the wall's foot, not at {at} ({player.stateMove}).");
    }
}
