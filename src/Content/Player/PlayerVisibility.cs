using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Content.Player;

/// <summary>
/// Keeps the player's own character and the things worth taking in view in a house full of walls: every
/// drawn part of the character turns into a flat silhouette while a wall, floor, door or tree stands between
/// it and the camera, and candy the player has glimpsed stays outlined through walls until the player
/// walks away from it.
/// </summary>
public static class PlayerVisibility
{
    /// <summary>A soft sky blue, half see-through, that reads against the warm rooms.</summary>
    public static readonly Color SilhouetteColour = new(0.45f, 0.8f, 1f, 0.7f);

    /// <summary>Parts smaller than this on every side (eyes, thumbs, trims) go without: a wall hides them under the silhouette anyway.</summary>
    private const float SmallestPart = 0.12f;

    /// <summary>What hides the character from the camera: walls and large furniture, floors and stairs, doors, trees.</summary>
    public static LayerMask Blockers => HouseLayers.CameraBlockers;

    /// <summary>Gives each drawn part of <paramref name="model"/> its silhouette, and returns the model.</summary>
    public static CharacterVisualConfig WithSilhouette(CharacterVisualConfig model)
    {
        // Each part tests its own line to the camera, so a character half behind a wall shows only the hidden half;
        // every part is a ray a frame, so the small ones are left out.
        foreach (var renderer in model.SceneObject.GetComponentsInChildren<Renderer>(true))
        {
            var size = renderer.Bounds.Size;
            if (renderer is MeshRenderer or SkinnedMeshRenderer && MathF.Max(size.x, MathF.Max(size.y, size.z)) >= SmallestPart
                && renderer.GetComponent<SilhouetteController>() is null)
            {
                var silhouette = renderer.SceneObject.AddComponent<SilhouetteController>();
                silhouette.obstacleLayerMask = Blockers;
                silhouette.silhouetteColor = SilhouetteColour;
            }
        }
        return model;
    }

    /// <summary>Adds the candy outline detector to the player, looking out from <paramref name="eyes"/>.</summary>
    public static OptimizedOutlineDetector AddOutlineDetector(SceneObject player, Transform eyes)
    {
        var detector = player.AddComponent<OptimizedOutlineDetector>();
        detector.rayTarget = eyes;
        detector.detectionLayerMask = 1 << HouseLayers.Candy;
        // The candy's own layer is in the sight mask: a sight line counts only when it ends on the candy.
        detector.raycastLayerMask = HouseLayers.SightBlockers | (1 << HouseLayers.Candy);
        return detector;
    }
}
