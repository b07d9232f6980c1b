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
        idleState = AddState(AiState.Idle);
        moveState = AddState(AiState.Move);
        crawlState = AddState(AiState.Crawl);
        jumpState = AddState(AiState.Jump);
        claimCandyState = AddState(AiState.ClaimCandy);
        dieState = AddState(AiState.Die);
        _ = new BotIdleAction(idleState, controller, this);
        _ = new BotMoveAction(moveState, controller, this);
        _ = new BotCrawlAction(crawlState, controller, this);
        _ = new BotJumpAction(jumpState, controller, this);
        _ = new BotClaimCandyAction(claimCandyState, controller, this);
        _ = new BotDieAction(dieState, controller, this);
    }

    /// <summary>The brain's controller.</summary>
    public BotController Controller { get; }
}
