using Marrowby.Content.Houses;

namespace Marrowby.Content.Tests.Cameras;

/// <summary>The gameplay camera in a corridor narrower than its boom: it must keep off the walls and off the player's head.</summary>
public sealed class NarrowRoomCameraTests : CameraRoom
{
    /// <summary>Half the width of the corridor the camera stands still in, metres: narrower than any hall of the houses.</summary>
    private const float HalfWidth = 0.6f;

    /// <summary>Half the width of the corridor walked through, metres: still narrower than the houses' halls.</summary>
    private const float WalkHalfWidth = 0.8f;

    /// <summary>Closer than this to the look-at point the player's head fills the screen, metres.</summary>
    private const float HeadRoom = 1.5f;

    /// <summary>
    /// Closest the camera may come while the view turns past a wall under a ceiling, where it passes over the
    /// player from one side of the corridor to the other, metres.
    /// </summary>
    private const float TurningHeadRoom = 1f;

    public NarrowRoomCameraTests()
    {
        Block("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(4f, 0.2f, 40f), HouseLayers.Floor);
    }

    public static TheoryData<string, float, bool, float> Corridors => new()
    {
        // Facing a side wall, the boom runs straight into the other one half a metre back.
        { "facing a wall, open above", 90f, false, float.NaN },
        // Under a ceiling a rise alone meets it; the boom has to turn along the corridor.
        { "facing a wall, under a ceiling", 90f, true, float.NaN },
        { "looking along it, a dead end behind", 0f, true, -0.8f },
        { "looking along it from the corner", 40f, true, -0.8f },
    };

    [Theory]
    [MemberData(nameof(Corridors))]
    public void In_a_narrow_corridor_the_camera_keeps_off_the_walls_and_off_the_players_head(string place, float yaw, bool ceiling, float deadEnd)
    {
        Furnish(HalfWidth, ceiling, deadEnd);
        Follow(yaw);
        Stage.Step(120, Frame);

        var camera = Rig.cam!.Position;
        Assert.False(Inside(camera), $"{place}: the camera stands inside a wall at {camera}.");
        Assert.False(Physics.Linecast(LookAt.Position, camera, HouseLayers.CameraBlockers, QueryTriggerInteraction.Ignore), $"{place}: a wall stands between the player and the camera.");
        Assert.True(Vector3.Distance(camera, LookAt.Position) >= HeadRoom, $"{place}: the camera is {Vector3.Distance(camera, LookAt.Position):0.00} m from the player's head.");
    }

    [Fact]
    public void Walking_and_turning_in_a_corridor_the_camera_never_enters_a_wall_nor_jumps()
    {
        Furnish(WalkHalfWidth, ceiling: true, deadEnd: -0.8f);
        Follow(0f);
        Stage.Step(60, Frame);
        var last = Boom();
        var goal = Rig.GetComponent<CameraLift>()!.Goal;
        var changes = 0;
        var biggestTurn = 0f;
        for (var frame = 0; frame < 400; frame++)
        {
            // Walks 3 m/s up the corridor and back while the view turns through more than a full circle.
            var along = frame < 200 ? frame : 400 - frame;
            LookAt.Position = new Vector3(0.2f * MathF.Sin(frame * 0.05f), LookAtHeight, along * 3f * Frame);
            Rig.Transform.Rotate(new Vector3(0f, 1f, 0f), local: false);
            Stage.Step(1, Frame);

            var camera = Rig.cam!.Position;
            Assert.False(Inside(camera), $"frame {frame}: the camera stands inside a wall at {camera}.");
            Assert.True(Vector3.Distance(camera, LookAt.Position) >= TurningHeadRoom, $"frame {frame}: the camera is {Vector3.Distance(camera, LookAt.Position):0.00} m from the player's head.");
            biggestTurn = MathF.Max(biggestTurn, Vector3.Angle(Boom(), last));
            last = Boom();
            var now = Rig.GetComponent<CameraLift>()!.Goal;
            changes += now == goal ? 0 : 1;
            goal = now;
        }

        // The view turns a degree a frame and the lift at most about five more (its speed on both axes); a hop to
        // another pose turns it at once.
        Assert.True(biggestTurn < 7f, $"The camera jumped {biggestTurn:0.0} degrees round the player in one frame.");
        // A turn through a corridor changes the pose a few times a side; a lift that hops between two poses changes it most frames.
        Assert.True(changes < 60, $"The lift changed its pose {changes} times in 400 frames.");
    }

    public static TheoryData<string, float> BesideACar => new()
    {
        { "facing the wall, the car behind", 90f },
        { "facing along the gap", 0f },
        { "facing the car", 270f },
        { "half turned to the wall", 45f },
        { "half turned to the car", 225f },
    };

    // A garage: a car a metre and a quarter high on one side of the player, a wall a little way off on the other,
    // a ceiling above. The boom has to rise over the car or run along the gap, never end in the player's face.
    [Theory]
    [MemberData(nameof(BesideACar))]
    public void Between_a_car_and_a_wall_the_camera_keeps_off_the_players_head(string place, float yaw)
    {
        Block("Wall", new Vector3(0.7f, 1.6f, 0f), new Vector3(0.2f, 3.2f, 40f), HouseLayers.Wall);
        Block("Car", new Vector3(-1.6f, 0.65f, 0f), new Vector3(2f, 1.3f, 4f), HouseLayers.Wall);
        Block("Ceiling", new Vector3(0f, HouseKit.StoreyHeight - 0.1f, 0f), new Vector3(8f, 0.2f, 40f), HouseLayers.Floor);
        Follow(yaw);
        Stage.Step(120, Frame);

        var camera = Rig.cam!.Position;
        var lift = Rig.GetComponent<CameraLift>()!;
        var seen = $"{place}: camera at {camera}, rise {lift.Rise:0}, swing {lift.Swing:0}";
        Assert.False(Inside(camera), $"{seen}: inside a wall.");
        Assert.False(Physics.Linecast(LookAt.Position, camera, HouseLayers.CameraBlockers, QueryTriggerInteraction.Ignore), $"{seen}: something stands between the player and the camera.");
        Assert.True(Vector3.Distance(camera, LookAt.Position) >= HeadRoom, $"{seen}: {Vector3.Distance(camera, LookAt.Position):0.00} m from the player's head.");
    }

    [Fact]
    public void A_level_view_over_a_parked_car_does_not_look_through_its_drawn_cabin()
    {
        // A car parked across the way behind the player; the boom, held level, runs at the height of its glass cabin.
        var car = new SceneObject("Garage").Transform;
        Furniture.Place(car, "car", new Vector3(0f, 0f, -3.5f), 90f);
        Follow(0f);
        Rig.Transform.LocalRotation = Quaternion.Euler(-5f, 0f, 0f);
        Stage.Step(120, Frame);

        var cabin = car.Find("car")!.Find("Car cabin")!.SceneObject.GetComponent<BoxCollider>()!.Bounds;
        var camera = Rig.cam!.Position;
        var toCamera = camera - LookAt.Position;
        Assert.False(cabin.Contains(camera), $"the camera stands inside the cabin at {camera}.");
        Assert.False(cabin.IntersectRay(new Ray(LookAt.Position, toCamera.Normalized), out var along) && along <= toCamera.Length,
            $"the camera at {camera} looks at the player through the cabin.");
    }

    [Fact]
    public void Backed_into_a_corner_while_looking_up_the_camera_rises_over_the_player()
    {
        // A wall a third of a metre behind, the corridor's walls to either side and a ceiling: the only room is overhead,
        // and from a view that looks a little up the boom has to rise through more than a right angle to get there.
        Furnish(HalfWidth, ceiling: true, deadEnd: -0.35f);
        Follow(0f);
        Rig.Transform.LocalRotation = Quaternion.Euler(-5f, 0f, 0f);
        Stage.Step(120, Frame);

        var camera = Rig.cam!.Position;
        Assert.False(Inside(camera), $"the camera stands inside a wall at {camera}.");
        Assert.True(Vector3.Distance(camera, LookAt.Position) >= HeadRoom, $"the camera is {Vector3.Distance(camera, LookAt.Position):0.00} m from the player's head.");
        Assert.True(camera.y - LookAt.Position.y > 1.2f, $"the camera stands {camera.y - LookAt.Position.y:0.00} m above the player's look-at point.");
    }

    public static TheoryData<string, float, bool> Charging => new()
    {
        // A wall two metres behind leaves the plain view short of room: carrying, the boom would rise well past the cap.
        { "a wall two metres behind", -2f, false },
        // A third of a metre behind, a capped rise would press the lens against the player: the cap gives way.
        { "a wall a third of a metre behind", -0.3f, true },
    };

    [Theory]
    [MemberData(nameof(Charging))]
    public void While_a_throw_is_charged_the_camera_rises_past_the_aiming_cap_only_when_pressed_against_the_player(string place, float deadEnd, bool givesWay)
    {
        Furnish(2f, ceiling: false, deadEnd);
        Follow(0f);
        var thrower = LookAt.SceneObject.AddComponent<PlayerThrow>();
        thrower.isCharging = true;
        Stage.Step(120, Frame);

        var lift = Rig.GetComponent<CameraLift>()!;
        var reach = Vector3.Distance(Rig.cam!.Position, LookAt.Position);
        if (givesWay)
        {
            Assert.True(lift.Rise > lift.aimingRise + 1f, $"{place}: the rise stays at {lift.Rise:0}°.");
            Assert.True(reach >= HeadRoom, $"{place}: the camera is {reach:0.00} m from the player's head.");
        }
        else
        {
            Assert.True(lift.Rise <= lift.aimingRise + 0.01f, $"{place}: the boom rises {lift.Rise:0}° during the charge.");
            thrower.isCharging = false;
            Stage.Step(120, Frame);
            Assert.True(lift.Rise > lift.aimingRise + 1f, $"{place}: carrying, the boom rises only {lift.Rise:0}°.");
        }
    }

    [Fact]
    public void With_room_behind_the_player_the_camera_keeps_the_plain_view()
    {
        Furnish(HalfWidth, ceiling: false, deadEnd: float.NaN);
        Follow(0f);
        Stage.Step(120, Frame);
        var lift = Rig.GetComponent<CameraLift>()!;
        Assert.Equal(0f, lift.Rise, 2);
        Assert.Equal(0f, lift.Swing, 2);
        Assert.Equal(6f, Vector3.Distance(Rig.cam!.Position, LookAt.Position), 1);
    }

    private Vector3 Boom() => Rig.cam!.Position - LookAt.Position;

    private static void Furnish(float halfWidth, bool ceiling, float deadEnd)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Block("Wall", new Vector3(side * (halfWidth + 0.1f), 1.6f, 0f), new Vector3(0.2f, 3.2f, 40f), HouseLayers.Wall);
        }

        if (ceiling)
        {
            Block("Ceiling", new Vector3(0f, HouseKit.StoreyHeight - 0.1f, 0f), new Vector3(4f, 0.2f, 40f), HouseLayers.Floor);
        }

        if (!float.IsNaN(deadEnd))
        {
            Block("End", new Vector3(0f, 1.6f, deadEnd - 0.1f), new Vector3(4f, 3.2f, 0.2f), HouseLayers.Wall);
        }
    }

    private static bool Inside(Vector3 point) => Physics.CheckSphere(point, 0.05f, HouseLayers.CameraBlockers, QueryTriggerInteraction.Ignore);
}
