namespace Marrowby.Engine;

/// <summary>
/// The live cameras, renderers, lights, particle systems, outlines and contact shadows of the current world, kept as
/// components enable and disable, so the renderer walks short lists instead of the scene graph.
/// </summary>
public static class GraphicsRegistry
{
    private static readonly WorldLocal<Lists> State = new(static () => new Lists());

    public static List<Camera> Cameras => State.Value.Cameras;

    public static List<Renderer> Renderers => State.Value.Renderers;

    public static List<Light> Lights => State.Value.Lights;

    public static List<ParticleSystem> ParticleSystems => State.Value.ParticleSystems;

    public static List<HighlightOutline> Outlines => State.Value.Outlines;

    public static List<ContactShadow> ContactShadows => State.Value.ContactShadows;

    /// <summary>Counts additions and removals of static renderers, so merged batches know when to rebuild.</summary>
    public static int StaticVersion
    {
        get => State.Value.StaticVersion;
        set => State.Value.StaticVersion = value;
    }

    private sealed class Lists
    {
        public readonly List<Camera> Cameras = [];
        public readonly List<Renderer> Renderers = [];
        public readonly List<Light> Lights = [];
        public readonly List<ParticleSystem> ParticleSystems = [];
        public readonly List<HighlightOutline> Outlines = [];
        public readonly List<ContactShadow> ContactShadows = [];
        public int StaticVersion;
    }
}
