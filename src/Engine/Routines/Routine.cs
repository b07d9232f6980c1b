using System.Collections;

namespace Marrowby.Engine;

/// <summary>
/// A running routine: an iterator that resumes across frames. Yield null for a frame, a wait object,
/// another <see cref="Routine"/> or <see cref="IWaitable"/> to wait for it, or an <see cref="IEnumerator"/>
/// to run it nested, in place.
/// </summary>
public sealed class Routine : IWaitable
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body, string? methodName)
    {
        Owner = owner;
        MethodName = methodName;
        Stack.Push(body);
    }

    /// <summary>The component that started the routine; it ends with that component's object.</summary>
    public Component Owner { get; }

    /// <summary>The method name it was started by, when started by name.</summary>
    public string? MethodName { get; }

    /// <summary>True once it ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    public bool IsRunning => !IsDone;

    internal object? Wait { get; set; }

    internal double WaitUntilTime { get; set; }

    internal int WaitFrame { get; set; }

    internal bool InFrameList { get; set; }
}
