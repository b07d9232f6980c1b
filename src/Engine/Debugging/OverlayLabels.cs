namespace Marrowby.Engine;

/// <summary>
/// Immediate-mode text over the game (frame figures, a service's address): <see cref="Draw"/> shows a line
/// for the current frame only, and <see cref="Add"/> registers a source read every frame for as long as
/// its owner lives. The lines are drawn by the UI on a canvas above every other.
/// </summary>
public static class OverlayLabels
{
    private static OverlayLabelsSystem System => World.Current.GetSystem<OverlayLabelsSystem>();

    /// <summary>Shows a line this frame; call it again each frame to keep it.</summary>
    public static void Draw(OverlayText label) => System.Queue(label);

    /// <summary>
    /// Reads <paramref name="source"/> every frame and shows its line (none while it gives null), until the
    /// owner is destroyed or <see cref="Remove"/> is called. Adding for the same owner replaces its source.
    /// </summary>
    public static void Add(EngineObject owner, Func<OverlayText?> source) => System.AddSource(owner, source);

    public static void Remove(EngineObject owner) => System.RemoveSource(owner);
}
