using Marrowby.Engine;
using PlayerAbility = _Marrowby.Scripts.Player.PlayerAbility;

namespace _Marrowby.Scripts.Ability;

/// <summary>A pickup that gives its ability to the player who walks into it.</summary>
public class PickableAbility : Component, ICollisionListener
{
    public AbilityType abilityType;

    public AbilityType AbilityType => abilityType;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || other.GetComponent<PlayerAbility>() is not { } abilities)
        {
            return;
        }

        if (AbilityFactory.Instance?.CreateAbility(abilityType) is { } ability && abilities.EquipAbility(ability))
        {
            Destroy(SceneObject);
        }
    }

    // Asking once up front reports a missing configuration as soon as the pickup appears.
    protected override void OnFirstFrame() => AbilityFactory.Instance?.CreateAbility(abilityType);
}
