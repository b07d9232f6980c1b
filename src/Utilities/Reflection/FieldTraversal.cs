using System.Collections;
using System.Reflection;

namespace Tessel;

/// <summary>
/// Walks every object reachable through the fields of a root, depth first, and records each field or
/// array element whose declared type can hold a <typeparamref name="VType"/>. The walk happens once, at
/// construction; the result is a snapshot.
/// </summary>
public class FieldTraversal<VType>
{
    private readonly object? root;

    // Both the result and the visited set: keys in the order the walk entered them, the root first.
    private readonly Dictionary<object, List<Entry<VType>>> dict;

    public FieldTraversal(object? obj, Func<object, bool>? childPredicate = null)
    {
        root = obj;
        dict = FindTraverse(obj, childPredicate);
    }

    /// <summary>The object the walk started from.</summary>
    public object? Root => root;

    /// <summary>Every entry: object by object in walk order, each object's fields in field order.</summary>
    public IEnumerable<Entry<VType>> GetEntries()
    {
        foreach (var list in dict.Values)
        {
            foreach (var entry in list)
            {
                yield return entry;
            }
        }
    }

    public IEnumerable<VType> GetValues() => GetEntries().Select(static e => e.value);

    public int Count() => dict.Values.Sum(static l => l.Count);

    public void Traverse(Action<VType>? action)
    {
        foreach (var value in GetValues())
        {
            action?.Invoke(value);
        }
    }

    public void TraverseEntries(Action<Entry<VType>>? action)
    {
        foreach (var entry in GetEntries())
        {
            action?.Invoke(entry);
        }
    }

    private static Dictionary<object, List<Entry<VType>>> FindTraverse(object? o, Func<object, bool>? childPredicate)
    {
        var found = new Dictionary<object, List<Entry<VType>>>();
        FindTraverseRecursive(o, found, childPredicate);
        return found;
    }

    private static void FindTraverseRecursive(object? o, Dictionary<object, List<Entry<VType>>> found, Func<object, bool>? childPredicate)
    {
        if (o is null || found.ContainsKey(o))
        {
            return;
        }
        var entries = new List<Entry<VType>>();
        found[o] = entries;
        foreach (var field in ReflectionUtils.GetAllFields_Cached(o.GetType(), ReflectionUtils.CommonFlags, includeParentPrivate: true))
        {
            var value = field.GetValue(o);
            HandleChild(o, field, -1, field.FieldType, value, entries, found, childPredicate);
            if (field.FieldType.IsArray && value is IEnumerable elements)
            {
                var elementType = field.FieldType.GetElementType()!;
                var index = 0;
                foreach (var element in elements)
                {
                    HandleChild(o, field, index++, elementType, element, entries, found, childPredicate);
                }
            }
        }
    }

    private static void HandleChild(
        object owner,
        FieldInfo field,
        int index,
        Type declared,
        object? value,
        List<Entry<VType>> entries,
        Dictionary<object, List<Entry<VType>>> found,
        Func<object, bool>? childPredicate)
    {
        // Matching looks at the declared type only: a match held in a wider field is not recorded.
        if (typeof(VType).IsAssignableFrom(declared))
        {
            entries.Add(new Entry<VType>(owner, field, index, value is VType typed ? typed : default!));
        }
        if (declared.IsPrimitive || value is null || declared.IsArray)
        {
            return;
        }
        if (childPredicate is not null && !childPredicate(value))
        {
            return;
        }
        FindTraverseRecursive(value, found, childPredicate);
    }

    /// <summary>One matching field value or array element.</summary>
    public class Entry<VT>
    {
        public object owner;
        public FieldInfo fieldInfo;

        /// <summary>-1 for the field's own value, else the element's position.</summary>
        public int arrayIndex;
        public VT value;

        public Entry(object owner, FieldInfo fieldInfo, VT value)
            : this(owner, fieldInfo, -1, value)
        {
        }

        public Entry(object owner, FieldInfo fieldInfo, int index, VT value)
        {
            this.owner = owner;
            this.fieldInfo = fieldInfo;
            arrayIndex = index;
            this.value = value;
        }
    }
}
