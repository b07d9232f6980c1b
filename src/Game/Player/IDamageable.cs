using Marrowby.Engine;

/// <summary>Everything that can be hit. Attackers find targets through it and skip dead ones.</summary>
public interface IDamageable
{
    /// <summary>The target is dead.</summary>
    bool IsDie { get; }

    /// <summary>The target's body, used for distance and direction.</summary>
    Transform Transform { get; }

    /// <summary>The point that attackers aim at and test line of sight to.</summary>
    Transform Trigger { get; }

    /// <summary>Deals <paramref name="damage"/> from <paramref name="source"/> with a status effect.</summary>
    void TakeDamage(float damage, SceneObject source, AdverseEffects effect);
}
