using System.Collections;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Finds the inspector <see cref="FieldType"/> that a system type is edited as.</summary>
public static class FieldTypeExt
{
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

    /// <summary>The first rule that holds: built-in kinds by assignability (text before sequences), then user-defined implicit conversions.</summary>
    public static FieldType GetMatchingFieldType(this Type stype)
    {
        if (typeof(bool).IsAssignableFrom(stype))
        {
            return FieldType.Bool;
        }
        if (typeof(int).IsAssignableFrom(stype))
        {
            return FieldType.Int;
        }
        if (typeof(long).IsAssignableFrom(stype))
        {
            return FieldType.Long;
        }
        if (typeof(float).IsAssignableFrom(stype))
        {
            return FieldType.Float;
        }
        if (typeof(double).IsAssignableFrom(stype))
        {
            return FieldType.Double;
        }
        if (typeof(Color).IsAssignableFrom(stype))
        {
            return FieldType.Color;
        }
        if (typeof(Vector2).IsAssignableFrom(stype) || typeof(Vector2Int).IsAssignableFrom(stype))
        {
            return FieldType.Vector2;
        }
        if (typeof(Vector3).IsAssignableFrom(stype) || typeof(Vector3Int).IsAssignableFrom(stype))
        {
            return FieldType.Vector3;
        }
        if (typeof(string).IsAssignableFrom(stype))
        {
            return FieldType.String;
        }
        if (typeof(EngineObject).IsAssignableFrom(stype))
        {
            return FieldType.EngineObject;
        }
        if (typeof(IList).IsAssignableFrom(stype) || typeof(IEnumerable).IsAssignableFrom(stype))
        {
            return FieldType.Array;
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
