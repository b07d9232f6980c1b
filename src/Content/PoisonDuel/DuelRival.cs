/*
 * Assembles the rival as one object: the looks are built under a shared root, the first is left
 * active, and the bot and its animator are pointed at that same look. DuelRoom.Build calls it and
 * hands the returned bot to the duel's controller.
 */
using _Marrowby.Scripts.ModePoison;
using Marrowby.Content.Characters;
using Marrowby.Engine;
using UiPalette = Marrowby.Content.UI.Palette;

namespace Marrowby.Content.PoisonDuel;

/// <summary>The seated rival: one root with the bot's driver and several looks on the shared rig, one worn per duel.</summary>
public static class DuelRival
{
    /// <summary>How many looks the rival can wear.</summary>
    public const int LookCount = 4;

    public static BotPoisonController Build(Transform parent)
    {
        var root = new SceneObject("Rival");
        root.Transform.SetParent(parent, false);
        var animator = root.AddComponent<PlayerAnimator>();
        var bot = root.AddComponent<BotPoisonController>();
        for (var i = 0; i < LookCount; i++)
        {
            // Bot looks are numbered from 1, so i = 0 to 3 asks for looks 1 to 4.
            var look = CharacterRig.Build(CharacterLooks.Bot(i + 1), root.Transform);
            bot.alternativeVisualConfigs.Add(look);
            look.SceneObject.SetActive(i == 0);
        }
        // Index 0 is the look left active above, so LookCount must stay at least 1.
        bot.characterVisualConfig = bot.alternativeVisualConfigs[0];
        bot.botAnimator = animator;
        animator.Init(bot.characterVisualConfig.Animator);
        bot.eatParticleSystem = Crumbs(root.Transform);
        return bot;
    }

    /// <summary>
    /// Crumbs do not play by themselves; one play emits for 0.4 s at 40 a second, about 16 crumbs,
    /// the last gone roughly 1 s after the start.
    /// </summary>
    private static ParticleSystem Crumbs(Transform parent)
    {
        var node = new SceneObject("Crumbs");
        node.Transform.SetParent(parent, false);
        node.Transform.LocalPosition = new Vector3(0f, 0.95f, 0.2f);
        var crumbs = node.AddComponent<ParticleSystem>();
        crumbs.StartColor = UiPalette.Sun;
        crumbs.PlayOnAwake = false;
        crumbs.Looping = false;
        crumbs.Duration = 0.4f;
        crumbs.StartLifetime = 0.6f;
        crumbs.StartSpeed = 1f;
        crumbs.StartSize = 0.05f;
        crumbs.RateOverTime = 40f;
        crumbs.GravityModifier = 1f;
        crumbs.Shape = ParticleShape.Sphere;
        crumbs.ShapeRadius = 0.08f;
        return crumbs;
    }
}
