using Marrowby.Engine;

namespace _Marrowby.Scripts.Ability;

/// <summary>One effect of an ability, applied when the ability is used.</summary>
public interface IAbilityEffect
{
    /// <summary>Starts the effect on <paramref name="player"/>; <paramref name="target"/> is what the use aims at (may be null).</summary>
    void Apply(global::Player player, SceneObject? target);

    /// <summary>Ends the effect.</summary>
    void Remove(global::Player player, SceneObject? target);
}
