using System.Collections;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Finds the inspector <see cref="FieldType"/> that a system type is edited as.</summary>
public static class FieldTypeExt
{
    // Tried in order: the first kind whose types can hold the system type wins. Text comes before sequences.
    private static readonly (Type[] Holders, FieldType Kind)[] Kinds =
    [
        ([typeof(bool)], FieldType.Bool),
        ([typeof(int)], FieldType.Int),
        ([typeof(long)], FieldType.Long),
        ([typeof(float)], FieldType.Float),
        ([typeof(double)], FieldType.Double),
        ([typeof(Color)], FieldType.Color),
        ([typeof(Vector2), typeof(Vector2Int)], FieldType.Vector2),
        ([typeof(Vector3), typeof(Vector3Int)], FieldType.Vector3),
        ([typeof(string)], FieldType.String),
        ([typeof(EngineObject)], FieldType.EngineObject),
        ([typeof(IList), typeof(IEnumerable)], FieldType.Array),
    ];

    private static readonly (Type Target, FieldType Kind)[] Conversions =
    [
        (typeof(int), FieldType.Int),
        (typeof(long), FieldType.Long),
        (typeof(float), FieldType.Float),
        (typeof(double), FieldType.Double),
        (typeof(Vector2), FieldType.Vector2),
        (typeof(Vector2Int), FieldType.Vector2),
        (typeof(Vector3), FieldType.Vector3),
        (typeof(Vector3Int), FieldType.Vector3),
    ];

    /// <summary>The first rule that holds: built-in kinds by assignability, then user-defined implicit conversions.</summary>
    public static FieldType GetMatchingFieldType(this Type stype)
    {
        foreach (var (holders, kind) in Kinds)
        {
            if (holders.Any(h => h.IsAssignableFrom(stype)))
            {
                return kind;
            }
        }
        foreach (var (target, kind) in Conversions)
        {
            if (ReflectionUtils.HasImplicitConversion(stype, target))
            {
                return kind;
            }
        }
        return FieldType.None;
    }

    public static bool Matches(this FieldType f, Type stype) => f == GetMatchingFieldType(stype);
}
