using System.Globalization;
using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>
/// Converts a value between a source and a destination. Text is read in the invariant culture, so
/// authored numbers mean the same on every device. A conversion that cannot be made throws.
/// </summary>
[Serializable]
public struct Converter
{
    public Type type;

    public Converter(Type type) => this.type = type;

    public enum Type
    {
        None = 0,
        Bool = 100,
        NotBool = 101,
        Int = 200,
        Long = 210,
        Float = 300,
        Double = 310,
        String = 700,
        StringUpperCase = 701,
        StringLowerCase = 702,
        EngineObject = 800,
        Array = 1000,
    }

    public readonly object? Convert(object? from)
    {
        var culture = CultureInfo.InvariantCulture;
        return type switch
        {
            Type.Bool => System.Convert.ToBoolean(from, culture),
            Type.NotBool => !System.Convert.ToBoolean(from, culture),
            Type.Int => System.Convert.ToInt32(from, culture),
            Type.Long => System.Convert.ToInt64(from, culture),
            Type.Float => (float)System.Convert.ToDouble(from, culture),
            Type.Double => System.Convert.ToDouble(from, culture),
            Type.String => System.Convert.ToString(from, culture) ?? "",
            Type.StringUpperCase => (System.Convert.ToString(from, culture) ?? "").ToUpperInvariant(),
            Type.StringLowerCase => (System.Convert.ToString(from, culture) ?? "").ToLowerInvariant(),
            Type.EngineObject => from as EngineObject,
            Type.Array => from as System.Array ?? new object?[] { from },
            _ => from,
        };
    }
}
