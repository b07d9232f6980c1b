namespace Marrowby.Engine.Tests;

/// <summary>A tiny jointed figure: Hero / Hips / Arm, with clips that put plain numbers on the bones.</summary>
internal sealed class AnimationTestRig
{
    public AnimationTestRig(AnimatorController controller)
    {
        Root = new SceneObject("Hero");
        Hips = new SceneObject("Hips").Transform;
        Hips.SetParent(Root.Transform, false);
        Arm = new SceneObject("Arm").Transform;
        Arm.SetParent(Hips, false);
        Arm.LocalPosition = new Vector3(0f, 5f, 0f);
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public SceneObject Root { get; }

    public Transform Hips { get; }

    public Transform Arm { get; }

    public Animator Animator { get; }

    /// <summary>A clip that holds the hips at x = <paramref name="x"/> for one second.</summary>
    public static AnimationClip HipsAt(string name, float x, bool loop = true)
        => new AnimationClip(name, 1f, loop).SetPosition("Hips", (0f, new Vector3(x, 0f, 0f)), (1f, new Vector3(x, 0f, 0f)));

    /// <summary>A clip that slides the hips from x = 0 to x = 1 over one second.</summary>
    public static AnimationClip HipsSlide(string name, bool loop = true)
        => new AnimationClip(name, 1f, loop).SetPosition("Hips", (0f, Vector3.Zero), (1f, new Vector3(1f, 0f, 0f)));
}
