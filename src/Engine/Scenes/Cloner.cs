/*
 * Copies an object graph in two phases, so that references can be remapped. CreateShell first
 * builds the tree of objects and components and records each source with its copy in a map;
 * CopyFields and CopyValue then fill the fields, looking references up in that map. Only then is
 * the root placed, the cloned hook run on the copies and the hierarchy handed to Lifecycle to be
 * woken. Configuration assets take a shorter path with a map of their own. A map lives for one
 * call; only the reflection cache is kept between calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Marrowby.Engine;

/// <summary>
/// Deep copies of scene objects and configuration assets. Every field of a component is copied except
/// those marked <see cref="NonSerializedAttribute"/> and delegates (code-bound listeners belong to the
/// original). References to objects inside the copied hierarchy are remapped to their copies; lists,
/// arrays, dictionaries and [Serializable] classes are copied; anything else is shared.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// DeclaredOnly limits each lookup to one level of a class. GetFields on a derived type leaves
    /// out the private fields of its bases, so the callers walk up the base types themselves.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new ArgumentException($"Cannot copy {original.Name}: it has been destroyed.", nameof(original));
        }
        // For a transform or component the whole object is copied, children included, and the
        // matching part of the copy is returned. A component is matched by index: one at index 2
        // of its object's list is taken from index 2 of the copy, which relies on both lists
        // having the same order. Parent, position and rotation have no effect on a configuration
        // asset.
        return original switch
        {
            SceneObject o => (T)(object)CloneHierarchy(o, parent, position, rotation),
            Transform t => (T)(object)CloneHierarchy(t.SceneObject, parent, position, rotation).Transform,
            Component c => (T)(object)CloneHierarchy(c.SceneObject, parent, position, rotation).GetComponents<Component>()[IndexOf(c)],
            ConfigAsset asset => (T)(object)CloneAsset(asset),
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be copied.", nameof(original)),
        };
    }

    private static int IndexOf(Component c)
    {
        var list = c.SceneObject.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == c)
            {
                return i;
            }
        }
        return 0;
    }

    private static ConfigAsset CloneAsset(ConfigAsset asset)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = (ConfigAsset)Activator.CreateInstance(asset.GetType(), nonPublic: true)!;
        // Mapped before its fields are copied, so a field that refers back to the asset itself
        // ends up on the copy.
        map[asset] = copy;
        // Stops below ConfigAsset: what that class and its bases declare is not copied, so the
        // name is set by hand. Waking comes last, when the fields are filled.
        CopyFields(asset, copy, typeof(ConfigAsset), map);
        copy.Name = asset.Name + "(Clone)";
        copy.EnsureAwake();
        return copy;
    }

    private static SceneObject CloneHierarchy(SceneObject source, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var world = World.Current;
        var targetScene = parent?.SceneObject.Scene ?? world.SceneState.TargetScene;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();

        // The whole tree must exist before any field is copied: a reference from the first
        // component to the last child is remapped only if that child's copy is already in the map.
        var root = CreateShell(source, targetScene, map, pairs);
        root.Name = source.Name + "(Clone)";

        foreach (var (from, to) in pairs)
        {
            // A plain Transform copies nothing here, as the walk begins at its stop type;
            // CreateShell has already taken over its local values. For other components, stopping
            // at Component leaves out the owner and the woken, enabled-hook and started flags, so
            // the copy begins a life of its own.
            if (from is Transform)
            {
                CopyFields(from, to, typeof(Transform), map);
            }
            else
            {
                CopyFields(from, to, typeof(Component), map);
            }
        }

        var rootTransform = root.Transform;
        // Parenting comes before position and rotation, so those are set on a transform that
        // already has its final parent. A null for either leaves what copying and parenting gave.
        if (parent is not null)
        {
            rootTransform.SetParentForClone(parent);
        }
        else
        {
            root.AttachToSceneRoots(targetScene);
        }
        if (position is { } p)
        {
            rootTransform.Position = p;
        }
        if (rotation is { } r)
        {
            rootTransform.Rotation = r;
        }
        foreach (var (_, copy) in pairs)
        {
            try
            {
                copy.RunCloned();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, copy);
            }
        }
        world.Lifecycle.StartHierarchy(root);
        return root;
    }

    /// <summary>Makes the copy's objects and components, unwoken, and records what maps to what.</summary>
    private static SceneObject CreateShell(SceneObject source, Scene scene, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name, scene);
        // Only the top copy may become a scene root, and CloneHierarchy attaches it once the
        // fields are filled.
        copy.DetachFromSceneRoots();
        copy.SetActiveSelfRaw(source.ActiveSelf);
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        map[source] = copy;

        var sourceTransform = source.Transform;
        // A derived transform is put in place before copy.Transform is read below, since that
        // reading goes into the map and the pairs.
        if (sourceTransform.GetType() != typeof(Transform))
        {
            copy.AddComponentSuspended(sourceTransform.GetType());
        }
        copy.Transform.CopyLocalFrom(sourceTransform);
        map[sourceTransform] = copy.Transform;
        pairs.Add((sourceTransform, copy.Transform));

        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }
            var componentCopy = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            componentCopy.SceneObject = copy;
            // Writes the flag alone; the Enabled property would also call Lifecycle, while this
            // component is still half built.
            componentCopy.SetEnabledRaw(component.Enabled);
            copy.AddComponentRaw(componentCopy);
            map[component] = componentCopy;
            pairs.Add((component, componentCopy));
        }

        foreach (var child in sourceTransform.Children)
        {
            var childCopy = CreateShell(child.SceneObject, scene, map, pairs);
            childCopy.Transform.SetParentRaw(copy.Transform);
            copy.Transform.InsertChildRaw(childCopy.Transform);
        }
        return copy;
    }

    private static void CopyFields(object from, object to, Type stopAt, Dictionary<object, object> map)
    {
        // For a component two levels below Component, its own fields are copied first, then its
        // base's, and the walk ends at stopAt without touching that type's fields.
        for (var type = from.GetType(); type is not null && type != stopAt && type != typeof(EngineObject); type = type.BaseType)
        {
            foreach (var field in FieldsOf(type))
            {
                field.SetValue(to, CopyValue(field.GetValue(from), map));
            }
        }
    }

    /// <summary>
    /// Cached by the level that declares the fields, so component types with a common base share
    /// that base's entry.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t => t
        .GetFields(InstanceFields)
        .Where(f => !f.IsDefined(typeof(NonSerializedAttribute), false) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
        .ToArray());

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        if (value is null)
        {
            return null;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string || type.IsValueType)
        {
            // Structs are copied as they stand: a list or array inside one is shared with the original,
            // and a reference inside one to a part of the copied hierarchy still points at the template.
            // Keep such references in class fields or in [Serializable] classes, which are copied deeply.
            return value;
        }
        // Finds parts of the copied hierarchy as well as containers already copied. Two fields
        // holding the same list therefore get one shared copy, and a graph that loops back ends
        // here instead of recursing for ever.
        if (map.TryGetValue(value, out var mapped))
        {
            return mapped;
        }
        // An engine object gets this far only when it lies outside the copied hierarchy, because
        // the map is asked first.
        if (value is EngineObject || value is Delegate || value is Type)
        {
            return value;
        }
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Recorded before the elements are copied, so an element that leads back to this
            // container finds the copy. The branches below keep the same order.
            map[value] = copy;
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i), map), i);
            }
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            map[value] = copy;
            foreach (var item in source)
            {
                copy.Add(CopyValue(item, map));
            }
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var source = (IDictionary)value;
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (DictionaryEntry entry in source)
            {
                // Keys are copied too, so an entry keyed by an object of the hierarchy is found
                // under that object's copy.
                copy[CopyValue(entry.Key, map)!] = CopyValue(entry.Value, map);
            }
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false))
        {
            // No constructor runs here, so a type without a parameterless one can still be copied.
            // Fields skipped below stay null or zero until InitialiseSkipped.
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (var field in t.GetFields(InstanceFields))
                {
                    if (field.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(field.FieldType))
                    {
                        // Runtime-only state starts as a fresh object would have it.
                        continue;
                    }
                    field.SetValue(copy, CopyValue(field.GetValue(value), map));
                }
            }
            InitialiseSkipped(type, copy);
            return copy;
        }
        return value;
    }

    /// <summary>
    /// A copy made without its constructor has null in the fields it skipped; give those the values a
    /// fresh instance starts with, so that runtime listener lists and caches are usable.
    /// </summary>
    private static void InitialiseSkipped(Type type, object copy)
    {
        // Built only to supply the skipped fields, at the cost of running the type's constructor.
        // Without a parameterless constructor those fields keep null or zero.
        object? fresh;
        try
        {
            fresh = Activator.CreateInstance(type, nonPublic: true);
        }
        catch (MissingMethodException)
        {
            return;
        }
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(InstanceFields))
            {
                if (field.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    field.SetValue(copy, field.GetValue(fresh));
                }
            }
        }
    }
}
