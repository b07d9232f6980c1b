namespace Marrowby.Engine;

/// <summary>
/// Bakes the level's walkable surface from the solid colliders of the loaded scenes, once every component
/// of the scene is switched on (at the start of the next frame), and again whenever a carving obstacle changes.
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>What the bake is made for; change before the scene starts, or call <see cref="Bake"/> after.</summary>
    public NavBakeSettings Settings { get; set; } = new();

    /// <summary>Bakes now, from what is switched on at this moment.</summary>
    public void Bake() => World.Current.GetSystem<NavigationSystem>().Bake(Settings);

    protected override void OnEnabled() => World.Current.GetSystem<NavigationSystem>().RequestBake(this);

    protected override void OnDestroyed() => World.Current.GetSystem<NavigationSystem>().SurfaceGone(this);
}
