using System.Text.Json;
using Marrowby.Engine;

namespace Halvard;

/// <summary>The engine's JSON by fields, in the two shapes the save-data library uses.</summary>
public static class JsonWrapper
{
    /// <summary>The JSON text of <paramref name="obj"/>'s fields; compact unless <paramref name="prettyPrint"/>.</summary>
    public static string ToJson(object? obj, bool prettyPrint) => JsonFields.ToJson(obj, prettyPrint);

    /// <summary>A new T from the JSON when <paramref name="objectToOverwrite"/> is null; otherwise that object, filled from the JSON.</summary>
    public static T FromJsonOverwrite<T>(string json, T? objectToOverwrite)
        where T : class
    {
        if (objectToOverwrite is null)
        {
            return JsonFields.FromJson<T>(json) ?? throw new JsonException("The JSON text holds no object.");
        }
        JsonFields.FromJsonOverwrite(json, objectToOverwrite);
        return objectToOverwrite;
    }
}
