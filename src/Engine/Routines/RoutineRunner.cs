/*
 * Drives each routine as a stack of iterators whose top one is stepped. Start runs the body at
 * once up to its first wait; after that, Resume, called with a phase of the frame, asks IsReady
 * and lets Advance step the routine until it waits again or ends. SetWait records what that next
 * check needs. Stopping only marks a routine as done, and the end of Resume takes it off the list,
 * so routine code may start or stop routines while the list is being walked.
 */
using System.Collections;
using System.Reflection;

namespace Marrowby.Engine;

/// <summary>Advances one world's routines at the right points of the frame.</summary>
internal sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _running = [];

    public RoutineRunner(World world) => _world = world;

    public int Count => _running.Count;

    public Routine? Start(Component owner, IEnumerator body, string? methodName)
    {
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy || owner.SceneObject.Scene.IsSuspended)
        {
            Log.Error($"Routine {methodName ?? body.GetType().Name} cannot start: {owner.Name} is inactive or destroyed.", owner);
            return null;
        }
        var routine = new Routine(owner, body, methodName);
        _running.Add(routine);
        // The routine is listed first, so a body that stops its owner's routines also finds
        // itself. It may already be done when it is returned.
        Advance(routine);
        return routine;
    }

    public Routine? StartByName(Component owner, string methodName, object? argument)
    {
        // A null argument selects a method without parameters, so a one-parameter method cannot be
        // started by name with null.
        var method = FindMethod(owner.GetType(), methodName, argument is not null);
        if (method is null)
        {
            Log.Error($"Routine '{methodName}' cannot start: {owner.GetType().Name} has no such method returning IEnumerator.", owner);
            return null;
        }
        var body = (IEnumerator?)method.Invoke(owner, method.GetParameters().Length == 0 ? null : [argument]);
        return body is null ? null : Start(owner, body, methodName);
    }

    public void Stop(Routine routine)
    {
        routine.IsDone = true;
        routine.Stack.Clear();
    }

    public void StopByName(Component owner, string methodName)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner == owner && routine.MethodName == methodName)
            {
                Stop(routine);
            }
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner == owner)
            {
                Stop(routine);
            }
        }
    }

    public void StopAllOn(SceneObject o)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner.SceneObject == o)
            {
                Stop(routine);
            }
        }
    }

    /// <summary>Resumes the routines whose wait is over, for the phase given.</summary>
    public void Resume(RoutinePhase phase)
    {
        // Routines started during this loop have already taken their first step in Start, so they
        // are left for a later Resume.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.IsDone && IsReady(routine, phase))
            {
                Advance(routine);
            }
        }
        _running.RemoveAll(static r => r.IsDone);
    }

    private bool IsReady(Routine routine, RoutinePhase phase)
    {
        var time = _world.Time;
        // These two waits skip the frame check below, so a routine can resume in the same frame in
        // which it yielded.
        switch (routine.Wait)
        {
            case WaitFixedStep:
                return phase == RoutinePhase.FixedStep;
            case WaitEndOfFrame:
                return phase == RoutinePhase.EndOfFrame;
        }
        // Other waits last at least until the next frame: a yield in frame 10 is first looked at
        // in the Frame phase of frame 11. Conditions are not evaluated before then. An
        // unrecognised object waits one frame, like null.
        if (phase != RoutinePhase.Frame || routine.WaitFrame >= time.FrameCount)
        {
            return false;
        }
        return routine.Wait switch
        {
            null => true,
            WaitSeconds => time.TimeDouble >= routine.WaitUntilTime,
            WaitRealSeconds => time.UnscaledTimeDouble >= routine.WaitUntilTime,
            WaitUntil until => until.Condition(),
            WaitWhile w => !w.Condition(),
            CustomWait custom => !custom.KeepWaiting,
            IWaitable waitable => waitable.IsDone,
            _ => true,
        };
    }

    private void Advance(Routine routine)
    {
        while (!routine.IsDone)
        {
            // Checked before every step, since the previous step may have destroyed or switched
            // off the owner.
            if (routine.Owner.IsDestroyed || !routine.Owner.SceneObject.ActiveInHierarchy)
            {
                Stop(routine);
                return;
            }
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                // An exception in a nested iterator ends the whole routine; the outer iterators
                // get no chance to catch it.
                Log.Exception(exception, routine.Owner);
                Stop(routine);
                return;
            }
            // The step may have stopped this very routine, which empties the stack, so the Pop
            // below would throw.
            if (routine.IsDone)
            {
                return;
            }
            if (!moved)
            {
                // When a nested iterator ends, the one that yielded it continues in the same call,
                // without losing a frame.
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                {
                    routine.IsDone = true;
                    return;
                }
                continue;
            }
            var yielded = top.Current;
            // Tested before any wait kind, so an object that is also an IEnumerator is stepped
            // rather than waited for.
            if (yielded is IEnumerator nested)
            {
                routine.Stack.Push(nested);
                continue;
            }
            SetWait(routine, yielded);
            return;
        }
    }

    private void SetWait(Routine routine, object? wait)
    {
        var time = _world.Time;
        routine.Wait = wait;
        // Between frames the count already names the coming frame, which must resume the routine.
        routine.WaitFrame = _world.IsInFrame ? time.FrameCount : time.FrameCount - 1;
        // The deadline is fixed at the yield and kept in the routine, not in the wait object.
        // Yielding 0.5 seconds at 10.0 gives 10.5; with frames at 10.49 and 10.51, it resumes at
        // 10.51.
        routine.WaitUntilTime = wait switch
        {
            WaitSeconds seconds => time.TimeDouble + seconds.Seconds,
            WaitRealSeconds seconds => time.UnscaledTimeDouble + seconds.Seconds,
            _ => 0d,
        };
    }

    private static MethodInfo? FindMethod(Type type, string name, bool withArgument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                // Only the number of parameters is compared, not their type. The walk starts at
                // the most derived type, so its match wins, and it reaches private methods of base
                // classes.
                if (method.Name == name
                    && typeof(IEnumerator).IsAssignableFrom(method.ReturnType)
                    && method.GetParameters().Length == (withArgument ? 1 : 0))
                {
                    return method;
                }
            }
        }
        return null;
    }
}
