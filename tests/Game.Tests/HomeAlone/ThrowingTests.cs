namespace Marrowby.Game.Tests.HomeAlone;

public sealed class ThrowingTests : HomeAloneLevel
{
    private ThrowableObject TakeProp()
    {
        var prop = Prop(new Vector3(0f, 0.2f, 1f));
        Step(0.1f);
        Assert.Same(prop, Thrower.nearbyThrowable);
        Assert.True(Hud.pickupButton!.SceneObject.ActiveSelf);
        Hud.HandlePickupClicked();
        return prop;
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(0.2f, 11f)]
    [InlineData(0.8f, 20f)]
    public void TheChargeSetsTheStrengthOfAThrowAtNothingAlongTheView(float held, float speed)
    {
        var prop = TakeProp();
        Assert.True(Thrower.IsHoldingObject);
        Thrower.StartCharging();
        if (held > 0f)
        {
            Step(held);
        }

        Thrower.ThrowObject();
        Game.World.Step(Frame);
        Assert.True(prop.rb!.IsKinematic);
        Step(0.3f);
        Assert.True(prop.IsThrown);
        Assert.False(Thrower.IsHoldingObject);
        // Nothing is under the crosshair, so the prop is thrown as far as the charge carries it, lifted above the view.
        var velocity = prop.rb.Velocity;
        Assert.InRange(velocity.Length, speed - 1.2f, speed + 0.3f);
        Assert.True(velocity.z > 0f && velocity.y > 0f && MathF.Abs(velocity.x) < 0.05f * speed, $"thrown at {velocity}");
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    public void AThrowLandsOnWhatTheCrosshairIsOn(float held)
    {
        // Off to one side and below the view: sent along the view the prop would pass over him.
        var bot = Bot(new Vector3(1.5f, 0f, 6f), 0);
        bot.agent!.Enabled = false;
        var prop = TakeProp();
        Camera.Transform.Rotation = Quaternion.LookRotation(new Vector3(1.5f, 0.6f, 6f) - Camera.Transform.Position);
        Thrower.StartCharging();
        if (held > 0f)
        {
            Step(held);
        }

        Thrower.ThrowObject();
        Step(2f);
        Assert.True(prop.hasHitTarget);
        Assert.True(bot.CurrentHealth < 3f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void AThrowAtABotWalkingAcrossTheViewHitsHim(float way)
    {
        // Walking across at a thief's pace he goes on a metre and more between the release and the prop's arrival,
        // more than his own width: thrown where he was, the prop passes behind him.
        var bot = Bot(new Vector3(-2.5f * way, 0f, 6f), 0);
        bot.Enabled = false;
        bot.agent!.Speed = 2.6f;
        bot.agent.Acceleration = 50f;
        bot.agent.IsStopped = false;
        Assert.True(bot.agent.SetDestination(new Vector3(12f * way, 0f, 6f)));
        var prop = TakeProp();
        Thrower.StartCharging();
        for (var frame = 0; frame < 12; frame++)
        {
            // Kept on his chest as he walks, as a player's drag would.
            Camera.Transform.Rotation = Quaternion.LookRotation(bot.Transform.Position + new Vector3(0f, 0.9f, 0f) - Camera.Transform.Position);
            Game.World.Step(Frame);
        }

        Assert.True(bot.agent.Velocity.Length > 2.5f, $"walking at {bot.agent.Velocity}");
        Thrower.ThrowObject();
        Step(2f);
        Assert.True(prop.hasHitTarget, $"the prop came down at {prop.Transform.Position}, he is at {bot.Transform.Position}");
        Assert.True(bot.CurrentHealth < 3f);
    }

    [Fact]
    public void AThrowGoesWhereTheCrosshairWasInTheLastFrameDrawn()
    {
        // The view swings off him in the frame that lets go (a knock-back, a drag), before the release is heard.
        var bot = Bot(new Vector3(1.5f, 0f, 6f), 0);
        bot.agent!.Enabled = false;
        var prop = TakeProp();
        Camera.Transform.Rotation = Quaternion.LookRotation(new Vector3(1.5f, 0.9f, 6f) - Camera.Transform.Position);
        Thrower.StartCharging();
        Step(0.3f);
        Camera.Transform.Rotation = Quaternion.LookRotation(new Vector3(-4f, 0.5f, 6f) - Camera.Transform.Position);
        Thrower.ThrowObject();
        Step(2f);
        Assert.True(prop.hasHitTarget, $"the prop came down at {prop.Transform.Position}");
    }

    [Theory]
    [InlineData(-0.6f)]
    [InlineData(0.1f)]
    public void A_hand_pressed_against_a_wall_still_throws_onto_the_crosshair(float botX)
    {
        // A wall along the player's right, touching the prop in the hand; the crosshair is on a bot a long throw ahead,
        // further than a prop flies in the half second after which a touched miss is stopped where it is.
        Block("Wall", new Vector3(0.65f, 1.5f, 2f), new Vector3(0.4f, 3f, 8f));
        var prop = ThrowFromTheRightHandAtABot(botX, new Vector3(botX, 0.9f, 9f));
        Assert.True(prop.hasHitTarget, $"the prop lies at {prop.Transform.Position}");
    }

    [Fact]
    public void A_throw_at_a_bot_just_past_a_doorways_edge_the_hand_would_clip_goes_from_the_players_middle()
    {
        // The edge of a doorway ahead stands between the hand, off to the right, and the bot the crosshair sees past it.
        Block("Jamb", new Vector3(1.35f, 1.5f, 4.5f), new Vector3(2.2f, 3f, 0.2f));
        var prop = ThrowFromTheRightHandAtABot(0.2f, new Vector3(0f, 0.9f, 9f));
        Assert.True(prop.hasHitTarget, $"the prop lies at {prop.Transform.Position}");
    }

    /// <summary>
    /// A bot stands still at <paramref name="botX"/> a long throw ahead; the prop is taken into a hand at the player's
    /// right, the crosshair put on <paramref name="aimAt"/>, and half a charge thrown. The prop two seconds later.
    /// </summary>
    private ThrowableObject ThrowFromTheRightHandAtABot(float botX, Vector3 aimAt)
    {
        var bot = Bot(new Vector3(botX, 0f, 9f), 0);
        bot.agent!.Enabled = false;
        var prop = TakeProp();
        Thrower.holdPosition!.Position = new Vector3(0.3f, 1.2f, 0.3f);
        Camera.Transform.Rotation = Quaternion.LookRotation(aimAt - Camera.Transform.Position);
        Thrower.StartCharging();
        Step(0.5f);

        Thrower.ThrowObject();
        Step(2f);
        return prop;
    }

    private static void Block(string name, Vector3 position, Vector3 size)
    {
        var block = new SceneObject(name) { Layer = FloorLayer };
        block.Transform.Position = position;
        block.AddComponent<BoxCollider>().Size = size;
    }

    [Fact]
    public void A_throw_at_a_point_high_on_a_near_wall_meets_the_wall_at_that_point()
    {
        Block("Wall", new Vector3(0f, 1.5f, 1.9f), new Vector3(6f, 3f, 0.2f));
        var prop = TakeProp();
        var aimed = new Vector3(0f, 2.4f, 1.8f);
        Camera.Transform.Rotation = Quaternion.LookRotation(aimed - Camera.Transform.Position);
        Thrower.StartCharging();
        Step(0.5f);

        Thrower.ThrowObject();
        var radius = prop.col!.Bounds.Extents.z;
        for (var frame = 0; frame < 90 && prop.Transform.Position.z < aimed.z - radius - 0.05f; frame++)
        {
            Game.World.Step(1, Frame / 4f);
        }

        // As its side reaches the wall the prop's centre stands level with the aimed point, a radius out from it.
        Assert.InRange(prop.Transform.Position.y, aimed.y - 0.06f, aimed.y + 0.06f);
    }

    [Fact]
    public void The_crosshair_looks_past_a_prop_in_flight()
    {
        var bot = Bot(new Vector3(0f, 0f, 8f), 0);
        bot.agent!.Enabled = false;
        TakeProp();
        var passing = Prop(new Vector3(0f, 1.2f, 4f));
        Camera.Transform.Rotation = Quaternion.LookRotation(new Vector3(0f, 1.2f, 8f) - Camera.Transform.Position);
        passing.Throw(Vector3.Zero);

        Assert.Equal("Bot", Thrower.AimPoint()!.Value.On?.SceneObject.Name);
    }

    [Fact]
    public void A_walking_target_is_led_along_its_path_and_no_further_than_its_end()
    {
        var walker = new SceneObject("Walker") { Layer = BotLayer };
        walker.Transform.Position = new Vector3(0f, 0f, 6f);
        var body = walker.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 0.9f, 0f);
        var agent = walker.AddComponent<NavAgent>();
        var end = new Vector3(1.5f, 0f, 6f);
        agent.SetDestination(end);
        Step(0.3f);
        var mark = new AimMark(body.WorldCenter, Vector3.Back, body);
        var offset = mark.Point - walker.Transform.Position;

        Assert.True(agent.Velocity.Length > 0.5f && agent.HasPath, $"the walker goes at {agent.Velocity}");
        // Far on, where a steady pace would carry him metres past it, he stands at the end of his path.
        Assert.True(Vector3.Distance(mark.After(5f), end + offset) < 0.05f, $"led to {mark.After(5f)}");
        Assert.True(Vector3.Distance(mark.After(0.1f), mark.Point + (agent.Velocity * 0.1f)) < 0.05f, $"led to {mark.After(0.1f)}");
    }

    [Fact]
    public void A_thrown_prop_passes_through_every_collider_of_its_thrower_at_first()
    {
        // A character stands in more than one body (standing and crawling), and the hand is inside both.
        var second = Hero.SceneObject.AddComponent<CapsuleCollider>();
        var bodies = Hero.SceneObject.GetComponents<Collider>();
        Assert.True(bodies.Length >= 2);
        var prop = TakeProp();
        Thrower.StartCharging();
        Thrower.ThrowObject();
        Step(0.35f);
        Assert.True(prop.IsThrown);
        Assert.All(bodies, body => Assert.True(Physics.GetIgnoreCollision(prop.col!, body), body.GetType().Name));

        Step(0.6f);
        Assert.All(bodies, body => Assert.False(Physics.GetIgnoreCollision(prop.col!, body)));
        Assert.NotNull(second);
    }

    [Fact]
    public void PressingWhileHoldingNothingOrReleasingUnpressedChangesNothing()
    {
        var prop = Prop(new Vector3(0f, 0.2f, 1f));
        Step(0.1f);
        Hud.HandleThrowPressStarted();
        Hud.HandleThrowPressEnded();
        Thrower.ThrowObject();
        Step(0.5f);
        Assert.False(prop.IsThrown);
        Assert.False(Thrower.isCharging);
    }

    [Fact]
    public void ACannotStartDuringTheRelease()
    {
        var first = TakeProp();
        Thrower.StartCharging();
        Thrower.ThrowObject();
        Thrower.StartCharging();
        Assert.False(Thrower.isCharging);
        Step(0.4f);
        Assert.True(first.IsThrown);
        Thrower.ThrowObject();
        Assert.False(Thrower.isCharging);
    }

    [Fact]
    public void TheHudFollowsTheHoldAndTheCharge()
    {
        TakeProp();
        Assert.False(Hud.pickupButton!.SceneObject.ActiveSelf);
        Assert.True(Hud.throwButton!.SceneObject.ActiveSelf);
        Assert.True(Hud.crosshair!.SceneObject.ActiveSelf);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), Hud.crosshair.Color);
        Assert.False(Hud.forceSlider!.SceneObject.ActiveSelf);

        Thrower.StartCharging();
        Step(0.1f);
        Assert.True(Hud.forceSlider.SceneObject.ActiveSelf);
        Assert.True(Hud.forceSlider.FillAmount > 0f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Hud.crosshair.Color);

        Thrower.ThrowObject();
        Assert.False(Hud.throwButton.SceneObject.ActiveSelf);
        Assert.False(Hud.crosshair.SceneObject.ActiveSelf);
        Assert.False(Hud.forceSlider.SceneObject.ActiveSelf);
        Assert.Equal(0f, Hud.forceSlider.FillAmount);
    }

    [Fact]
    public void TwoPropsInReachAreOutlinedUntilOneIsTaken()
    {
        var near = Prop(new Vector3(0f, 0.2f, 1f));
        var far = Prop(new Vector3(1f, 0.2f, 1.5f));
        near.outline = near.SceneObject.AddComponent<HighlightOutline>();
        far.outline = far.SceneObject.AddComponent<HighlightOutline>();
        Step(0.1f);
        Assert.True(near.outline.Enabled && far.outline.Enabled);
        Thrower.PickUpObject();
        Assert.Same(near, Thrower.currentThrowable);
        Assert.False(near.outline.Enabled || far.outline.Enabled);
        Thrower.StartCharging();
        Thrower.ThrowObject();
        Step(0.5f);
        Assert.True(far.outline.Enabled);
    }

    [Fact]
    public void AMissIsFreedWhereItLandsAndCanBeTakenAgain()
    {
        var prop = TakeProp();
        Thrower.StartCharging();
        Thrower.ThrowObject();
        Step(3f);
        Assert.False(prop.IsThrown);
        Assert.Null(prop.Owner);
        Assert.True(prop.Transform.Position.z > 2f);
    }

    [Fact]
    public void AThrowButtonRaisesOnePressAndOneRelease()
    {
        var button = Hud.throwButton!;
        button.SceneObject.SetActive(true);
        var started = 0;
        var ended = 0;
        button.OnPressStarted += () => started++;
        button.OnPressEnded += () => ended++;
        button.OnPointerUp(null!);
        button.OnPointerDown(null!);
        button.OnPointerDown(null!);
        Assert.Equal((1, 0), (started, ended));
        button.SceneObject.SetActive(false);
        Assert.Equal((1, 1), (started, ended));
        button.SceneObject.SetActive(true);
        button.OnPointerUp(null!);
        Assert.Equal((1, 1), (started, ended));
    }
}
