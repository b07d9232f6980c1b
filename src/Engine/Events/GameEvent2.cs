namespace Marrowby.Engine;

/// <summary>A designer-wired event with two arguments; see <see cref="GameEventBase{TDelegate}"/>.</summary>
[Serializable]
public sealed class GameEvent<T1, T2> : GameEventBase<Action<T1, T2>>
{
    private static readonly Type[] Arguments = [typeof(T1), typeof(T2)];

    private protected override Type[] ArgumentTypes => Arguments;

    /// <summary>Calls the stored listeners, then the code-bound ones.</summary>
    public void Invoke(T1 arg1, T2 arg2) => InvokeAll((arg1, arg2), static (listener, a) => listener(a.arg1, a.arg2), static a => (a.arg1, a.arg2, null));
}
