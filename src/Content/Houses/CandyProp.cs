/*
 * Assembles the sweet from simple meshes, a trigger collider and a switched-off outline on first
 * request, then returns that same template, which `CandyRound` adds to its manager's prefabs.
 */
using _Marrowby.Scripts.CandySystem;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>The candy: a striped wrapped sweet with twisted ends, slowly turning.</summary>
public static class CandyProp
{
    private static readonly WorldLocal<Candy?> Shared = new(static () => null);

    /// <summary>The candy template, made once per world.</summary>
    public static Candy Template()
    {
        // The pattern fails both for null and for a destroyed candy, so either case falls through
        // and builds a fresh template.
        if (Shared.Value is { IsDestroyed: false } existing)
        {
            return existing;
        }

        var template = SceneObject.CreateTemplate("Candy");
        template.Layer = HouseLayers.Candy;
        HouseKit.Shape(template.Transform, MeshBuilder.Capsule(0.12f, 0.3f, Palette.Pink), Vector3.Zero, new Vector3(0f, 0f, 90f));
        HouseKit.Shape(template.Transform, MeshBuilder.Cylinder(0.125f, 0.06f, Palette.White), Vector3.Zero, new Vector3(0f, 0f, 90f));
        // Opposite quarter turns at x = -0.24 and 0.24 make the two ends mirror each other.
        HouseKit.Shape(template.Transform, MeshBuilder.Cone(0.1f, 0.14f, Palette.Yellow), new Vector3(-0.24f, 0f, 0f), new Vector3(0f, 0f, -90f));
        HouseKit.Shape(template.Transform, MeshBuilder.Cone(0.1f, 0.14f, Palette.Yellow), new Vector3(0.24f, 0f, 0f), new Vector3(0f, 0f, 90f));
        var collider = template.AddComponent<SphereCollider>();
        collider.Radius = 0.3f;
        collider.IsTrigger = true;
        var outline = template.AddComponent<HighlightOutline>();
        outline.Enabled = false;
        var candy = template.AddComponent<Candy>();
        candy.outline = outline;
        // Stored only once complete, so a later call gets a candy with its collider and outline in
        // place.
        Shared.Value = candy;
        return candy;
    }
}
