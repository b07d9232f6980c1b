using Korvane.Core.Runtime.FSM;

namespace _Marrowby.Scripts.AI.BotOnline.Action;

/// <summary>Holds the jump state; nothing asks for it.</summary>
public sealed class BotJumpAction(FSMState owner, BotController bot, BotOnlineBehavior brain) : BotAction(owner, bot, brain);
