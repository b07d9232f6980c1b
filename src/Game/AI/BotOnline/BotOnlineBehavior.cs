using _Marrowby.Scripts.AI.BotOnline.Action;
using _Marrowby.Scripts.AI.Core;
using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.AI.BotOnline;

/// <summary>A steal-mode bot's brain: idle, walk, crawl, jump, claim a candy, die.</summary>
public sealed class BotOnlineBehavior : StateBrain
{
    /// <summary>Name of the state machine.</summary>
    public const string MachineName = "bot";

    private readonly FSMState idleState;
    private readonly FSMState moveState;
    private readonly FSMState crawlState;
    private readonly FSMState jumpState;
    private readonly FSMState claimCandyState;
    private readonly FSMState dieState;

    /// <summary>Builds the machine and one action per state.</summary>
    public BotOnlineBehavior(BotController controller)
        : base(MachineName)
    {
        Controller = controller;
        idleState = AddState(AiState.Idle, s => new BotIdleAction(s, controller, this));
        moveState = AddState(AiState.Move, s => new BotMoveAction(s, controller, this));
        crawlState = AddState(AiState.Crawl, s => new BotCrawlAction(s, controller, this));
        jumpState = AddState(AiState.Jump, s => new BotJumpAction(s, controller, this));
        claimCandyState = AddState(AiState.ClaimCandy, s => new BotClaimCandyAction(s, controller, this));
        dieState = AddState(AiState.Die, s => new BotDieAction(s, controller, this));
    }

    /// <summary>The brain's controller.</summary>
    public BotController Controller { get; }
}
