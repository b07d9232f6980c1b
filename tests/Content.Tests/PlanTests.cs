/*
 * Walks the types of the house plans by reflection and collects each way found to change them, so
 * one failure lists them together. The test supplies the roots: two plan types, then the static
 * fields of the classes that hold the tables. Walk descends from each root through generic
 * arguments and public properties, adding its findings to the shared list.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Marrowby.Content.Houses;
using Marrowby.Content.Pilfrey;

namespace Marrowby.Content.Tests;

/// <summary>
/// The plans are tuning that many maps share (a Pilfrey house is a candy house's plan under another name), so no
/// caller may change one: nothing in them is writable, neither a member nor a collection it holds.
/// </summary>
public sealed class PlanTests
{
    [Fact]
    public void No_plan_nor_the_tables_behind_it_holds_anything_writable()
    {
        var writable = new List<string>();
        foreach (var type in new[] { typeof(HouseBlueprint), typeof(PilfreySite) })
        {
            Walk(type, type.Name, writable, []);
        }
        foreach (var table in new[] { typeof(FirstHousePlan), typeof(SuburbanHousePlan), typeof(MansionPlan), typeof(FarmhousePlan), typeof(PilfreyHouse), typeof(LootProps) })
        {
            // Constants are skipped because they cannot be assigned. Private fields are included,
            // which also takes in the backing fields of static auto-properties.
            foreach (var field in table.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).Where(static f => !f.IsLiteral))
            {
                if (!field.IsInitOnly)
                {
                    writable.Add($"{table.Name}.{field.Name} can be replaced");
                }
                Walk(field.FieldType, $"{table.Name}.{field.Name}", writable, []);
            }
        }

        Assert.True(writable.Count == 0, string.Join(Environment.NewLine, writable));
    }

    private static void Walk(Type type, string path, List<string> writable, HashSet<Type> seen)
    {
        // The set stops types that refer to themselves from recursing forever. It also means a
        // type is reported only under the first path that reaches it from a given root.
        if (!seen.Add(type) || type.IsPrimitive || type.IsEnum || type == typeof(string))
        {
            return;
        }
        // Judged by declared type, so even IReadOnlyList counts as writable, as a plain list or
        // array may sit behind it. Immutable collections have another namespace and go on to the
        // next step.
        if (type.IsArray || type.Namespace == "System.Collections.Generic")
        {
            writable.Add($"{path} is a writable {type.Name}");
            return;
        }
        // Done before the namespace check, so that an ImmutableArray of int[] still has its int[]
        // reported.
        foreach (var argument in type.GetGenericArguments().Concat(type.IsArray ? [type.GetElementType()!] : []))
        {
            Walk(argument, path, writable, seen);
        }
        if (type.Namespace?.StartsWith("Marrowby.Content", StringComparison.Ordinal) != true)
        {
            return;
        }
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            // An init accessor is also a public setter to reflection, told apart only by the
            // IsExternalInit modifier on its return value. So { get; init; } passes and { get;
            // set; } is reported.
            if (property.SetMethod is { IsPublic: true } set && !set.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit)))
            {
                writable.Add($"{path}.{property.Name} has a public setter");
            }
            Walk(property.PropertyType, $"{path}.{property.Name}", writable, seen);
        }
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(static f => !f.IsInitOnly))
        {
            writable.Add($"{path}.{field.Name} is a writable field");
        }
    }
}
