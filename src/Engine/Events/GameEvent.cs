namespace Marrowby.Engine;

/// <summary>A designer-wired event without arguments; see <see cref="GameEventBase{TDelegate}"/>.</summary>
[Serializable]
public sealed class GameEvent : GameEventBase<Action>
{
    private static readonly Type[] Arguments = [];

    private protected override Type[] ArgumentTypes => Arguments;

    /// <summary>Calls the stored listeners, then the code-bound ones.</summary>
    public void Invoke() => InvokeAll(0, static (listener, _) => listener(), static _ => (null, null, null));
}
