using Marrowby.Engine;

namespace Marrowby.Content.Characters;

/// <summary>
/// Builds a character of the shared rig: chunky rounded parts on jointed bones, a face, hair or a hat,
/// hands and feet, with an animator driven by the shared controller. Every character has the same bone
/// paths, so every clip plays on every character.
/// </summary>
public static class CharacterRig
{
    private const float Round = 0.04f;

    /// <summary>A new character under <paramref name="parent"/> (or at the root) with the given look.</summary>
    public static CharacterVisualConfig Build(CharacterLook look, Transform? parent = null, AnimatorController? controller = null)
    {
        var root = new SceneObject(look.Name);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, false);
        }

        return Dress(root, look, controller);
    }

    /// <summary>A character template with the given look, for catalogues that instantiate it later.</summary>
    public static CharacterVisualConfig Template(CharacterLook look) => Dress(SceneObject.CreateTemplate(look.Name), look, null);

    private static CharacterVisualConfig Dress(SceneObject root, CharacterLook look, AnimatorController? controller)
    {
        var model = Bone(root.Transform, "Model", Vector3.Zero);
        model.LocalScale = Vector3.One * look.Scale;
        var hips = Bone(model, "Hips", new Vector3(0f, CharacterBones.HipHeight, 0f));
        Part(hips, MeshBuilder.RoundedBox(new Vector3(0.3f, 0.14f, 0.2f), Round, look.Skirt ? look.Shirt : look.Trousers), Vector3.Zero);
        if (look.Skirt)
        {
            // Tip up, hidden in the body, so the skirt flares from the waist to its hem.
            Part(hips, MeshBuilder.Cone(0.25f, 0.44f, look.Shirt), new Vector3(0f, -0.12f, 0f));
        }

        var spine = Bone(hips, "Spine", new Vector3(0f, 0.08f, 0f));
        Part(spine, MeshBuilder.RoundedBox(new Vector3(0.3f, 0.14f, 0.19f), Round, look.Shirt), new Vector3(0f, 0.06f, 0f));
        var chest = Bone(spine, "Chest", new Vector3(0f, 0.14f, 0f));
        Part(chest, MeshBuilder.RoundedBox(new Vector3(0.34f, 0.18f, 0.21f), Round, look.Shirt), new Vector3(0f, 0.06f, 0f));
        var neck = Bone(chest, "Neck", new Vector3(0f, 0.16f, 0f));
        Part(neck, MeshBuilder.Cylinder(0.05f, 0.06f, look.Skin), new Vector3(0f, 0.02f, 0f));
        var head = Bone(neck, "Head", new Vector3(0f, 0.05f, 0f));
        CharacterFace.Build(head, look);

        Arm(chest, look, "L", -1f);
        var handR = Arm(chest, look, "R", 1f);
        var finger = Bone(handR, "RingFinger1_R", new Vector3(0f, -0.05f, 0.02f));
        Bone(finger, CharacterVisualConfig.RightHandBoneName, new Vector3(0f, -0.03f, 0f));

        Leg(hips, look, "L", -1f);
        Leg(hips, look, "R", 1f);
        if (look.Costume is { } costume)
        {
            var outfit = new Outfit(root.Transform);
            costume(outfit);
            outfit.Finish();
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller ?? CharacterAnimations.Controller;
        root.AddComponent<StridePace>();
        // The thief's "Sleep" is a knock-out, taken where he falls.
        if (controller is null)
        {
            root.AddComponent<SleepInBed>();
        }

        var config = root.AddComponent<CharacterVisualConfig>();
        config.FillFromModel();
        return config;
    }

    private static Transform Arm(Transform chest, CharacterLook look, string side, float sign)
    {
        var upper = Bone(chest, "UpperArm_" + side, new Vector3(sign * 0.21f, 0.12f, 0f));
        Part(upper, MeshBuilder.Capsule(0.055f, 0.2f, look.Shirt), new Vector3(0f, -0.08f, 0f));
        var lower = Bone(upper, "LowerArm_" + side, new Vector3(0f, -0.17f, 0f));
        Part(lower, MeshBuilder.Capsule(0.048f, 0.18f, look.Skin), new Vector3(0f, -0.07f, 0f));
        var hand = Bone(lower, "Hand_" + side, new Vector3(0f, -0.16f, 0f));
        Part(hand, MeshBuilder.Sphere(0.06f, look.Skin, 10), new Vector3(0f, -0.03f, 0f));
        Part(hand, MeshBuilder.Sphere(0.025f, look.Skin, 8), new Vector3(-sign * 0.045f, -0.01f, 0.03f));
        return hand;
    }

    private static void Leg(Transform hips, CharacterLook look, string side, float sign)
    {
        var upper = Bone(hips, "UpperLeg_" + side, new Vector3(sign * 0.085f, -0.05f, 0f));
        Part(upper, MeshBuilder.Capsule(0.07f, 0.24f, look.Trousers), new Vector3(0f, -0.1f, 0f));
        var lower = Bone(upper, "LowerLeg_" + side, new Vector3(0f, -0.21f, 0f));
        Part(lower, MeshBuilder.Capsule(0.06f, 0.22f, look.Skirt || look.Shorts ? look.Skin : look.Trousers), new Vector3(0f, -0.09f, 0f));
        var foot = Bone(lower, "Foot_" + side, new Vector3(0f, -0.2f, 0f));
        Part(foot, MeshBuilder.RoundedBox(new Vector3(0.11f, 0.07f, 0.19f), 0.03f, look.Shoes), new Vector3(0f, -0.02f, 0.04f));
    }

    /// <summary>A named joint under <paramref name="parent"/>.</summary>
    internal static Transform Bone(Transform parent, string name, Vector3 localPosition) => Nodes.Child(parent, name, localPosition);

    /// <summary>A drawn shape riding on <paramref name="bone"/>.</summary>
    internal static SceneObject Part(Transform bone, Mesh mesh, Vector3 offset, Vector3? euler = null, Vector3? scale = null)
    {
        var shape = new SceneObject(mesh.Name);
        shape.Transform.SetParent(bone, false);
        shape.Transform.LocalPosition = offset;
        shape.Transform.LocalEulerAngles = euler ?? Vector3.Zero;
        shape.Transform.LocalScale = scale ?? Vector3.One;
        MeshRenderer.Attach(shape, mesh, CharacterAnimations.SkinMaterial);
        return shape;
    }
}
