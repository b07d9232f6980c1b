using Marrowby.Engine;

public partial class PlayerMove
{
    /// <summary>Walking, turning and climbing from this frame's stick or keyboard input.</summary>
    private void MoveWithJoystick(float dt)
    {
        if (!useJoystick)
        {
            return;
        }

        var p = player!;
        var body = Body!;
        var stick = p.Joystick;
        var input = stick is not null && (stick.Horizontal != 0f || stick.Vertical != 0f)
            ? stick.Direction
            : new Vector2(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"));
        var world = came_trans is null ? new Vector3(input.x, 0f, input.y) : came_trans.TransformDirection(new Vector3(input.x, 0f, input.y));
        dir = new Vector3(world.x, 0f, world.z);
        p.isMove = dir.Length > 0f;

        var forward = FlatForward(Transform.Forward);
        velocity = new Vector3(forward.x, body.Velocity.y, forward.z);
        if (p.isMove)
        {
            float s = isCrawling ? p.playerConfig.speed * crawlSpeedMultiplier : p.playerConfig.speed;
            velocity = new Vector3(velocity.x * s, velocity.y, velocity.z * s);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.LookRotation(dir), dt * TurnRate);
        }
        else
        {
            velocity = new Vector3(0f, velocity.y, 0f);
        }

        if (p.stateMove == StateMove.ladder)
        {
            p.isJump = false;
            p.jumpCount = 0;
            body.Velocity = dir.z != 0f ? new Vector3(0f, p.playerConfig.climbSpeed, 0f) : Vector3.Zero;
        }
        else if (!p.isMove)
        {
            body.Velocity = new Vector3(0f, body.Velocity.y, 0f);
        }
        else if (HandleStairs())
        {
            body.Velocity = new Vector3(0f, body.Velocity.y, 0f);
        }
        else if (!isObtacleFont)
        {
            body.Velocity = velocity;
        }

        sfxstep?.SetActive(SoundsOn() && p.stateMove == StateMove.move && p.isMove && p.isGrounded);

        AnimateWalk(p);
    }

    private void AnimateWalk(Player p)
    {
        if (Anim is not { } anim)
        {
            return;
        }

        if (isCrawling)
        {
            anim.SetCrawl(p.isMove);
        }
        else
        {
            anim.Moving(p.isMove);
            anim.Jump(p.isJump);
        }

        if (p.playerCarry is { isCarrying: true })
        {
            anim.Carry(p.isMove);
        }
        else
        {
            anim.Moving(p.isMove);
            anim.Jump(p.isJump);
        }
    }

    /// <summary>Lifts the body onto a low step in front; true when the upper probe is blocked.</summary>
    private bool HandleStairs()
    {
        var origin = Transform.Position + new Vector3(0f, StairProbeLift, 0f);
        var upper = origin + new Vector3(0f, player!.playerConfig.stepHeight, 0f);
        bool lowerHit = Physics.Raycast(origin, Transform.Forward, StairProbeLength, stairLayer, QueryTriggerInteraction.Ignore);
        bool upperHit = Physics.Raycast(upper, Transform.Forward, StairProbeLength, stairLayer, QueryTriggerInteraction.Ignore);
        if (lowerHit && !upperHit)
        {
            Body!.Position += new Vector3(0f, player.playerConfig.stepSmooth, 0f);
        }

        return upperHit;
    }

    /// <summary>Whether there is room above a crawling player to stand up.</summary>
    public bool CanStandUp()
    {
        if (colliderCrafl is null || colliderNomal is null)
        {
            return true;
        }

        float crawl = colliderCrafl.Radius;
        float stand = colliderNomal.Height / 2f;
        float d = stand - crawl;
        Log.Info($"Crawl height: {crawl}, Stand height: {stand}, Check distance: {d}");
        if (d <= 0f)
        {
            return true;
        }

        var origin = Transform.Position + new Vector3(0f, crawl, 0f);
        return !Physics.Raycast(origin, Vector3.Up, d, forwardLayer, QueryTriggerInteraction.Ignore);
    }

    /// <summary>Enters crawling: the low capsule takes over.</summary>
    public void StartCrawl()
    {
        if (isCrawling || player?.stateMove == StateMove.ladder)
        {
            return;
        }

        isCrawling = true;
        SetEnabled(colliderCrafl, true);
        SetEnabled(colliderNomal, false);
        collider = colliderCrafl;
        SetEnabled(_colliderTrigger, false);
        Anim?.SetCrawl(false);
    }

    /// <summary>Leaves crawling; standing up does not test for room above.</summary>
    public void StopCrawl()
    {
        if (!isCrawling)
        {
            return;
        }

        isCrawling = false;
        RestoreStandingColliders();
        Anim?.ExitCrawl();
        if (player is { isJump: false })
        {
            Anim?.SetIDle();
        }
    }

    /// <summary>Stands up when crawling, else starts crawling: what the crawl button does.</summary>
    public void ToggleCrawl()
    {
        if (isCrawling)
        {
            StopCrawl();
        }
        else
        {
            StartCrawl();
        }
    }

    private void RestoreStandingColliders()
    {
        SetEnabled(colliderNomal, true);
        SetEnabled(colliderCrafl, false);
        collider = colliderNomal;
        SetEnabled(_colliderTrigger, true);
    }

    private static void SetEnabled(Component? component, bool enabled)
    {
        if (component is not null)
        {
            component.Enabled = enabled;
        }
    }
}
