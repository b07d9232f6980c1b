/*
 * Drives the player character through simulated keys and direct calls on its movement component,
 * then checks velocity, position, state flags and colliders. The PlayerLevel base supplies the
 * hero, its body and the stepping, so a test sets input, steps the level by a known time and reads
 * the result. Order matters: a held key moves the body during the step that follows it. The pocket
 * test builds its own obstacles with Block and needs its layer defined and added to the movement
 * mask before the body is dropped in.
 */
namespace Marrowby.Game.Tests.Players;

public sealed class PlayerMovementTests : PlayerLevel
{
    [Fact]
    public void WalksAlongTheHeldKeyAtTheConfiguredSpeedAndStopsOnRelease()
    {
        Press(Key.W);
        Step(1f);
        // Kept from before the release, so that the last assertion can measure how far the body
        // slides while stopping.
        float z = Hero.Transform.Position.z;
        Assert.InRange(Body.Velocity.z, Speed * 0.95f, Speed * 1.05f);
        // Over one second the distance equals the speed in number; the lower bound of 0.8 leaves a
        // fifth of it for getting up to speed.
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
        // A forward x above 0.95 means that the hero faces within about 18 degrees of the +X axis.
        Assert.True(Hero.Transform.Forward.x > 0.95f);
        Assert.True(Hero.Transform.Position.x > 1f);
    }

    [Fact]
    public void CrawlingSlowsToAThirdAndStandingUpRestoresTheTallCapsule()
    {
        Move.StartCrawl();
        Press(Key.W);
        Step(0.5f);
        // The band is a literal, not a fraction of Speed as in the walking test: 1.6 to 1.7 is a
        // third of 4.8 to 5.1, so changing the configured speed means changing this line too.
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
        // Take-off speed is the square root of 2gh: with a height of 0.5 and gravity of 9.81 that
        // is about 3.13, compared here to one decimal.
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
            // A take-off at about 3.13 keeps the body up for roughly 0.64 s, so three calls 0.12 s
            // apart fall within one flight and the surplus ones must not raise the count.
            Move.Jump();
            Step(0.12f);
        }

        Assert.Equal(jumps, Hero.jumpCount);
        Step(1.5f);
        Assert.True(Hero.isGrounded);
        Assert.Equal(0, Hero.jumpCount);
        // The count is back at zero after landing, and this jump is counted at once, without a
        // step.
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
        // Read 0.2 s after the refused jump, so neither the refusal nor the steps since may have
        // switched gravity back on.
        Assert.False(Body.UseGravity);
        Assert.True(Hero.playerJetpack!.IsUseJetpack);
    }

    /// <summary>
    /// The pocket between a cabinet and a bed, narrower than the body, against a wall, with the cabinet's flap on its
    /// front: a body dropped in rests on the bed's edge, and it walks out by any push that leads away from the wall.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.S })]
    [InlineData(new[] { Key.S, Key.A })]
    [InlineData(new[] { Key.S, Key.D })]
    public void WalksOutOfThePocketBesideABedWhoseEdgeItRestsOn(Key[] keys)
    {
        const int WallLayer = 9;
        Layers.Define(WallLayer, "Walls");
        // The mask takes one bit per layer, so layer 9 goes in as 1 << 9 = 512, while the blocks
        // carry the plain index.
        Move.forwardLayer = 1 << WallLayer;
        var pocket = new Vector3(10f, 0f, 0f);
        // The cabinet's right side is at x = -0.75 + 0.5 = -0.25 and the bed's left side at 1.05 -
        // 0.8 = 0.25, which leaves a gap of 0.5. The wall's face is at z = 0.3, so the way out
        // leads toward negative z.
        Block(WallLayer, pocket + new Vector3(-0.75f, 0.45f, 0f), new Vector3(1f, 0.9f, 0.6f));
        // The flap reaches z = -0.36, which is 0.06 beyond the cabinet's front at -0.3, and gives
        // the body a lip to catch on as it leaves.
        Block(WallLayer, pocket + new Vector3(-0.75f, 0.6f, -0.32f), new Vector3(0.9f, 0.3f, 0.08f));
        Block(WallLayer, pocket + new Vector3(1.05f, 0.25f, -0.8f), new Vector3(1.6f, 0.5f, 2.2f));
        Block(WallLayer, pocket + new Vector3(0f, 1.5f, 0.4f), new Vector3(6f, 3f, 0.2f));
        Body.Position = pocket + new Vector3(0f, 0.8f, 0f);
        Step(1f);
        Assert.True(Body.Position.y > 0.2f, $"the body should rest on the bed's edge, not on the floor, at {Body.Position}");

        foreach (var key in keys)
        {
            Press(key);
        }

        Step(1f);
        var at = Body.Position - pocket;
        // Leaving means passing well beyond the cabinet's front and also coming down from the bed,
        // whose top is at 0.5; a body that slid along the mattress would fail on y.
        Assert.True(at.z < -0.8f && at.y < 0.1f, $"still in the pocket at {at}");
    }

    [Fact]
    public void FootstepAndFlightSoundsStayOffWhileSoundEffectsAreOff()
    {
        // No audio manager in this level: nothing may sound.
        Hero.isFlying = true;
        Press(Key.W);
        Step(0.5f);
        // Shows that the hero really walked, so the silence checked next does not come from
        // standing still.
        Assert.True(Hero.isMove);
        Assert.False(Move.sfxstep!.ActiveSelf);
        Assert.False(Move.sfxfly!.ActiveSelf);
    }

    /// <summary>
    /// The position is the middle of the box, so a block standing on the floor needs a y of half
    /// its height, as with the cabinet: 0.45 for a height of 0.9.
    /// </summary>
    private static void Block(int layer, Vector3 centre, Vector3 size)
    {
        var block = new SceneObject("Block") { Layer = layer };
        block.Transform.Position = centre;
        block.AddComponent<BoxCollider>().Size = size;
    }
}
