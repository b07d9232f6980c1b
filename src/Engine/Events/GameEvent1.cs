namespace Marrowby.Engine;

/// <summary>A designer-wired event with one argument; see <see cref="GameEventBase{TDelegate}"/>.</summary>
[Serializable]
public sealed class GameEvent<T1> : GameEventBase<Action<T1>>
{
    private static readonly Type[] Arguments = [typeof(T1)];

    private protected override Type[] ArgumentTypes => Arguments;

    /// <summary>Calls the stored listeners, then the code-bound ones.</summary>
    public void Invoke(T1 arg1) => InvokeAll(arg1, static (listener, a) => listener(a), static a => (a, null, null));
}
