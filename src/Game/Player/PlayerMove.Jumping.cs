using Marrowby.Engine;

public partial class PlayerMove
{
    private const float GroundProbePause = 0.1f;
    private const float KnockBackFreeze = 0.3f;
    private const float BalloonJumpFactor = 5f;
    private const float ShelfJumpFactor = 7f;

    /// <summary>A jump when allowed: not with the jetpack, dead or on a ladder; a second one only for double jumps.</summary>
    public void Jump()
    {
        var p = player;
        if (p is null || Body is null)
        {
            return;
        }

        if ((p.playerBooster?.BoosterUse(BoosterType.jetpack) ?? false) || p.isDie || p.stateMove == StateMove.ladder)
        {
            return;
        }

        if (p.isJump && (p.jumpState == JumpState.Single || p.jumpCount > 1))
        {
            return;
        }

        PlayJumpSound();
        p.isGrounded = false;
        p.isJump = true;
        p.jumpCount += 1;
        PauseGroundProbe();
        SetVerticalSpeed(TakeOffSpeed(2f));
    }

    /// <summary>Jumps when Space went down this frame.</summary>
    public void JumpKey()
    {
        if (Input.GetKeyDown(Key.Space))
        {
            Jump();
        }
    }

    /// <summary>A strong jump off a balloon.</summary>
    public void JumpInBaloon() => StrongJump(BalloonJumpFactor);

    /// <summary>A strong jump off a shelf.</summary>
    public void Jumpingshelf() => StrongJump(ShelfJumpFactor);

    /// <summary>Pushes the player away from <paramref name="culprit"/> and freezes input briefly.</summary>
    public void KnockBack(Transform culprit, float force, float upForce)
    {
        if (player is null || Body is null)
        {
            return;
        }

        var away = player.Transform.Position - culprit.Position;
        var direction = away.Length <= 1e-5f ? Vector3.Zero : away.Normalized;
        Body.Velocity = Vector3.Zero;
        Body.AddForce(new Vector3(direction.x * force, upForce, direction.z * force), ForceMode.Impulse);
        player.isCannotMove = true;
        var owner = player;
        Tween.DelayedCall(KnockBackFreeze, () => owner.isCannotMove = false).SetLink(this);
    }

    private void StrongJump(float factor)
    {
        if (player is null || Body is null)
        {
            return;
        }

        player.isGrounded = false;
        player.isJump = true;
        PauseGroundProbe();
        Anim?.JumpTrigger();
        SetVerticalSpeed(TakeOffSpeed(factor));
    }

    // Keeps the ground probe from cancelling the take-off.
    private void PauseGroundProbe()
    {
        isCheckGround = false;
        Tween.DelayedCall(GroundProbePause, () => isCheckGround = true).SetLink(this);
    }

    private float TakeOffSpeed(float factor) => MathF.Sqrt(factor * player!.playerConfig.jumpForce * MathF.Abs(Physics.Gravity.y));

    private void SetVerticalSpeed(float speed)
    {
        var v = Body!.Velocity;
        Body.Velocity = new Vector3(v.x, speed, v.z);
    }
}
