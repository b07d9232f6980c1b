using _Marrowby.Scripts.AI;
using _Marrowby.Scripts.HomeAloneComponent.BotHomeAlone;
using Marrowby.Content.Characters;
using Marrowby.Content.Effects;
using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.HomeAlone;

/// <summary>The thief boss and the throwing bots of the home-alone house, on the shared character rig.</summary>
public static class ThiefCast
{
    /// <summary>The thief stands a head taller than the kids, so he reads from across the house.</summary>
    public const float ThiefScale = 1.3f;

    /// <summary>Looks a bot may wear; each spawned bot picks one.</summary>
    public const int BotLooks = 10;

    /// <summary>Striped jumper, black beanie and a robber's mask.</summary>
    public static readonly CharacterLook ThiefLook = new(
        "Thief", new Color(0.95f, 0.78f, 0.64f), new Color(0.2f, 0.22f, 0.3f), new Color(0.18f, 0.18f, 0.22f),
        new Color(0.12f, 0.1f, 0.1f), new Color(0.16f, 0.14f, 0.16f), Headwear.Beanie, new Color(0.14f, 0.14f, 0.18f), ThiefScale, Glasses: true);

    /// <summary>Builds the thief at <paramref name="position"/>: rig, swag bag, bubble, stars and his brain's parts.</summary>
    public static BossThiefController Thief(Transform parent, Vector3 position, List<Transform> patrol)
    {
        var root = new SceneObject("Thief") { Tag = "Boss", Layer = HouseLayers.Boss };
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = position;
        var visual = CharacterRig.Build(ThiefLook, root.Transform, CharacterAnimations.ThiefController);
        Stripes(visual.Transform);
        SwagBag(visual.Transform);

        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = 0.45f;
        body.Height = 1.8f * ThiefScale;
        body.Center = new Vector3(0f, 0.9f * ThiefScale, 0f);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = 0.45f;
        agent.Speed = 2.6f;
        agent.Acceleration = 16f;
        agent.AngularSpeed = 420f;
        agent.StoppingDistance = 0.3f;

        var animator = root.AddComponent<BotAnimator>();
        animator._animator = visual._animator ?? visual.SceneObject.GetComponent<Animator>();

        var thief = root.AddComponent<BossThiefController>();
        thief.agent = agent;
        thief.animator = animator;
        thief.target = HomeAloneLayers.ThiefTargets;
        thief.Waypoints = patrol;
        thief.patrolPointRadius = 4f;
        thief.AttackRange = 2.2f;
        thief.ViewRange = 7f;
        thief.trigger = Nodes.Child(root.Transform, "Aim", new Vector3(0f, 1.2f * ThiefScale, 0f));
        thief.BubbleEffect = Bubble(root.Transform);
        thief.StunEffect = Stars(root.Transform);
        return thief;
    }

    /// <summary>The bot template: a body with ten looks under its container, one of which each copy wears.</summary>
    public static BotHomeAloneController BotTemplate()
    {
        var root = SceneObject.CreateTemplate("Home bot");
        root.Tag = "Bot";
        root.Layer = HouseLayers.Bot;
        var container = Nodes.Child(root.Transform, "Looks", Vector3.Zero);
        for (var i = 0; i < BotLooks; i++)
        {
            CharacterRig.Build(CharacterLooks.Bot(i + 3), container);
        }

        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = 0.3f;
        body.Height = 1.1f;
        body.Center = new Vector3(0f, 0.55f, 0f);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = 0.3f;
        agent.Speed = 2.2f;
        agent.Acceleration = 16f;
        agent.AngularSpeed = 480f;
        agent.StoppingDistance = 0.2f;
        root.AddComponent<PlayerAnimator>();
        var bot = root.AddComponent<BotHomeAloneController>();
        bot.agent = agent;
        bot.container = container;
        bot.throwableLayer = 1 << HomeAloneLayers.Prop;
        // The bots pelt the player and each other; the thief is the player's to beat.
        bot.targetLayerMask = HomeAloneLayers.ThiefTargets;
        bot.patrolPointRadius = 3f;
        bot.throwForce = 9f;
        return bot;
    }

    private static void Stripes(Transform visual)
    {
        if (Nodes.Find(visual, CharacterBones.Chest) is { } chest)
        {
            for (var i = 0; i < 2; i++)
            {
                CharacterRig.Part(chest, MeshBuilder.Box(new Vector3(0.35f, 0.035f, 0.22f), Palette.Cream), new Vector3(0f, 0.02f + (i * 0.08f), 0f));
            }
        }
    }

    private static void SwagBag(Transform visual)
    {
        if (Nodes.Find(visual, CharacterBones.Chest) is { } chest)
        {
            CharacterRig.Part(chest, MeshBuilder.Sphere(0.16f, new Color(0.82f, 0.72f, 0.52f), 12), new Vector3(0f, 0.08f, -0.22f), scale: new Vector3(1f, 1.1f, 0.8f));
            CharacterRig.Part(chest, MeshBuilder.Box(new Vector3(0.07f, 0.06f, 0.05f), Palette.DarkWood), new Vector3(0f, 0.24f, -0.22f));
        }
    }

    /// <summary>A clear bubble round his body with rising foam.</summary>
    private static ParticleSystem Bubble(Transform root)
    {
        var holder = Nodes.Child(root, "Bubble", new Vector3(0f, 1.1f * ThiefScale, 0f)).SceneObject;
        var skin = new Material(ShaderKind.Transparent, "Bubble") { Color = new Color(0.6f, 0.85f, 1f, 0.35f) };
        var ball = new SceneObject("Bubble skin");
        ball.Transform.SetParent(holder.Transform, false);
        MeshRenderer.Attach(ball, MeshBuilder.Sphere(1.3f, Color.White, 20), skin);
        var foam = holder.AddComponent<ParticleSystem>()
            .Stream(14f)
            .Motes(1.2f, 0.6f, 0.16f)
            .FromSphere(1.1f)
            .Fading(Palette.White, new Color(0.6f, 0.85f, 1f, 0f), new Material(ShaderKind.Additive, "Foam"));
        foam.PlayOnAwake = false;
        // Added to an awake object it started at once; stopped, the bubble's switch sees it off and shows it on a hit.
        foam.Stop();
        holder.SetActive(false);
        return foam;
    }

    /// <summary>Yellow stars circling over his head.</summary>
    private static ParticleSystem Stars(Transform root)
    {
        var holder = Nodes.Child(root, "Stun stars", new Vector3(0f, 2.1f * ThiefScale, 0f)).SceneObject;
        var stars = holder.AddComponent<ParticleSystem>()
            .Stream(12f)
            .Motes(0.9f, 0.8f, 0.14f)
            .FromSphere(0.35f)
            .Fading(Palette.Yellow, Palette.Yellow, new Material(ShaderKind.Additive, "Stars"));
        stars.PlayOnAwake = false;
        stars.Stop();
        holder.SetActive(false);
        return stars;
    }
}
