using Marrowby.Engine;

namespace _Marrowby.Scripts.Ability;

/// <summary>Drops a trap at the player's feet; the grandmother is stunned when she walks into it.</summary>
public class SpawnBananaPeelEffect(SceneObject? bananaPeelPrefab) : IAbilityEffect
{
    public SceneObject? bananaPeelPrefab = bananaPeelPrefab;

    public void Apply(global::Player player, SceneObject? target)
    {
        if (bananaPeelPrefab is null)
        {
            return;
        }

        var peel = EngineObject.Instantiate(bananaPeelPrefab, player.Transform.Position, Quaternion.Identity);
        if (AbilityRound.TrapContainer() is { } container)
        {
            peel.Transform.SetParent(container, true);
        }

        AudioManager.Instance?.PlaySfx(SoundName.SfxJump, false);
    }

    public void Remove(global::Player player, SceneObject? target)
    {
    }
}
