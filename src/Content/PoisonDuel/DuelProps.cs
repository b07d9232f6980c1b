using _Marrowby.Scripts.ModePoison;
using Marrowby.Content.Houses;
using Marrowby.Engine;
using UiPalette = Marrowby.Content.UI.Palette;

namespace Marrowby.Content.PoisonDuel;

/// <summary>
/// The duel's props: the board candy (a wrapped sweet whose centre turns toxic green when poisoned, with
/// rising fumes) and the syringe, whose "Run" clip presses the plunger and calls <c>EndRun</c> at its end.
/// </summary>
public static class DuelProps
{
    /// <summary>Seconds of the syringe's press; its end event hands the duel on.</summary>
    public const float RunLength = 0.8f;

    /// <summary>Radius of a candy's sweet, metres.</summary>
    public const float SweetRadius = 0.07f;

    /// <summary>Radius of the tap target around a candy, a little larger than the sweet so taps are easy.</summary>
    private const float TapRadius = 0.13f;

    private const float NeedleLength = 0.14f;
    private const float BarrelLength = 0.3f;
    private const float BarrelRadius = 0.045f;

    private static readonly Color Sweet = new(1f, 0.97f, 0.94f);
    private static readonly Color Toxic = new(0.5f, 0.95f, 0.3f);
    private static readonly Color Glass = new(0.8f, 0.92f, 1f, 0.45f);

    /// <summary>The board candy template: a sweet with twisted wrapper ends, its tap collider, fumes and a highlight ring.</summary>
    public static CandyPoison Candy()
    {
        var root = SceneObject.CreateTemplate("Duel Candy");
        root.AddComponent<SphereCollider>().Radius = TapRadius;
        var candy = root.AddComponent<CandyPoison>();
        candy.normalMaterial = new Material(ShaderKind.Lit, "Candy sweet") { Color = UiPalette.Candy };
        candy.poisonMaterial = new Material(ShaderKind.Lit, "Candy poisoned") { Color = Toxic };

        var sweet = HouseKit.Shape(root.Transform, MeshBuilder.Sphere(SweetRadius, Sweet, 14), new Vector3(0f, SweetRadius, 0f));
        sweet.Transform.LocalScale = new Vector3(1.15f, 0.9f, 0.9f);
        candy.meshRenderer = sweet.GetComponent<MeshRenderer>();
        candy.meshRenderer!.SharedMaterial = candy.normalMaterial;
        foreach (var side in new[] { -1f, 1f })
        {
            // The wrapper's twists point along x, away from the sweet.
            HouseKit.Shape(root.Transform, MeshBuilder.Cone(0.045f, 0.06f, Color.White, 10), new Vector3(side * 0.105f, SweetRadius, 0f), new Vector3(0f, 0f, side * 90f));
        }
        root.AddComponent<DuelCandyLook>();

        var fumes = new SceneObject("Poison fumes");
        fumes.Transform.SetParent(root.Transform, false);
        fumes.Transform.LocalPosition = new Vector3(0f, SweetRadius * 2f, 0f);
        var rising = HouseKit.Node(fumes.Transform, "Bubbles", Vector3.Zero);
        // Box particles fly along their forward axis: turned up, they rise.
        rising.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var bubbles = rising.SceneObject.AddComponent<ParticleSystem>();
        bubbles.StartColor = Toxic;
        bubbles.Looping = true;
        bubbles.PlayOnAwake = true;
        bubbles.StartLifetime = 0.9f;
        bubbles.StartSpeed = 0.25f;
        bubbles.StartSize = 0.04f;
        bubbles.RateOverTime = 10f;
        bubbles.Shape = ParticleShape.Box;
        bubbles.ShapeBoxSize = new Vector3(0.12f, 0.02f, 0.12f);
        var glow = HouseKit.Shape(fumes.Transform, MeshBuilder.Sphere(SweetRadius * 1.5f, Color.White, 12), new Vector3(0f, -SweetRadius, 0f));
        glow.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(ShaderKind.Transparent, "Poison glow") { Color = new Color(0.55f, 1f, 0.35f, 0.3f) };
        candy.poisonEffect = fumes;

        var ring = HouseKit.Shape(root.Transform, MeshBuilder.Cylinder(TapRadius, 0.01f, UiPalette.Sun, 18), new Vector3(0f, 0.005f, 0f));
        ring.Name = "Highlight";
        candy.highlightObj = ring;
        return candy;
    }

    /// <summary>The syringe prop under <paramref name="parent"/> at rest, inactive until it flies.</summary>
    public static Syringe Syringe(Transform parent, Vector3 restPosition)
    {
        var root = new SceneObject("Syringe");
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = restPosition;
        var body = HouseKit.Node(root.Transform, "Body", Vector3.Zero);
        // The root is the needle's tip, so flying the root to a candy puts the needle into it.
        HouseKit.Shape(body, MeshBuilder.Cylinder(0.008f, NeedleLength, Palette.Steel, 8), new Vector3(0f, NeedleLength / 2f, 0f));
        var barrelBase = NeedleLength + (BarrelLength / 2f);
        HouseKit.Shape(body, MeshBuilder.Cylinder(BarrelRadius * 0.8f, BarrelLength * 0.6f, Toxic, 12), new Vector3(0f, NeedleLength + (BarrelLength * 0.3f), 0f));
        var barrel = HouseKit.Shape(body, MeshBuilder.Cylinder(BarrelRadius, BarrelLength, Color.White, 14), new Vector3(0f, barrelBase, 0f));
        barrel.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(ShaderKind.Transparent, "Syringe glass") { Color = Glass };
        HouseKit.Shape(body, MeshBuilder.RoundedBox(new Vector3(0.16f, 0.02f, 0.05f), 0.008f, UiPalette.Sky), new Vector3(0f, NeedleLength + BarrelLength, 0f));
        var plunger = HouseKit.Node(body, "Plunger", new Vector3(0f, NeedleLength + BarrelLength, 0f));
        HouseKit.Shape(plunger, MeshBuilder.Cylinder(0.012f, 0.16f, UiPalette.Cream, 8), new Vector3(0f, 0.08f, 0f));
        HouseKit.Shape(plunger, MeshBuilder.Cylinder(0.04f, 0.02f, UiPalette.Candy, 12), new Vector3(0f, 0.17f, 0f));

        var animator = root.AddComponent<Animator>();
        animator.Controller = SyringeController();
        var syringe = root.AddComponent<Syringe>();
        syringe.animator = animator;
        root.SetActive(false);
        return syringe;
    }

    private static AnimatorController SyringeController()
    {
        var top = NeedleLength + BarrelLength;
        var pressed = NeedleLength + (BarrelLength * 0.55f);
        var idle = new AnimationClip("SyringeIdle", 1f, loop: true)
            .SetPosition("Body/Plunger", (0f, new Vector3(0f, top, 0f)), (1f, new Vector3(0f, top, 0f)));
        var run = new AnimationClip("Run", RunLength)
            .SetPosition("Body", (0f, Vector3.Zero), (0.15f, new Vector3(0f, -0.04f, 0f)), (RunLength, new Vector3(0f, -0.04f, 0f)))
            .SetPosition("Body/Plunger", (0f, new Vector3(0f, top, 0f)), (0.2f, new Vector3(0f, top, 0f)), (RunLength * 0.9f, new Vector3(0f, pressed, 0f)), (RunLength, new Vector3(0f, pressed, 0f)))
            .AddEvent(RunLength, nameof(global::Syringe.EndRun));
        var controller = new AnimatorController("Syringe");
        controller.AddTrigger(global::Syringe.RunTrigger);
        controller.AddTrigger(global::Syringe.IdleTrigger);
        var layer = controller.AddLayer("Base");
        var rest = layer.AddState("Idle", idle);
        var press = layer.AddState("Run", run);
        layer.AddAnyStateTransition(press, 0.05f).When(AnimatorCondition.Triggered(global::Syringe.RunTrigger));
        layer.AddAnyStateTransition(rest, 0.1f).When(AnimatorCondition.Triggered(global::Syringe.IdleTrigger));
        return controller;
    }
}
