using Marrowby.Engine;

namespace Tessel;

public partial class DelayRunner
{
    /// <summary>What one entry waits for; any other value waits for nothing.</summary>
    public enum Type
    {
        NextFrame = 0,
        EndOfFrame = 10,
        NextPhysicsStep = 20,
        FrameCount = 30,
        Seconds = 40,
    }

    /// <summary>One wait of a run.</summary>
    [Serializable]
    public sealed class WaitEntry
    {
        public Type type;
        public int frameCount = 10;
        public float seconds = 1f;
        public bool realtime;
    }

    /// <summary>The events of a run.</summary>
    [Serializable]
    public sealed class Events
    {
        public GameEvent onBegin = new();
        public GameEvent onAfterEntry = new();
        public GameEvent onEnd = new();
    }
}
