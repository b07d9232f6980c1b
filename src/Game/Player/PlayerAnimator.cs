using Marrowby.Engine;

/// <summary>
/// Thin driver of a character's animator: each operation writes one or two parameters. Parameters the
/// controller does not declare are ignored by the animator.
/// </summary>
public class PlayerAnimator : Component
{
    /// <summary>Animator layer that holds the carrying poses.</summary>
    public const int CarryLayer = 1;

    /// <summary>Animator layer that holds the bazooka pose.</summary>
    public const int BazookaLayer = 2;

    /// <summary>The animator of the current model.</summary>
    public Animator? animator;

    /// <summary>A carried box shown in the hands.</summary>
    public SceneObject? box;

    /// <summary>A carried ladder.</summary>
    public SceneObject? ladder;

    /// <summary>Uses <paramref name="newAnimator"/> from now on.</summary>
    public void Init(Animator? newAnimator) => animator = newAnimator;

    public void Moving(bool isMoving) => animator?.SetBool(AnimatorParameters.IS_MOVE, isMoving);

    public void Jump(bool isJumping) => animator?.SetBool(AnimatorParameters.IS_JUMP, isJumping);

    public void JumpTrigger() => animator?.SetTrigger(AnimatorParameters.IS_JUMP);

    public void SetIDle() => animator?.SetTrigger(AnimatorParameters.IDLE);

    public void Die() => animator?.SetTrigger(AnimatorParameters.DEAD);

    public void SetWin(bool isWin) => animator?.SetBool(AnimatorParameters.WIN, isWin);

    public void OnWin() => animator?.SetTrigger(AnimatorParameters.WIN);

    public void Fly(bool isFly) => animator?.SetBool(AnimatorParameters.IS_FLY, isFly);

    /// <summary>Freezes playback on a ladder without climbing input; "run_state" takes the movement state.</summary>
    public void SetRunState(int state, float speed)
    {
        if (animator is null)
        {
            return;
        }

        animator.Speed = state > 0 && speed == 0f ? 0f : 1f;
        animator.SetBool(AnimatorParameters.IS_LADDER, state == 1);
        animator.SetInteger(AnimatorParameters.RUN__STATE, state);
    }

    public void SetCrawl(bool isMoving)
    {
        animator?.SetFloat(AnimatorParameters.CRAWL_SPEED, isMoving ? 1f : 0f);
        animator?.SetBool(AnimatorParameters.IS___CRAWL, true);
    }

    public void ExitCrawl()
    {
        animator?.SetBool(AnimatorParameters.IS___CRAWL, false);
        animator?.SetFloat(AnimatorParameters.CRAWL_SPEED, 0f);
    }

    public void Eat() => animator?.SetTrigger(AnimatorParameters.EAT);

    public void SetCrawlEat() => animator?.SetTrigger(AnimatorParameters.EAT_CRAWL);

    public void LieTrigger() => animator?.SetTrigger(AnimatorParameters.LIE_TRIGGER);

    public void Carry(bool isCarrying)
    {
        animator?.SetFloat(AnimatorParameters.PICK_UP_STATE, isCarrying ? 1f : 0f);
        animator?.SetBool(AnimatorParameters.IS_CARRY, true);
    }

    public void DropCarry()
    {
        animator?.SetBool(AnimatorParameters.IS_CARRY, false);
        animator?.SetFloat(AnimatorParameters.PICK_UP_STATE, 0f);
    }

    /// <summary>Shows the carried box for a box only and weighs the carrying layer by the item's kind.</summary>
    public void Carry(_Marrowby.Scripts.Carry.CarryItemType carryItemType)
    {
        box?.SetActive(carryItemType == _Marrowby.Scripts.Carry.CarryItemType.Box);
        animator?.SetLayerWeight(CarryLayer, (int)carryItemType);
    }

    public void ThrowTrigger() => animator?.SetTrigger(AnimatorParameters.THROW_TRIGGER);

    public void Attack() => animator?.SetTrigger(AnimatorParameters.IS__ATTACK);

    /// <summary>Raises the bazooka holding layer for the two bazookas and lowers it for anything else.</summary>
    public void SetBazoka(WeaponType weaponType)
        => animator?.SetLayerWeight(BazookaLayer, weaponType is WeaponType.BazookaFruit or WeaponType.BazookaRoket ? 1f : 0f);

    public void SetLadder(bool isLadder) => ladder?.SetActive(isLadder);

    public void SitDown() => animator?.SetTrigger(AnimatorParameters.SIT);

    public void SitEat() => animator?.SetTrigger(AnimatorParameters.SIT_EAT);
}
