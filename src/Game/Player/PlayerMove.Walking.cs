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
        else
        {
            // The steps that matter lie the way the body goes once it slides along what it touches, not the way it
            // faces; a step too high to climb stands in the way like a wall, and the walk turns along it.
            var walk = SlideAlongObstacles(velocity, dt);
            if (HandleStairs(ref walk))
            {
                walk = SlideAlongObstacles(walk, dt);
            }

            body.Velocity = walk;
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

    /// <summary>
    /// Lifts the body onto a low step ahead along the flat way of <paramref name="walk"/> (the facing when it has none).
    /// While it lifts, the body does not fall back: falling between lifts drops it onto the riser's edge, which holds it
    /// for a frame. True when the upper probe is blocked: the step is too high, and <paramref name="walk"/> loses its
    /// share into the step's face.
    /// </summary>
    private bool HandleStairs(ref Vector3 walk)
    {
        var flat = new Vector3(walk.x, 0f, walk.z);
        var ahead = flat.Length > 1e-4f ? flat.Normalized : Transform.Forward;
        var origin = Transform.Position + new Vector3(0f, StairProbeLift, 0f);
        var upper = origin + new Vector3(0f, player!.playerConfig.stepHeight, 0f);
        bool lowerHit = Physics.Raycast(origin, ahead, StairProbeLength, stairLayer, QueryTriggerInteraction.Ignore);
        bool upperHit = Physics.Raycast(upper, ahead, out var hit, StairProbeLength, stairLayer, QueryTriggerInteraction.Ignore);
        if (lowerHit && !upperHit)
        {
            Body!.Position += new Vector3(0f, player.playerConfig.stepSmooth, 0f);
            walk.y = MathF.Max(walk.y, 0f);
        }

        var face = new Vector3(hit.Normal.x, 0f, hit.Normal.z);
        if (upperHit && face.Length > 1e-4f)
        {
            walk = SlideOff(walk, face.Normalized);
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
