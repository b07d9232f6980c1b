using Marrowby.Engine;

namespace _Marrowby.Scripts.AI.BotOnline;

/// <summary>Where a bot walks next.</summary>
public interface IMoveStrategy
{
    /// <summary>The next destination of the bot.</summary>
    Vector3 GetNextDestination(BotController bot);

    /// <summary>Whether this strategy applies to the bot now.</summary>
    bool IsValidStrategy(BotController bot);
}
