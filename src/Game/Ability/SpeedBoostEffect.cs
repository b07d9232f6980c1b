using Marrowby.Engine;

namespace _Marrowby.Scripts.Ability;

/// <summary>
/// Multiplies the player's speed for a while. Boosts that overlap share one restore: each new boost
/// starts from the speed the player had before any boost, and only the last one to end writes it back,
/// so the player never ends up faster or slower than the configured speed.
/// </summary>
public class SpeedBoostEffect(float multiplier, float duration) : IAbilityEffect
{
    public float multiplier = multiplier;
    public float duration = duration;
    public float originalSpeed;

    private Routine? restore;
    private global::Player? boosted;

    public void Apply(global::Player player, SceneObject? target)
    {
        originalSpeed = BaseSpeed(player);
        player.playerConfig.speed = originalSpeed * multiplier;
        player.playerMove?.PlayMoveEffect(true);
        player.playerAbility?.AddEffect(this);
        player.PlayFxBuff();
        boosted = player;
        if (duration > 0f)
        {
            restore = player.StartRoutine(RestoreLater(player));
        }
    }

    public void Remove(global::Player player, SceneObject? target)
    {
        player.playerAbility?.RemoveEffect(this);
        if (!OtherBoostRuns(player))
        {
            player.playerConfig.speed = originalSpeed;
            player.playerMove?.PlayMoveEffect(false);
        }

        if (restore is not null)
        {
            player.StopRoutine(restore);
            restore = null;
        }

        boosted = null;
    }

    // A boost already running knows the speed from before all boosts.
    private float BaseSpeed(global::Player player)
    {
        if (player.playerAbility is { } abilities)
        {
            foreach (var effect in abilities.activeEffects)
            {
                if (effect is SpeedBoostEffect other && other != this && other.boosted == player)
                {
                    return other.originalSpeed;
                }
            }
        }

        return player.playerConfig.speed;
    }

    private bool OtherBoostRuns(global::Player player)
    {
        if (player.playerAbility is not { } abilities)
        {
            return false;
        }

        foreach (var effect in abilities.activeEffects)
        {
            if (effect is SpeedBoostEffect && effect != this)
            {
                return true;
            }
        }

        return false;
    }

    private System.Collections.IEnumerator RestoreLater(global::Player player)
    {
        yield return new WaitSeconds(duration);
        restore = null;
        Remove(player, null);
    }
}
