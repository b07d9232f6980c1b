namespace _Marrowby.Scripts.AI.Core;

/// <summary>State ids shared by every brain's state machine.</summary>
public enum AiState
{
    /// <summary>Standing still; the start state of every brain.</summary>
    Idle = 0,

    /// <summary>Walking or patrolling.</summary>
    Move = 1,

    /// <summary>Chasing and attacking a target.</summary>
    Attack = 2,

    /// <summary>Unused follow state.</summary>
    Follow = 3,

    /// <summary>Dead until revived.</summary>
    Die = 4,

    /// <summary>Unused collect state.</summary>
    Collect = 5,

    /// <summary>Going to bed and sleeping.</summary>
    Sleep = 6,

    /// <summary>Crawling.</summary>
    Crawl = 7,

    /// <summary>Jumping.</summary>
    Jump = 8,

    /// <summary>Snatching a nearby candy.</summary>
    ClaimCandy = 9,

    /// <summary>Stunned by an ability prop.</summary>
    Stun = 10,

    /// <summary>Stunned inside a bubble.</summary>
    BubbleStun = 11,

    /// <summary>Stunned into dancing.</summary>
    DanceStun = 12,

    /// <summary>Picking up a throwable.</summary>
    PickUp = 13,

    /// <summary>Throwing.</summary>
    Throw = 14,
}
