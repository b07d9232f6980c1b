using Marrowby.Engine;

namespace _Marrowby.Scripts.AI.BotOnline;

/// <summary>Flees straight away from the nearest boss; each failed try shortens every later flight.</summary>
public sealed class EscapeBossStrategy(float escapeDistance) : IMoveStrategy
{
    /// <summary>Each rejected try shrinks the flight distance by this factor, for good.</summary>
    public const float ShrinkFactor = 0.8f;

    /// <summary>How far the bot flees.</summary>
    public float escapeDistance = escapeDistance;

    /// <summary>Tries per call.</summary>
    public int maxAttempts = 8;

    /// <summary>Sideways scatter of a try; the surface is searched within twice this.</summary>
    public float sampleRadius = 2f;

    /// <inheritdoc />
    public bool IsValidStrategy(BotController bot) => bot.IsBossNearby();

    /// <inheritdoc />
    public Vector3 GetNextDestination(BotController bot)
    {
        var position = bot.Transform.Position;
        var away = bot.GetEscapeDirection();
        if (away == Vector3.Zero)
        {
            return position;
        }

        for (var i = 0; i < maxAttempts; i++)
        {
            var candidate = position + (away * escapeDistance)
                + new Vector3(Rng.Range(-sampleRadius, sampleRadius), 0f, Rng.Range(-sampleRadius, sampleRadius));
            if (Navigation.SamplePosition(candidate, 2f * sampleRadius, out var hit))
            {
                if (!bot.IsBossNearby())
                {
                    return hit.Position;
                }

                var boss = bot.GetNearestBossPosition();
                if (Vector3.Distance(hit.Position, boss) > Vector3.Distance(position, boss))
                {
                    return hit.Position;
                }
            }

            escapeDistance *= ShrinkFactor;
        }

        return position;
    }
}
