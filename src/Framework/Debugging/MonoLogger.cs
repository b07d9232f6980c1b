/*
 * Sends the configured text to the engine log at the severity chosen by type, passing this
 * component along with it.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Writes a designer-set line to the log when wired.</summary>
public sealed class MonoLogger : Component
{
    public enum LogType
    {
        Normal = 0,
        Warning = 1,
        Error = 2,
    }

    public string? text;
    public LogType type = LogType.Normal;

    public void Log()
    {
        var line = text ?? "";
        switch (type)
        {
            case LogType.Warning:
                // Fully qualified because a bare Log in this class binds to its own method.
                Marrowby.Engine.Log.Warning(line, this);
                break;
            case LogType.Error:
                Marrowby.Engine.Log.Error(line, this);
                break;
            default:
                Marrowby.Engine.Log.Info(line, this);
                break;
        }
    }
}
