using System.Globalization;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Times a wired event raised a number of times, and logs how long it took.</summary>
public sealed class MonoSimpleProfiler : Component
{
    public string format = "{0} took {1:N2}ms";
    public int repetitions = 1;
    public GameEvent? action = new();

    /// <summary>Editing tools offer it as "Profile".</summary>
    public void Profile()
    {
        var watch = TimeUtils.BeginStopwatch("");
        for (var i = 0; i < repetitions && action is not null; i++)
        {
            action.Invoke();
        }
        var ms = watch.Stop(false);
        Log.Info(string.Format(CultureInfo.InvariantCulture, format, action, (double)ms), this);
    }

    /// <summary>Editing tools offer it as "Profile next frame".</summary>
    public void ProfileNextFrame() => this.RoutineWait(null, Profile);
}
