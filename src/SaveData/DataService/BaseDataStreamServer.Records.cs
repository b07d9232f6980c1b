using System.Reflection;
using System.Text.Json;
using Marrowby.Engine;

namespace Halvard;

public sealed partial class BaseDataStreamServer
{
    // Fixed failure texts: a reply never repeats what the request sent.
    private const string UnknownTypeReply = "Unknown record type.";
    private const string BadJsonReply = "The body is not a JSON object of this record type.";
    private const string NotSavedReply = "The record could not be saved.";
    private const string NotLoadedReply = "The record could not be loaded.";

    private string Store(string name, string json)
    {
        if (!allDataType.TryGetValue(name, out var type))
        {
            return UnknownTypeReply;
        }
        object? record;
        try
        {
            record = JsonFields.FromJson(json, type);
        }
        catch (JsonException)
        {
            return BadJsonReply;
        }
        if (record is not ISaveable saveable)
        {
            return BadJsonReply;
        }
        try
        {
            return saveable.Save() ? SavedReply : NotSavedReply;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            return NotSavedReply;
        }
    }

    private string Read(string name)
    {
        if (!allDataType.TryGetValue(name, out var type))
        {
            return UnknownTypeReply;
        }
        try
        {
            var load = type.BaseType!.GetMethod("Load", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)!;
            return JsonWrapper.ToJson(load.Invoke(null, null), false);
        }
        catch (Exception exception) when (exception is TargetInvocationException or InvalidOperationException)
        {
            Log.Exception(exception, this);
            return NotLoadedReply;
        }
    }
}
