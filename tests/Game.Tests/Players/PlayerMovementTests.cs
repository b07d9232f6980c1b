namespace Marrowby.Game.Tests.Players;

public sealed class PlayerMovementTests : PlayerLevel
{
    [Fact]
    public void WalksAlongTheHeldKeyAtTheConfiguredSpeedAndStopsOnRelease()
    {
        Press(Key.W);
        Step(1f);
        float z = Hero.Transform.Position.z;
        Assert.InRange(Body.Velocity.z, Speed * 0.95f, Speed * 1.05f);
        Assert.InRange(z, Speed * 0.8f, Speed * 1.05f);
        Assert.True(Hero.isMove);

        Release(Key.W);
        Step(0.2f);
        Assert.False(Hero.isMove);
        Assert.Equal(0f, Body.Velocity.z, 2);
        Assert.InRange(Hero.Transform.Position.z - z, 0f, 0.3f);
    }

    [Fact]
    public void TurnsTowardTheInputBeforeRunningThatWay()
    {
        Press(Key.D);
        Step(0.6f);
        Assert.True(Hero.Transform.Forward.x > 0.95f);
        Assert.True(Hero.Transform.Position.x > 1f);
    }

    [Fact]
    public void CrawlingSlowsToAThirdAndStandingUpRestoresTheTallCapsule()
    {
        Move.StartCrawl();
        Press(Key.W);
        Step(0.5f);
        Assert.InRange(Body.Velocity.z, 1.6f, 1.7f);
        Assert.Same(Move.colliderCrafl, Move.collider);
        Assert.False(Move.colliderNomal!.Enabled);

        Move.StopCrawl();
        Assert.False(Move.IsCrawling);
        Assert.Same(Move.colliderNomal, Move.collider);
        Assert.True(Move.colliderNomal.Enabled);
    }

    [Fact]
    public void TheCrawlToggleCrawlsAndStandsByTurns()
    {
        Move.ToggleCrawl();
        Assert.True(Move.IsCrawling);
        Assert.Same(Move.colliderCrafl, Move.collider);
        Move.ToggleCrawl();
        Assert.False(Move.IsCrawling);
        Assert.Same(Move.colliderNomal, Move.collider);
    }

    [Fact]
    public void TakeOffSpeedMakesTheJumpForceTheJumpHeight()
    {
        Press(Key.Space);
        Step(Frame);
        Assert.Equal(MathF.Sqrt(2f * 0.5f * 9.81f), Body.Velocity.y, 1);
        Assert.True(Hero.isJump);
        Assert.Equal(1, Hero.jumpCount);
    }

    [Theory]
    [InlineData(JumpState.Single, 1)]
    [InlineData(JumpState.Double, 2)]
    public void AirJumpsAreLimitedByTheJumpStateUntilTheGroundIsTouched(JumpState state, int jumps)
    {
        Hero.jumpState = state;
        for (int press = 0; press < 3; press++)
        {
            Move.Jump();
            Step(0.12f);
        }

        Assert.Equal(jumps, Hero.jumpCount);
        Step(1.5f);
        Assert.True(Hero.isGrounded);
        Assert.Equal(0, Hero.jumpCount);
        Move.Jump();
        Assert.Equal(1, Hero.jumpCount);
    }

    [Fact]
    public void JetpackBoosterRefusesJumpsAndKeepsGravityOff()
    {
        Hero.playerBooster!.UseBooster(BoosterType.jetpack, 0f);
        Move.Jump();
        Step(0.2f);
        Assert.False(Hero.isJump);
        Assert.False(Body.UseGravity);
        Assert.True(Hero.playerJetpack!.IsUseJetpack);
    }

    /// <summary>
    /// A way just wider than the body, between a block on the left that ends beside it and a long one on the right,
    /// with a low flap on the front of the left block, set back from the way and a hand's breadth from the body: the
    /// pocket beside a bed that a jump once left the player stuck in, whichever way it pushed.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W })]
    [InlineData(new[] { Key.W, Key.A })]
    [InlineData(new[] { Key.W, Key.D })]
    public void WalksOutOfANarrowWayPastAFlapBesideItThatItNeverTouches(Key[] keys)
    {
        const int WallLayer = 9;
        Layers.Define(WallLayer, "Walls");
        Move.forwardLayer = 1 << WallLayer;
        Block(WallLayer, new Vector3(-0.81f, 0.75f, -0.4f), new Vector3(1f, 1.5f, 1.2f));
        Block(WallLayer, new Vector3(0.81f, 0.75f, 1f), new Vector3(1f, 1.5f, 4f));
        Block(WallLayer, new Vector3(-0.81f, 0.6f, 0.24f), new Vector3(0.9f, 0.3f, 0.08f));
        foreach (var key in keys)
        {
            Press(key);
        }

        Step(1f);
        var at = Hero.Transform.Position;
        Assert.True(at.z > 1.5f, $"still in the narrow way at {at}");
    }

    [Fact]
    public void FootstepAndFlightSoundsStayOffWhileSoundEffectsAreOff()
    {
        // No audio manager in this level: nothing may sound.
        Hero.isFlying = true;
        Press(Key.W);
        Step(0.5f);
        Assert.True(Hero.isMove);
        Assert.False(Move.sfxstep!.ActiveSelf);
        Assert.False(Move.sfxfly!.ActiveSelf);
    }

    private static void Block(int layer, Vector3 centre, Vector3 size)
    {
        var block = new SceneObject("Block") { Layer = layer };
        block.Transform.Position = centre;
        block.AddComponent<BoxCollider>().Size = size;
    }
}
