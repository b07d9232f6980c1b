using Marrowby.Engine;

namespace Marrowby.Content.Characters;

/// <summary>The shared controller and material of every character, made once per world.</summary>
public static class CharacterAnimations
{
    private static readonly WorldLocal<AnimatorController> SharedController = new(CharacterControllerBuilder.Build);
    private static readonly WorldLocal<AnimatorController> SharedThiefController = new(CharacterControllerBuilder.BuildThief);
    private static readonly WorldLocal<Material> SharedMaterial = new(static () => new Material(ShaderKind.Lit, "Character"));

    /// <summary>The controller every character uses: the player's, the bots' and the grandmother's states in one.</summary>
    public static AnimatorController Controller => SharedController.Value;

    /// <summary>The thief boss's controller: the shared states with a knock-out where others sleep.</summary>
    public static AnimatorController ThiefController => SharedThiefController.Value;

    /// <summary>The material of every character part; colours come from the parts' vertices.</summary>
    public static Material SkinMaterial => SharedMaterial.Value;
}
