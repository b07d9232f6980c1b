using Marrowby.Engine;

namespace Korvane.Core.Runtime.Process;

/// <summary>Drives one <see cref="ProcessManager"/> every frame with the scaled frame time.</summary>
public sealed class ProcessRythmer : Component
{
    public const string COMPONENT_MENU = "Dorvish/Process/Rythmer";

    /// <summary>When clear, the owner drives the manager with a time of its own.</summary>
    public bool useEngineTime = true;

    public ProcessManager ProcessManager { get; private set; } = new();

    protected override void OnFrame()
    {
        if (useEngineTime)
        {
            ProcessManager.UpdateProcesses(GameTime.Delta);
        }
    }
}
