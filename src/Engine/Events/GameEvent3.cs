namespace Marrowby.Engine;

/// <summary>A designer-wired event with three arguments; see <see cref="GameEventBase{TDelegate}"/>.</summary>
[Serializable]
public sealed class GameEvent<T1, T2, T3> : GameEventBase<Action<T1, T2, T3>>
{
    private static readonly Type[] Arguments = [typeof(T1), typeof(T2), typeof(T3)];

    private protected override Type[] ArgumentTypes => Arguments;

    /// <summary>Calls the stored listeners, then the code-bound ones.</summary>
    public void Invoke(T1 arg1, T2 arg2, T3 arg3) => InvokeAll((arg1, arg2, arg3), static (listener, a) => listener(a.arg1, a.arg2, a.arg3), static a => (a.arg1, a.arg2, a.arg3));
}
