using _Marrowby.Scripts.Ability;
using Marrowby.Engine;

namespace _Marrowby.Scripts.Components;

/// <summary>One taken ability: its configuration, its effects and when it was last used.</summary>
public class Ability
{
    private const float NeverUsed = -999f;

    public AbilityConfig config;
    public List<IAbilityEffect> effects;
    public float lastUsedTime = NeverUsed;

    public Ability(AbilityConfig config, List<IAbilityEffect> effects)
    {
        this.config = config;
        this.effects = effects;
    }

    /// <summary>True once the cooldown has passed since the last use.</summary>
    public bool CanUse() => config.cooldown <= 0f || GameTime.Time - lastUsedTime >= config.cooldown;

    /// <summary>Applies every effect in order; false without doing anything while cooling down.</summary>
    public bool Use(global::Player player, SceneObject? target)
    {
        if (!CanUse())
        {
            return false;
        }

        foreach (var effect in effects)
        {
            effect.Apply(player, target);
        }

        lastUsedTime = GameTime.Time;
        return true;
    }

    public float GetRemainingCooldown()
        => config.cooldown <= 0f ? 0f : MathF.Max(0f, config.cooldown - (GameTime.Time - lastUsedTime));

    public float GetCooldownProgress()
        => config.cooldown <= 0f ? 1f : Maths.Clamp01((GameTime.Time - lastUsedTime) / config.cooldown);

    public AbilityConfig GetConfig() => config;
}
