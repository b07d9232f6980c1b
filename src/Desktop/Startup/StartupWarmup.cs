using System.Text.Json;
using Marrowby.Content.Audio;

namespace Marrowby.Desktop;

/// <summary>
/// Work started on idle cores at launch, while the window and its drawing context open, so that the world's
/// build and its first frame find it done: every sound effect, and the JSON serializer's first use (the SDK's
/// session start answers in JSON on the first frame, and a cold serializer costs a third of a second).
/// </summary>
internal static class StartupWarmup
{
    /// <summary>Starts the warm-up; it never blocks, and the first real use simply waits for what is not ready yet.</summary>
    public static void Begin()
    {
        GameSounds.Prepare();
        _ = Task.Run(static () => JsonSerializer.Serialize(new Dictionary<string, object?> { ["status"] = 0, ["sessionId"] = "", ["data"] = "{}" }));
    }
}
