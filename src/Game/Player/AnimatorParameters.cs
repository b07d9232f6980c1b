/*
 * Turns animator parameter names into integer hashes once, when the class is initialised, so
 * callers share one value instead of hashing text at each use. The quoted text is what must match
 * the controller; a field can be renamed freely, but a changed literal gives a hash for another
 * name. Nothing here records whether a parameter is a flag, a number or a trigger.
 */
using Marrowby.Engine;

/// <summary>Hashes of the animator parameter names that the characters' controllers declare.</summary>
public static class AnimatorParameters
{
    public static readonly int IS_MOVE = Animator.StringToHash("isMove");
    public static readonly int SLEEP = Animator.StringToHash("Sleep");
    public static readonly int ATTACK = Animator.StringToHash("Attack");
    public static readonly int IDLE = Animator.StringToHash("Idle");
    public static readonly int CHASE = Animator.StringToHash("Chase");
    public static readonly int DANCE = Animator.StringToHash("Dance");
    public static readonly int HURT = Animator.StringToHash("Hurt");
    public static readonly int JUMP = Animator.StringToHash("Jump");
    public static readonly int IS_JUMP = Animator.StringToHash("isJump");
    /// <summary>
    /// Two underscores in a field name stand for a real underscore before a small letter, as in
    /// run_state; a single one only marks a word break, as in isMove.
    /// </summary>
    public static readonly int RUN__STATE = Animator.StringToHash("run_state");
    public static readonly int IS_LADDER = Animator.StringToHash("IsLadder");
    public static readonly int IS_FLY = Animator.StringToHash("isFly");
    public static readonly int DEAD = Animator.StringToHash("Dead");
    public static readonly int CLIMB_UP = Animator.StringToHash("climbUp");
    public static readonly int WEAPON__TYPE = Animator.StringToHash("weapon_type");
    /// <summary>
    /// Three underscores stand for a real underscore before a capital letter, here is_Boom.
    /// </summary>
    public static readonly int IS___BOOM = Animator.StringToHash("is_Boom");
    public static readonly int IS___CLICK = Animator.StringToHash("is_Click");
    public static readonly int IS___BASKETBALL = Animator.StringToHash("is_Basketball");
    /// <summary>
    /// Separate from ATTACK, which hashes "Attack"; the two are not interchangeable.
    /// </summary>
    public static readonly int IS__ATTACK = Animator.StringToHash("is_attack");
    public static readonly int WIN = Animator.StringToHash("win");
    public static readonly int IS_SWIM = Animator.StringToHash("isSwim");
    public static readonly int SWIM_MOVE = Animator.StringToHash("SwimMove");
    public static readonly int SWIM_STOP = Animator.StringToHash("SwimStop");
    public static readonly int STUN = Animator.StringToHash("Stun");
    public static readonly int IS___CRAWL = Animator.StringToHash("Is_Crawl");
    public static readonly int CRAWL_SPEED = Animator.StringToHash("CrawlSpeed");
    public static readonly int LIE_TRIGGER = Animator.StringToHash("LieTrigger");
    public static readonly int EAT = Animator.StringToHash("Eat");
    public static readonly int EAT_CRAWL = Animator.StringToHash("EatCrawl");
    public static readonly int PICK_UP_STATE = Animator.StringToHash("PickUpState");
    public static readonly int IS_CARRY = Animator.StringToHash("IsCarry");
    public static readonly int THROW_TRIGGER = Animator.StringToHash("ThrowTrigger");
    public static readonly int SIT = Animator.StringToHash("Sit");
    public static readonly int SIT_EAT = Animator.StringToHash("SitEat");
    /// <summary>
    /// One word with a small u, unlike "PickUpState" above, so the two spellings must be kept
    /// apart.
    /// </summary>
    public static readonly int PICKUP = Animator.StringToHash("Pickup");
}
