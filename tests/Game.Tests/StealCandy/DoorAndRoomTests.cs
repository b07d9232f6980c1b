/*
 * Exercises doors, the automatic doorway, room routes, tap input, the grandmother's brain and her
 * sight meshes, each in a world the fixture creates afresh. Most cases build just the objects they
 * need instead of the whole level, call a component directly, then step the world by frames so
 * that movement can finish before the result is read. MakeDoor supplies the doors, and Tap turns a
 * press, a hold and a release into queued pointer events. Order matters within a case, because a
 * door keeps its state from one request to the next and later checks start from what earlier ones
 * left.
 */
using _Marrowby.Scripts.AI.Core;
using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.Components;
using _Marrowby.Scripts.RoomSystem;

namespace Marrowby.Game.Tests.StealCandy;

/// <summary>Doors and drawers, automatic doorways, tap timing, room routes and the brain's change rule.</summary>
public sealed class DoorAndRoomTests : RoundFixture
{
    /// <summary>
    /// The position is set before the Door component is added, and one frame is stepped before
    /// returning, so the door first runs at its final place. The sliding test depends on this when
    /// it expects the drawer back at (1, 2, 3).
    /// </summary>
    private Door MakeDoor(DoorState kind, Vector3 position)
    {
        var o = new SceneObject("door " + kind);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>();
        var door = o.AddComponent<Door>();
        door.doorState = kind;
        World.Step(1, Frame);
        return door;
    }

    /// <summary>
    /// The sign of the swing follows the opener's side: from z 2 the door turns to -90, from z -2
    /// to +90. DeltaAngle is needed because an angle read back as 270 would otherwise not equal
    /// -90.
    /// </summary>
    [Fact]
    public void Hinged_door_swings_away_from_the_opener_and_closes_on_the_next_request()
    {
        var door = MakeDoor(DoorState.Inside, Vector3.Zero);
        var opener = new SceneObject("opener").Transform;
        opener.Position = new Vector3(0f, 0f, 2f);

        door.OpenDoor(opener);
        Assert.True(door.isOpen);
        // The collider is off while the door swings and back on by the end of the 0.6 s step,
        // which is 18 frames.
        Assert.False(door.boxCollider!.Enabled);
        Step(0.6f);
        Assert.Equal(-90f, Maths.DeltaAngle(0f, door.Transform.LocalEulerAngles.y), 1);
        Assert.True(door.boxCollider.Enabled);

        // The same call closes a door that is already open, so a request toggles; a caller that
        // needs it open must look at isOpen first.
        door.OpenDoor(opener);
        Assert.False(door.isOpen);
        Step(0.6f);
        Assert.Equal(0f, Maths.DeltaAngle(0f, door.Transform.LocalEulerAngles.y), 1);

        opener.Position = new Vector3(0f, 0f, -2f);
        door.OpenDoor(opener);
        Step(0.6f);
        Assert.Equal(90f, Maths.DeltaAngle(0f, door.Transform.LocalEulerAngles.y), 1);
    }

    [Fact]
    public void Sliding_door_returns_to_its_first_position_and_a_fixed_door_never_moves()
    {
        var drawer = MakeDoor(DoorState.DrawerDoorX, new Vector3(1f, 2f, 3f));
        drawer.OpenDoor();
        Step(0.6f);
        // The drawer slides 1.6 along negative x from its start at 1, ending at -0.6. Closing is
        // compared on all three axes, so a drift in y or z would fail too.
        Assert.Equal(1f - 1.6f, drawer.Transform.LocalPosition.x, 3);
        drawer.CloseDoor();
        Step(0.6f);
        Assert.Equal(new Vector3(1f, 2f, 3f), drawer.Transform.LocalPosition);

        var shut = MakeDoor(DoorState.Close, Vector3.Zero);
        // An opener is passed, so the refusal comes from the Close kind and not from a missing
        // argument. The collider staying enabled shows that no swing began.
        shut.OpenDoor(new SceneObject("p").Transform);
        Step(0.6f);
        Assert.False(shut.isOpen);
        Assert.True(shut.boxCollider!.Enabled);
    }

    /// <summary>
    /// With the player at z 10, the bot at z 2 is 8 m away and the door 10 m, so nothing is heard.
    /// The door is closed again in between, since a second request on an open door would close it.
    /// </summary>
    [Fact]
    public void A_hinged_door_opened_by_a_bot_is_heard_only_within_five_metres_of_the_player()
    {
        var audio = SoundProbe.NewManager();
        var player = SpawnPlayer(new Vector3(0f, 0f, 10f));
        var view = new SceneObject("Level").AddComponent<GamePlayView>();
        var controller = new _Marrowby.Scripts.GamePlayController(null, null);
        view.Setup(controller);
        controller.PlayerController.SetPlayer(player);
        new SceneObject("Views").AddComponent<ViewController>().gamePlayView = view;
        var door = MakeDoor(DoorState.Inside, Vector3.Zero);
        var bot = new SceneObject("bot") { Tag = "Bot" }.Transform;
        bot.Position = new Vector3(0f, 0f, 2f);
        var probe = new SoundProbe(World, audio, SoundName.SfxOpenDoor);

        door.OpenDoor(bot);
        probe.Step(0.6f);
        door.CloseDoor();
        probe.Step(0.6f);
        Assert.Empty(probe.Heard);

        // The player is now 4 m from the bot but still 6 m from the door, so with a five metre
        // limit it is the opener's distance that counts. The probe keeps what it heard, so the
        // single entry also shows that the earlier opening stayed silent.
        player.Transform.Position = new Vector3(0f, 0f, 6f);
        door.OpenDoor(bot);
        probe.Step(0.6f);
        Assert.Equal([SoundName.SfxOpenDoor], probe.Heard.Select(h => h.Name));
    }

    [Fact]
    public void Automatic_doorway_closes_only_after_every_ai_has_left()
    {
        var door = MakeDoor(DoorState.Outside, Vector3.Zero);
        var doorway = door.SceneObject.AddComponent<DoorAutomatic>();
        doorway.door = door;
        var boss = new SceneObject("boss") { Tag = "Boss" }.AddComponent<SphereCollider>();
        var bot = new SceneObject("bot") { Tag = "Bot" }.AddComponent<SphereCollider>();
        var player = new SceneObject("player") { Tag = Tags.Player }.AddComponent<SphereCollider>();

        // The player enters first, while the door is still shut, so an opening caused by the
        // player would show up here. Boss and bot then overlap: the first exit leaves one of them
        // inside and the door open, and the second exit shuts it.
        doorway.OnTriggerEnter(player);
        Assert.False(door.isOpen);
        doorway.OnTriggerEnter(boss);
        doorway.OnTriggerEnter(bot);
        Assert.True(door.isOpen);
        doorway.OnTriggerExit(boss);
        Assert.True(door.isOpen);
        doorway.OnTriggerExit(bot);
        Assert.False(door.isOpen);
    }

    [Fact]
    public void Full_tour_visits_every_room_once_with_distinct_waypoints_in_bounds()
    {
        var manager = new SceneObject("rooms").AddComponent<RoomManager>();
        var counts = new[] { 5, 2, 1 };
        for (var r = 0; r < counts.Length; r++)
        {
            var room = new RoomData(r);
            for (var w = 0; w < counts[r]; w++)
            {
                room.waypoints.Add(new SceneObject($"r{r}w{w}").Transform);
            }

            manager.rooms.Add(room);
        }

        // A room without waypoints is left out of the available names, so four rooms give three
        // names and a tour never has to pick a stop from an empty list.
        manager.rooms.Add(new RoomData(9));
        manager.InitializeRoomDictionary();
        Assert.Equal(3, manager.AvailableRoomNames.Count);

        // Routes are random, so the checks are repeated and state ranges instead of exact routes.
        for (var i = 0; i < 20; i++)
        {
            var tour = manager.GetFullTourRoute();
            Assert.Equal(tour.Count, tour.Distinct().Count());
            // The second character of a name such as "r1w0" is the room number, so this turns the
            // tour into a list of room ids.
            var perRoom = tour.Select(t => t.SceneObject.Name[1] - '0').ToList();

            // Waypoints of one room stay together.
            Assert.Equal(3, perRoom.Where((id, k) => k == 0 || perRoom[k - 1] != id).Count());
            // A room gives between one and three stops, limited by what it has: up to 3 of 5 here,
            // up to 2 of 2 in the next room, and exactly 1 in the last.
            Assert.InRange(perRoom.Count(id => id == 0), 1, 3);
            Assert.InRange(perRoom.Count(id => id == 1), 1, 2);
            Assert.Equal(1, perRoom.Count(id => id == 2));

            var route = manager.GetRandomWaypointRoute();
            // The upper bound is the total number of waypoints, 5 + 2 + 1 = 8.
            Assert.InRange(route.Count, 1, 8);
        }
    }

    [Fact]
    public void A_short_tap_works_the_door_where_the_finger_went_down_and_a_long_press_does_nothing()
    {
        var door = MakeDoor(DoorState.Drawer, new Vector3(0f, 1f, 0f));
        var eye = new SceneObject("eye") { Tag = Tags.MainCamera };
        eye.Transform.Position = new Vector3(0f, 1f, -5f);
        var camera = eye.AddComponent<Camera>();
        var handler = new SceneObject("Player") { Tag = Tags.Player }.AddComponent<DoorClickHandler>();
        // Both fields are bit masks, not layer numbers: 1 selects layer 0, where MakeDoor leaves
        // the door, and the shift below selects the wall layer.
        handler.doorLayer = 1;
        handler.obstacleLayer = 1 << WallLayer;
        World.Step(1, Frame);
        var point = camera.WorldToScreenPoint(door.Transform.Position);
        var onDoor = new Vector2(point.x, point.y);

        // The limit lies between the two holds: 0.6 s (18 frames) is too long to count as a tap,
        // 0.4 s (12 frames) is accepted.
        Tap(onDoor, 0.6f, onDoor);
        Assert.False(door.isOpen);

        // The finger may wander off the door before it lifts.
        Tap(onDoor, 0.4f, onDoor + new Vector2(300f, 0f));
        Assert.True(door.isOpen);

        // A wall between the camera and the door keeps it shut.
        Box("wall", new Vector3(0f, 1f, -2.5f), new Vector3(3f, 3f, 0.2f), WallLayer);
        World.Step(1, Frame);
        Tap(onDoor, 0.2f, onDoor);
        // The door is still open from the previous tap, and a request on an open door closes it,
        // so isOpen staying true is what shows that the wall blocked this tap.
        Assert.True(door.isOpen);
    }

    [Fact]
    public void A_repeated_room_id_keeps_the_later_room_and_is_toured_twice_and_one_room_serves_a_whole_route()
    {
        var manager = new SceneObject("rooms").AddComponent<RoomManager>();
        RoomData Room(int id, string name, int count)
        {
            var room = new RoomData(id);
            for (var w = 0; w < count; w++)
            {
                room.waypoints.Add(new SceneObject($"{name}{w}").Transform);
            }

            manager.rooms.Add(room);
            return room;
        }

        Room(7, "early", 2);
        var later = Room(7, "later", 4);
        manager.InitializeRoomDictionary();
        // The id is listed twice although a lookup by 7 finds just the later room. The tour
        // therefore visits that room twice, with one to three stops per visit, which gives the
        // range 2 to 6 below and allows repeated waypoints.
        Assert.Equal([7, 7], manager.AvailableRoomNames);
        for (var i = 0; i < 10; i++)
        {
            var tour = manager.GetFullTourRoute();
            Assert.All(tour, t => Assert.Contains(t, later.waypoints));
            Assert.InRange(tour.Count, 2, 6);

            var route = manager.GetRandomWaypointRoute();
            Assert.All(route, t => Assert.Contains(t, later.waypoints));
            // A waypoint route, unlike the tour, has no repeats here, so it cannot exceed the
            // later room's four waypoints.
            Assert.Equal(route.Count, route.Distinct().Count());
            Assert.InRange(route.Count, 1, 4);
        }
    }

    /// <summary>
    /// Queues the press, lets the hold pass in whole frames, then moves and releases at the second
    /// point. The events are only queued, so the two closing frames are needed for the release to
    /// be handled before the caller checks the door.
    /// </summary>
    private void Tap(Vector2 down, float hold, Vector2 up)
    {
        var input = World.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.PointerMoved(down));
        input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, down));
        Step(hold);
        input.Enqueue(InputEvent.PointerMoved(up));
        input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, up));
        World.Step(2, Frame);
    }

    [Fact]
    public void Brain_ignores_the_current_state_records_unknown_ones_and_nests_changes()
    {
        var gm = new SceneObject("gm").AddComponent<GrandMotherController>();
        var brain = new GrandMotherBehavior(gm);
        brain.ChangeState(AiState.Idle);
        Assert.Equal(0, brain.Machine!.GetCurrentState());

        brain.StartCalculating();
        // Die has no entry in the machine, so CurrentState takes the new value while the machine
        // stays in Idle. The two can therefore disagree, and code that reads one must not assume
        // the other.
        brain.ChangeState(AiState.Die);
        Assert.Equal(AiState.Die, brain.CurrentState);
        Assert.Equal((int)AiState.Idle, brain.Machine.GetCurrentState());

        brain.ChangeState(AiState.Stun);
        Assert.Equal(AiState.Stun, brain.CurrentState);
        // Repeating the current state changes nothing; the machine is still in Stun.
        brain.ChangeState(AiState.Stun);
        Assert.Equal((int)AiState.Stun, brain.Machine.GetCurrentState());
    }

    [Fact]
    public void Sight_meshes_follow_the_resolution()
    {
        var fov = new SceneObject("fov").AddComponent<FOVVisualizer>();
        fov.meshResolution = 4;
        var circle = new Mesh();
        fov.DrawCircleFOV(circle, 5f);
        // One centre vertex plus four on the rim. The last triangle, 0, 4, 1, wraps back to the
        // first rim vertex and closes the circle.
        Assert.Equal(5, circle.VertexCount);
        Assert.Equal([0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 1], circle.Triangles);

        var cone = new Mesh();
        fov.DrawDirectionalFOV(cone, 10f, 90f);
        // The cone is an open fan, so four segments need five edge vertices plus the centre. Over
        // 90 degrees they lie at -45, -22.5, 0, 22.5 and 45, which puts vertex 1 at x = -7.07 and
        // vertex 3 on the axis.
        Assert.Equal(6, cone.VertexCount);
        Assert.Equal(-10f * MathF.Sin(MathF.PI / 4f), cone.Vertices[1].x, 3);
        Assert.Equal(0f, cone.Vertices[3].x, 3);
    }

    [Fact]
    public void Sight_meshes_are_rebuilt_only_when_what_they_show_changes()
    {
        var gm = new SceneObject("gm").AddComponent<GrandMotherController>();
        var fov = new SceneObject("fov").AddComponent<FOVVisualizer>();
        fov.grandMotherController = gm;
        fov.meshResolution = 4;
        fov.fov360Mesh = new Mesh();
        fov.fovDirectionalMesh = new Mesh();
        // A zero angle folds the cone onto its forward axis, so the z of vertex 1 equals the
        // detection range and can be compared with 3 directly.
        gm.viewAngle = 0f;

        fov.UpdateFOVMeshes();
        // Version serves as the write counter: if it is unchanged after a second update with the
        // same inputs, the mesh was not rebuilt.
        var circleVersion = fov.fov360Mesh.Version;
        var coneVersion = fov.fovDirectionalMesh.Version;
        fov.UpdateFOVMeshes();
        Assert.Equal(circleVersion, fov.fov360Mesh.Version);
        Assert.Equal(coneVersion, fov.fovDirectionalMesh.Version);

        // A new range reshapes the cone at once; the circle keeps its mesh.
        gm.detectionRange = 3f;
        fov.UpdateFOVMeshes();
        Assert.Equal(circleVersion, fov.fov360Mesh.Version);
        Assert.Equal(3f, fov.fovDirectionalMesh.Vertices[1].z, 3);

        // A mesh emptied elsewhere is drawn again.
        fov.fov360Mesh.Clear();
        fov.UpdateFOVMeshes();
        Assert.Equal(5, fov.fov360Mesh.VertexCount);
    }
}
