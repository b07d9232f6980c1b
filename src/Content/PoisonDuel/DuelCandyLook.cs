using Marrowby.Engine;
using UiPalette = Marrowby.Content.UI.Palette;

namespace Marrowby.Content.PoisonDuel;

/// <summary>
/// Gives each board candy's wrapper a colour of the palette, picked from where the candy lies, so the board
/// reads as a box of mixed sweets; the sweet itself keeps the material the duel swaps.
/// </summary>
public sealed class DuelCandyLook : Component
{
    private static readonly Color[] Wrappers = [UiPalette.Sun, UiPalette.Sky, UiPalette.Mint, UiPalette.Berry, UiPalette.Tangerine];

    private static readonly WorldLocal<Dictionary<int, Material>> Materials = new(static () => []);

    protected override void OnFirstFrame()
    {
        var cell = (int)MathF.Round(Transform.Position.x * 10f) + (3 * (int)MathF.Round(Transform.Position.z * 10f));
        var index = ((cell % Wrappers.Length) + Wrappers.Length) % Wrappers.Length;
        if (!Materials.Value.TryGetValue(index, out var material))
        {
            material = new Material(ShaderKind.Lit, "Wrapper") { Color = Wrappers[index] };
            Materials.Value[index] = material;
        }
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.SceneObject.Name.StartsWith("Cone", StringComparison.Ordinal))
            {
                renderer.SharedMaterial = material;
            }
        }
    }
}
