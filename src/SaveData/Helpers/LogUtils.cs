using System.Collections;
using Marrowby.Engine;

namespace Halvard;

/// <summary>Log lines wrapped in a colour mark-up.</summary>
public static class LogUtils
{
    /// <summary>The colour used when none is given.</summary>
    public const string defaultColor = "#03A9F4";

    public static void Log(string msg, string color = defaultColor) => Marrowby.Engine.Log.Info(GetTextWithColor(msg, color));

    public static void LogWarning(string msg, string color = defaultColor) => Marrowby.Engine.Log.Warning(GetTextWithColor(msg, color));

    public static void LogError(string msg, string color = defaultColor) => Marrowby.Engine.Log.Error(GetTextWithColor(msg, color));

    /// <summary>The text wrapped in the colour mark-up.</summary>
    public static string GetTextWithColor(string text, string color) => "<color=" + color + ">" + text + "</color>";

    /// <summary>"null" for null; otherwise the elements' texts joined with ", ".</summary>
    public static string GetString(IEnumerable? input)
        => input is null ? "null" : string.Join(", ", input.Cast<object?>().Select(e => e?.ToString() ?? "null"));

    /// <summary>Draws nothing: there is no debug line drawing at run time.</summary>
    public static void DrawPolyLine(Vector3[] points, Color color, float duration)
    {
    }
}
