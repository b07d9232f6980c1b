/*
 * Swaps the renderer between two material arrays built on the first frame: the renderer's own and
 * a set of tinted copies. Each frame OnFrame asks IsHidden whether a ray from the camera to the
 * object's position meets something else first, and passes the answer to SetSilhouette.
 * isSilhouetteActive remembers which array is in place.
 */
using Marrowby.Engine;

/// <summary>
/// Draws a character as a flat coloured silhouette over everything whenever something stands between
/// the camera and the character. Materials are swapped only when that changes.
/// </summary>
public class SilhouetteController : Component
{
    private const int TransparentQueue = 3000;

    public Material? silhouetteMaterial;
    public LayerMask obstacleLayerMask = Physics.AllLayers;
    public float checkDistance = 100f;
    public Color silhouetteColor = new(0f, 1f, 1f, 1f);
    public Camera? playerCamera;
    public Renderer? targetRenderer;
    public Material[] originalMaterials = [];
    public Material[] silhouetteMaterials = [];
    public bool isSilhouetteActive;

    protected override void OnFirstFrame()
    {
        playerCamera ??= Camera.Main;
        targetRenderer ??= GetComponent<Renderer>();
        if (targetRenderer is null)
        {
            return;
        }

        originalMaterials = [.. targetRenderer.SharedMaterials];
        var source = silhouetteMaterial ??= DefaultMaterial();
        silhouetteMaterials = new Material[originalMaterials.Length];
        for (int i = 0; i < silhouetteMaterials.Length; i++)
        {
            // One copy per material slot, so both arrays have the same length and the tint stays
            // off the source material. silhouetteColor is read only here, so later changes to it
            // do not show.
            silhouetteMaterials[i] = new Material(source) { Color = silhouetteColor };
        }
    }

    protected override void OnFrame()
    {
        if (playerCamera is null || targetRenderer is null)
        {
            return;
        }

        SetSilhouette(IsHidden(playerCamera));
    }

    private bool IsHidden(Camera camera)
    {
        var target = Transform.Position;
        var viewport = camera.WorldToViewportPoint(target);
        // Only the object's position counts, not its bounds: with that point off screen or behind
        // the camera it is taken as not hidden, and the original materials return.
        if (viewport.x < 0f || viewport.x > 1f || viewport.y < 0f || viewport.y > 1f || viewport.z <= 0f)
        {
            return false;
        }

        var from = camera.Transform.Position;
        var toward = target - from;
        float distance = toward.Length;
        var direction = distance <= 1e-5f ? Vector3.Zero : toward * (1f / distance);
        // The ray stops at the target or at checkDistance: with a target 150 away and a limit of
        // 100, a wall at 120 goes unnoticed. A hit on another object, even a child of this one,
        // counts as cover.
        return Physics.Raycast(from, direction, out var hit, MathF.Min(distance, checkDistance), obstacleLayerMask, QueryTriggerInteraction.Ignore)
            && hit.Collider.SceneObject != SceneObject;
    }

    private void SetSilhouette(bool active)
    {
        if (active == isSilhouetteActive)
        {
            return;
        }

        targetRenderer!.SharedMaterials = active ? silhouetteMaterials : originalMaterials;
        isSilhouetteActive = active;
    }

    // Unlit, blended and drawn over walls: no depth writes and a depth test that always passes.
    private static Material DefaultMaterial()
    {
        var material = new Material(ShaderKind.Overlay, "Silhouette") { RenderQueue = TransparentQueue };
        material.SetFloat("_Surface", 1f);
        material.SetFloat("_Blend", 0f);
        material.SetFloat("_AlphaCutoff", 0.5f);
        material.SetFloat("_ZWrite", 0f);
        material.SetFloat("_ZTest", 8f);
        return material;
    }
}
