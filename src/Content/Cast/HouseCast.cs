/*
 * Assembles the grandmother and the house bots entirely in code. Both builders follow one path: a
 * tagged, layered root goes under the given parent, CharacterRig adds the model, then come a
 * trigger capsule on a kinematic body, a nav agent, an animator and last the controller, whose
 * fields are wired to the parts made before it. Effect supplies the particle bursts, and its out
 * parameter fills the controller's fields directly. The order matters where one part is looked up
 * or assigned from another, such as the hand bone that exists only after the rig is built.
 */
using System.Collections.Immutable;
using _Marrowby.Scripts.AI;
using _Marrowby.Scripts.AI.BotOnline;
using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.Components;
using Marrowby.Content.Characters;
using Marrowby.Content.Effects;
using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.Cast;

/// <summary>The grandmother and the bots of the steal-candy houses, on the shared character rig.</summary>
public static class HouseCast
{
    /// <summary>The grandmother is a head taller than everyone, so she reads from across the house.</summary>
    public const float GrandmotherScale = 1.35f;

    /// <summary>Grey bun, lilac dress, glasses and an apron-pink shirt.</summary>
    public static readonly CharacterLook GrandmotherLook = new(
        "Grandma", new Color(0.98f, 0.82f, 0.72f), new Color(0.62f, 0.42f, 0.78f), new Color(0.62f, 0.42f, 0.78f),
        new Color(0.35f, 0.25f, 0.22f), new Color(0.86f, 0.86f, 0.9f), Headwear.Bun, null, GrandmotherScale, Glasses: true, Skirt: true);

    /// <summary>Looks of the bots, one per bot in turn.</summary>
    public static readonly ImmutableArray<CharacterLook> BotLooks =
    [
        new("Bot Pip", new Color(0.9f, 0.72f, 0.58f), Palette.Mint, Palette.Blue, Palette.Charcoal, Palette.DarkWood, Headwear.Cap, Palette.Red),
        new("Bot Tam", new Color(0.62f, 0.44f, 0.32f), Palette.Yellow, Palette.Charcoal, Palette.Red, Palette.Charcoal, Headwear.Beanie, Palette.Leaf),
    ];

    /// <summary>Builds the grandmother: rig, rolling pin in her hand, sight cone, stun and sleep effects.</summary>
    public static GrandMotherController Grandmother(Transform parent, Vector3 position)
    {
        var root = new SceneObject("Grandmother") { Tag = "Boss", Layer = HouseLayers.Boss };
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = position;
        var visual = CharacterRig.Build(GrandmotherLook, root.Transform);

        // The centre sits at half the height, so the capsule stands on the root's origin: 1.8 ×
        // 1.35 = 2.43 m tall around 1.215 m. As a trigger on a kinematic body it reports overlaps
        // instead of being pushed about.
        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = 0.4f;
        body.Height = 1.8f * GrandmotherScale;
        body.Center = new Vector3(0f, 0.9f * GrandmotherScale, 0f);
        body.IsTrigger = true;
        root.AddComponent<Rigidbody>().IsKinematic = true;

        var agent = root.AddComponent<NavAgent>();
        agent.Radius = 0.4f;
        agent.Acceleration = 20f;
        agent.AngularSpeed = 540f;

        var animator = root.AddComponent<BotAnimator>();
        animator._animator = visual._animator ?? visual.SceneObject.GetComponent<Animator>();

        var eye = HouseKit.Node(root.Transform, "Eye", new Vector3(0f, 1.6f * GrandmotherScale, 0.1f));
        // If the rig has no bone at this path, the pin and its AttackAnim hang from the root
        // instead, so the build still completes.
        var hand = Nodes.Find(visual.Transform, CharacterBones.HandR) ?? root.Transform;
        var pin = new SceneObject("Rolling pin");
        pin.Transform.SetParent(hand, false);
        pin.Transform.LocalPosition = new Vector3(0f, -0.08f, 0.1f);
        HouseKit.Shape(pin.Transform, MeshBuilder.Cylinder(0.06f, 0.6f, Palette.Wood), Vector3.Zero, new Vector3(90f, 0f, 0f));
        // The thin cylinder shares the thick one's centre and turn but is 0.25 m longer, so 0.125
        // m shows at each end as handles.
        HouseKit.Shape(pin.Transform, MeshBuilder.Cylinder(0.025f, 0.85f, Palette.DarkWood), Vector3.Zero, new Vector3(90f, 0f, 0f));
        var attack = hand.SceneObject.AddComponent<AttackAnim>();
        attack.weapon = pin;
        // The pin starts hidden; AttackAnim already holds the reference it needs to reach it.
        pin.SetActive(false);

        var controller = root.AddComponent<GrandMotherController>();
        controller.agent = agent;
        controller._animator = animator;
        // Sight ray and trigger share the eye node, 1.6 × 1.35 = 2.16 m up, so moving it shifts
        // both, and the win camera's aim as well.
        controller.RayPoint = eye;
        controller.trigger = eye;
        controller.targetMask = HouseLayers.Targets;
        controller.obstacleMask = HouseLayers.SightBlockers;
        // The effect heights are plain metres, not multiplied by GrandmotherScale. 2.6 and 2.7
        // clear the 2.43 m capsule, so a new scale means new heights here.
        controller.sleepFxObject = Effect(root.Transform, "Sleep Zzz", new Vector3(0f, 2.6f, 0f), Palette.Lighter(Palette.Blue), out controller.sleepFx);
        Effect(root.Transform, "Stun stars", new Vector3(0f, 2.7f, 0f), Palette.Yellow, out controller.stunFx);
        Effect(root.Transform, "Stun dizzy", new Vector3(0f, 1.2f, 0f), Palette.Pink, out controller.stunSleepfx);
        // Keep this after the three Effect calls, which assign the particle systems it is there to
        // stop.
        controller.StopAllFx();

        var winCamera = new SceneObject("Win camera");
        winCamera.Transform.SetParent(root.Transform, false);
        // Three metres along her forward axis and aimed back at the eye, so the shot shows her
        // face and turns with her.
        winCamera.Transform.LocalPosition = new Vector3(0f, 2.4f, 3f);
        controller.winVirtualCamera = winCamera.AddComponent<VirtualCamera>();
        controller.winVirtualCamera.LookAt = eye;
        controller.winVirtualCamera.Priority = 50;

        var fov = root.AddComponent<FOVVisualizer>();
        // The visualizer and the controller point at each other; both links have to be set.
        fov.grandMotherController = controller;
        fov.fovMaterial = new Material(ShaderKind.Transparent, "Sight");
        controller.fovVisualizer = fov;
        return controller;
    }

    /// <summary>Builds a bot on the rig with the look of the given index.</summary>
    public static BotController Bot(Transform parent, Vector3 position, int index)
    {
        // Looks repeat when there are more bots than looks: with two, index 2 gets Bot Pip again.
        // The index must not be negative, since -1 % 2 is -1 and falls outside the array.
        var look = BotLooks[index % BotLooks.Length];
        var root = new SceneObject(look.Name) { Tag = "Bot", Layer = HouseLayers.Bot };
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = position;
        var visual = CharacterRig.Build(look, root.Transform);
        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = 0.35f;
        body.Height = 1.7f;
        body.Center = new Vector3(0f, 0.85f, 0f);
        body.IsTrigger = true;
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = 0.35f;
        agent.Acceleration = 20f;
        var animator = root.AddComponent<PlayerAnimator>();
        animator.Init(visual._animator ?? visual.SceneObject.GetComponent<Animator>());
        var bot = root.AddComponent<BotController>();
        bot.agent = agent;
        bot.animator = animator;
        // Boss and Candy are layer indices, as the Layer assignments show, so each is shifted into
        // a one-bit mask; the grandmother's Targets and SightBlockers are passed as masks already.
        bot.bossLayerMask = 1 << HouseLayers.Boss;
        bot.candyLayerMask = 1 << HouseLayers.Candy;
        bot.trigger = HouseKit.Node(root.Transform, "Aim", new Vector3(0f, 1.2f, 0f));
        Effect(root.Transform, "Crumbs", new Vector3(0f, 1f, 0.3f), Palette.Yellow, out bot.eatCandyfx);
        return bot;
    }

    /// <summary>
    /// Returns the new object and hands its particle system out separately, because some callers
    /// keep both and others only the system. The position is local to the parent, so the effect
    /// follows the character.
    /// </summary>
    private static SceneObject Effect(Transform parent, string name, Vector3 position, Color color, out ParticleSystem? system)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = position;
        // Small, short-lived bursts that play only when the code asks.
        system = o.AddComponent<ParticleSystem>();
        system.StartColor = color;
        system.PlayOnAwake = false;
        system.Looping = false;
        // One play emits for a second at 18 a second, about 18 particles; each lives 0.8 s and
        // drifts roughly 1.2 × 0.8 = 0.96 m, so the last are gone about 1.8 s after the start.
        system.Duration = 1f;
        system.StartLifetime = 0.8f;
        system.StartSpeed = 1.2f;
        system.StartSize = 0.12f;
        system.RateOverTime = 18f;
        system.ShapeBoxSize = new Vector3(0.3f, 0.1f, 0.3f);
        // Only alpha changes, from 1 to 0, which leaves the tint to StartColor.
        system.ColorOverLifetime = Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        system.Soft(new Material(ShaderKind.Additive, name));
        return o;
    }
}
