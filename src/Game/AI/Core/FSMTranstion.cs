namespace _Marrowby.Scripts.AI.Core;

/// <summary>Event ids of the brains' transition tables (the tables are recorded but never consulted).</summary>
public enum FSMTranstion
{
    /// <summary>To <see cref="AiState.Idle"/>.</summary>
    ToIdle = 0,

    /// <summary>To <see cref="AiState.Attack"/>.</summary>
    ToAttack = 1,

    /// <summary>To <see cref="AiState.Move"/>.</summary>
    ToMove = 2,

    /// <summary>To <see cref="AiState.Follow"/>.</summary>
    ToFollow = 3,

    /// <summary>To <see cref="AiState.Die"/>.</summary>
    ToDie = 4,

    /// <summary>To <see cref="AiState.Collect"/>.</summary>
    ToCollect = 5,

    /// <summary>To <see cref="AiState.Sleep"/>.</summary>
    ToSleep = 6,

    /// <summary>To <see cref="AiState.Crawl"/>.</summary>
    ToCrawl = 7,

    /// <summary>To <see cref="AiState.Jump"/>.</summary>
    ToJump = 8,

    /// <summary>To <see cref="AiState.ClaimCandy"/>.</summary>
    ToClaimCandy = 9,

    /// <summary>To <see cref="AiState.Stun"/>.</summary>
    ToStun = 10,

    /// <summary>To <see cref="AiState.BubbleStun"/>.</summary>
    ToBubbleStun = 11,

    /// <summary>To <see cref="AiState.DanceStun"/>.</summary>
    ToDanceStun = 12,

    /// <summary>To <see cref="AiState.PickUp"/>.</summary>
    ToPickUp = 13,

    /// <summary>To <see cref="AiState.Throw"/>.</summary>
    ToThrow = 14,
}
