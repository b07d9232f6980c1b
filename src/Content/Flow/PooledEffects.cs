using _Marrowby.Scripts;
using Marrowby.Content.Player;
using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.Flow;

/// <summary>The game manager's pooled effects: the grandmother's hit burst and a soft trail of motes.</summary>
internal static class PooledEffects
{
    private const int HitMotes = 36;
    private const float HitSpeed = 4.5f;
    private const float HitSize = 0.2f;
    private const float TrailRate = 40f;
    private const float TrailLifetime = 0.6f;

    /// <summary>A pool with both templates set.</summary>
    public static Pool Create() => ConfigAsset.Create<Pool>(pool =>
    {
        pool.PowHitFx = HitBurst();
        pool.Trail = Trail();
    });

    // A bright, chunky pop of stars where the rolling pin lands.
    private static ParticleSystem HitBurst()
    {
        var template = SceneObject.CreateTemplate("PowHitFx");
        var system = PlayerEffects.Burst(template.AddComponent<ParticleSystem>(), "PowHitFx", HitMotes, Palette.Sun, Palette.Tangerine, HitSpeed);
        system.StartSize = HitSize;
        system.GravityModifier = 0.3f;
        return system;
    }

    // A steady stream of fading motes left behind whatever carries it.
    private static ParticleSystem Trail()
    {
        var template = SceneObject.CreateTemplate("Trail");
        var system = PlayerEffects.Burst(template.AddComponent<ParticleSystem>(), "Trail", 0, Palette.Sky, new Color(Palette.Sky.r, Palette.Sky.g, Palette.Sky.b, 0f), 0.2f);
        system.Bursts.Clear();
        system.Looping = true;
        system.RateOverTime = TrailRate;
        system.StartLifetime = TrailLifetime;
        system.GravityModifier = 0f;
        return system;
    }
}
