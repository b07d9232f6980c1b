using Marrowby.Content.Houses;

namespace Marrowby.Content.Tests.Cameras;

/// <summary>Decor that nobody bumps into is hidden by the follow camera while it stands before the player, and only then.</summary>
public sealed class DecorCameraTests : CameraRoom
{
    public DecorCameraTests()
    {
        Block("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(40f, 0.2f, 40f), HouseLayers.Floor);
    }

    [Fact]
    public void A_lamp_between_the_camera_and_the_player_is_hidden_and_shown_again_once_the_view_turns_away()
    {
        var room = new SceneObject("Room").Transform;
        // The camera hangs behind the player, toward -z; a floor lamp stands on that line, a plant ahead of the player.
        Furniture.Place(room, "lamp", new Vector3(0f, 0f, -1.8f), 0f);
        Furniture.Place(room, "plant", new Vector3(0.5f, 0f, 2f), 0f);
        var lamp = room.Find("lamp")!.SceneObject.GetComponentsInChildren<MeshRenderer>();
        var plant = room.Find("plant")!.SceneObject.GetComponentsInChildren<MeshRenderer>();
        Follow(0f);
        Stage.Step(60, Frame);

        Assert.All(lamp, part => Assert.False(part.Enabled));
        Assert.All(plant, part => Assert.True(part.Enabled));
        Assert.True(Physics.Linecast(Rig.cam!.Position, LookAt.Position, HouseLayers.CameraBlockers, QueryTriggerInteraction.Ignore) is false);

        Rig.Transform.Rotation = Quaternion.Euler(35f, 90f, 0f);
        Stage.Step(60, Frame);
        Assert.All(lamp, part => Assert.True(part.Enabled));
    }

    [Fact]
    public void Decor_beside_the_lens_or_across_the_line_to_the_feet_is_hidden_too()
    {
        Follow(0f);
        Stage.Step(60, Frame);
        var lens = Rig.cam!.Position;
        var room = new SceneObject("Room").Transform;
        // A lamp just beside the lens, off every line to the player; a ball low down, across only the line to the feet;
        // a plant off to the side, in the way of nothing.
        Furniture.Place(room, "lamp", new Vector3(lens.x + 0.5f, 0f, lens.z), 0f);
        Furniture.Place(room, "ball", new Vector3(0f, 0f, -1f), 0f);
        Furniture.Place(room, "plant", new Vector3(3f, 0f, -2f), 0f);
        Stage.Step(70, Frame);

        Assert.All(room.Find("lamp")!.SceneObject.GetComponentsInChildren<MeshRenderer>(), static part => Assert.False(part.Enabled));
        Assert.All(room.Find("ball")!.SceneObject.GetComponentsInChildren<MeshRenderer>(), static part => Assert.False(part.Enabled));
        Assert.All(room.Find("plant")!.SceneObject.GetComponentsInChildren<MeshRenderer>(), static part => Assert.True(part.Enabled));
    }

    [Theory]
    [InlineData(0f, 0f, -3f, true)]
    [InlineData(0f, 0f, 3f, false)]
    [InlineData(0f, 2f, -3f, false)]
    [InlineData(0f, 0f, -0.8f, true)]
    [InlineData(0f, 0f, -0.6f, false)]
    public void A_segment_crosses_a_box_only_between_its_ends(float x, float y, float z, bool crosses)
    {
        var box = new Bounds(new Vector3(0f, 0f, -1f), new Vector3(0.5f, 0.5f, 0.5f));
        Assert.Equal(crosses, CameraSeeThrough.Crosses(box, Vector3.Zero, new Vector3(x, y, z)));
    }
}
