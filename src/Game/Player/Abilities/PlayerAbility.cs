using _Marrowby.Scripts.Ability;
using Marrowby.Engine;
using AbilityInstance = _Marrowby.Scripts.Components.Ability;

namespace _Marrowby.Scripts.Player;

/// <summary>The player's held ability (at most one), its model in the right hand and its running effects.</summary>
public class PlayerAbility : Component
{
    public global::Player? player;

    /// <summary>Effects currently running on the player.</summary>
    public HashSet<IAbilityEffect> activeEffects = [];

    /// <summary>The hand bone that holds the ability's model.</summary>
    public Transform? rightHand;

    public AbilityInstance? currentAbility;

    public SceneObject? currentVisual;

    /// <summary>True exactly while an ability is held.</summary>
    public bool HasAbility { get; private set; }

    /// <summary>Binds the owner and the hand; no ability held.</summary>
    public void Init(global::Player owner, Transform? hand)
    {
        player = owner;
        rightHand = hand;
        HasAbility = false;
    }

    public void ResetAbility() => RemoveAbility();

    /// <summary>Takes <paramref name="newAbility"/>; refused while another is held.</summary>
    public bool EquipAbility(AbilityInstance newAbility)
    {
        if (HasAbility)
        {
            Log.Warning("Player đã có ability rồi! Hãy dùng ability hiện tại trước.");
            return false;
        }

        currentAbility = newAbility;
        HasAbility = true;
        player?.PlayFxBuff();
        AudioManager.Instance?.PlaySfx(SoundName.SfxCollectGift, false);
        var config = newAbility.GetConfig();
        if (config.visualPrefab is not null && rightHand is not null)
        {
            currentVisual = Instantiate(config.visualPrefab, rightHand);
            currentVisual.Transform.LocalPosition = Vector3.Zero;
            currentVisual.Transform.LocalRotation = Quaternion.Identity;
        }

        AbilityRound.ShowAbilityButton(true, config.icon);
        return true;
    }

    /// <summary>Spends the held ability on the nearest boss; false without an ability or while it cools down.</summary>
    public bool TryUseAbility()
    {
        if (currentAbility is null || player is null)
        {
            Log.Info("Không có ability để sử dụng!");
            return false;
        }

        if (!currentAbility.CanUse())
        {
            Log.Info($"Ability đang cooldown! Còn {currentAbility.GetRemainingCooldown():F1}s");
            return false;
        }

        var target = FindNearestTarget("Boss");
        if (currentAbility.Use(player, target))
        {
            RemoveAbility();
            return true;
        }

        return false;
    }

    /// <summary>Drops the held ability and its hand model.</summary>
    public void RemoveAbility()
    {
        if (currentVisual is not null)
        {
            Destroy(currentVisual);
            currentVisual = null;
        }

        currentAbility = null;
        HasAbility = false;
        AbilityRound.ShowAbilityButton(false, null);
        Log.Info("Ability đã được sử dụng và bị xóa!");
    }

    /// <summary>Asks the factory for an ability of that type and takes it.</summary>
    public void CreateAbility(AbilityType abilityType)
    {
        if (AbilityFactory.Instance?.CreateAbility(abilityType) is { } ability)
        {
            EquipAbility(ability);
        }
    }

    /// <summary>The nearest object with the tag, measured on x and y.</summary>
    public SceneObject? FindNearestTarget(string tag)
    {
        SceneObject? best = null;
        float bestDistance = float.PositiveInfinity;
        var here = Transform.Position;
        foreach (var candidate in SceneObject.FindAllWithTag(tag))
        {
            var there = candidate.Transform.Position;
            float distance = new Vector2(there.x - here.x, there.y - here.y).Length;
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }

        return best;
    }

    public void AddEffect(IAbilityEffect effect) => activeEffects.Add(effect);

    public void RemoveEffect(IAbilityEffect effect) => activeEffects.Remove(effect);
}
