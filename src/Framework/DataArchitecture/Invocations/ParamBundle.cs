using System.Globalization;
using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>
/// One designer-typed argument: a value of any field kind, produced as an object of the right type.
/// Numbers are kept as text in the invariant culture, so an authored value reads the same everywhere.
/// </summary>
[Serializable]
public sealed class ParamBundle
{
    public FieldType type;
    public object? objC;
    public EngineObject? obj;
    public Color color = Color.White;
    public string? str;
    public string? num;
    public bool boo;
    public Vector3 vec;

    public ParamBundle()
    {
    }

    public ParamBundle(bool value) => (type, boo) = (FieldType.Bool, value);

    public ParamBundle(string? value) => (type, str) = (FieldType.String, value);

    public ParamBundle(Color value) => (type, color) = (FieldType.Color, value);

    public ParamBundle(double value) => (type, num) = (FieldType.Double, Text(value));

    public ParamBundle(float value) => (type, num) = (FieldType.Float, Text(value));

    public ParamBundle(int value) => (type, num) = (FieldType.Int, Text(value));

    public ParamBundle(long value) => (type, num) = (FieldType.Long, Text(value));

    public ParamBundle(EngineObject? value) => (type, obj) = (FieldType.EngineObject, value);

    public ParamBundle(Vector3 value) => (type, vec) = (FieldType.Vector3, value);

    /// <summary>Any other object, carried as it is.</summary>
    public static ParamBundle FromObject(object? value) => new() { type = FieldType.None, objC = value };

    public object? GetValue() => GetValue(type);

    /// <summary>The argument of that kind; a number that does not parse gives 0 of its type.</summary>
    public object? GetValue(FieldType kind) => kind switch
    {
        FieldType.None => objC,
        FieldType.Bool => boo,
        FieldType.Int => int.TryParse(num, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0,
        FieldType.Long => long.TryParse(num, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : 0L,
        FieldType.Float => float.TryParse(num, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f,
        FieldType.Double => double.TryParse(num, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0d,
        FieldType.Color => color,
        FieldType.Vector2 => new Vector2(vec.x, vec.y),
        FieldType.Vector3 => vec,
        FieldType.String => str,
        FieldType.EngineObject => obj,
        _ => null,
    };

    public void SwitchToType(Type runtimeType) => type = FieldTypeExt.GetMatchingFieldType(runtimeType);

    /// <summary>Copies every value field; the kind stays.</summary>
    public void CopyValues(ParamBundle other)
    {
        objC = other.objC;
        boo = other.boo;
        str = other.str;
        num = other.num;
        obj = other.obj;
        color = other.color;
        vec = other.vec;
    }

    private static string Text(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
