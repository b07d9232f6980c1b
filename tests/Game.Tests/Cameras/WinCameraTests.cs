namespace Marrowby.Game.Tests.Cameras;

/// <summary>The win shot's choice of a clear spot around a player at the origin facing +z.</summary>
public sealed class WinCameraTests : WorldTest
{
    private readonly PlayerEndGameCamera _shot;
    private readonly VirtualCamera _camera;

    public WinCameraTests()
    {
        var player = new SceneObject("Player");
        player.AddComponent<CapsuleCollider>();
        _camera = new SceneObject("Win camera").AddComponent<VirtualCamera>();
        _shot = player.AddComponent<PlayerEndGameCamera>();
        _shot.winCamera = _camera;
        _shot.player = player.Transform;
        _shot.useSmootTransition = false;
    }

    public static TheoryData<float, float, float, float, float> Walls => new()
    {
        // No wall: straight behind, 5 back and 2 up.
        { 0f, 0f, 0f, 0f, -5f },
        // A short wall behind blocks the three shots from straight behind and the one over the right shoulder.
        { -0.5f, 1.5f, 0f, -2.236f, -4.472f },
        // Walls behind and in front, wall to wall: nothing is clear, so the shot from straight behind stands.
        { -20f, 20f, 1f, 0f, -5f },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void The_win_camera_takes_the_first_spot_with_a_clear_view_of_the_player(float wallLeft, float wallRight, float frontWall, float x, float z)
    {
        if (wallRight > wallLeft)
        {
            Wall(wallLeft, wallRight, -2f);
        }
        if (frontWall > 0f)
        {
            Wall(wallLeft, wallRight, 2f);
        }
        World.Step(2, 0.02f);
        _shot.OnWin();
        Assert.True(_camera.SceneObject.ActiveSelf);
        var spot = _camera.Transform.Position;
        Assert.Equal(x, spot.x, 2);
        Assert.Equal(2f, spot.y, 2);
        Assert.Equal(z, spot.z, 2);
    }

    [Fact]
    public void A_spot_inside_a_block_is_passed_over_although_its_line_to_the_player_is_clear()
    {
        // A ray from inside the block does not meet it, so only the lens's room tells that the spot is in it.
        var block = new SceneObject("Block");
        block.Transform.Position = new Vector3(0f, 2f, -5f);
        block.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        World.Step(2, 0.02f);
        _shot.OnWin();
        Assert.Equal(new Vector3(0f, 3f, -5f), _camera.Transform.Position);
    }

    private static void Wall(float left, float right, float z)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3((left + right) / 2f, 1.5f, z);
        wall.AddComponent<BoxCollider>().Size = new Vector3(right - left, 3f, 0.2f);
    }
}
