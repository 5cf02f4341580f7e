/*
 * Copies an object tree in passes that share one map from each original part to its copy. CopyTree
 * first builds all objects, transforms and bare components and fills the map; CopyFields then
 * copies field values, using the map to redirect references into the new tree. Only after that are
 * the components added to their objects and told through WhenCloned. The passes must keep this
 * order, because a field may point to a part that comes later in the tree. The whole run sits
 * inside a lifecycle batch.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Deadbounce.Engine.Scenes;

/// <summary>
/// Deep copies of object trees. Authored fields (public ones, and those marked <see cref="AuthoredAttribute"/>) are copied;
/// references to objects, transforms and components inside the tree point to the copy's own parts.
/// Private state starts fresh, as in a newly made component.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Reflection results are kept per type, so a type's fields are looked up once and then reused
    /// by later clones.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fields = new();
    private static readonly ConcurrentDictionary<Type, bool> _records = new();

    public static SceneObject Clone(SceneObject original, Transform? parent, bool active = true)
    {
        // A copy placed inside its own original would be copied again as the copy goes on, without end.
        for (var p = parent; p is not null; p = p.Parent)
        {
            // Walking up from the new parent finds the original if the parent is the original
            // itself or lies anywhere below it.
            if (p == original.Transform)
                throw new InvalidOperationException($"'{original.Name}' cannot be copied under its own part '{parent!.Object.Name}'.");
        }
        // Sized to the tree up front: a flame of five objects otherwise grew its map four times over.
        var components = CountComponents(original, out var objects);
        // Each object takes two entries, itself and its transform, and each component one: five
        // objects with three components need 13. Keys compare by reference, so parts that count as
        // equal stay apart.
        var map = new Dictionary<object, object>(2 * objects + components, ReferenceEqualityComparer.Instance);
        var wasTemplate = Runtime.BuildingTemplate;
        // The copy is a template only when its parent is one; without a parent it is built live.
        // This must be set before CopyTree creates any object.
        Runtime.BuildingTemplate = parent?.Object.IsTemplate ?? false;
        Runtime.Lifecycle.BeginBatch();
        try
        {
            var copy = CopyTree(original, parent, map, isRoot: true, active);
            var pairs = new List<(Component From, Component To)>(components);
            CollectPairs(original, map, pairs);
            foreach (var (from, to) in pairs)
                CopyFields(from, to, map);
            // A separate loop, so that every component of the copy has its fields before the first
            // WhenCloned runs.
            foreach (var (from, to) in pairs)
            {
                ((SceneObject)map[from.Object]).Add(to);
                to.WhenCloned(from);
            }
            return copy;
        }
        finally
        {
            // Runs on failure too. The caller's flag is back before the batch ends, so anything
            // EndBatch sets off sees the caller's mode.
            Runtime.BuildingTemplate = wasTemplate;
            Runtime.Lifecycle.EndBatch();
        }
    }

    /// <summary>
    /// The name suffix and the active override apply to the root only; children keep their own
    /// names and active state.
    /// </summary>
    private static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map, bool isRoot, bool active = true)
    {
        var transform = source.Transform.CreateCopy();
        var copy = new SceneObject(isRoot ? source.Name + "(Clone)" : source.Name, transform, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf || !active)
            copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            // Needs a public parameterless constructor on the component type. The new component is
            // only mapped here; Clone adds it to its object once its fields are filled.
            var made = (Component)Activator.CreateInstance(component.GetType())!;
            made.Enabled = component.Enabled;
            map[component] = made;
        }
        foreach (var child in source.Transform.Children)
            CopyTree(child.Object, copy.Transform, map, isRoot: false);
        return copy;
    }

    private static int CountComponents(SceneObject source, out int objects)
    {
        objects = 1;
        var components = source.Components.Count;
        foreach (var child in source.Transform.Children)
        {
            components += CountComponents(child.Object, out var below);
            objects += below;
        }
        return components;
    }

    /// <summary>
    /// Lists components parent first, in the order they are held, and so sets the order in which
    /// Clone adds them.
    /// </summary>
    private static void CollectPairs(SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        foreach (var component in source.Components)
            pairs.Add((component, (Component)map[component]));
        foreach (var child in source.Transform.Children)
            CollectPairs(child.Object, map, pairs);
    }

    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from), map));
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                // A part of the tree is swapped for its copy, while a reference to something
                // outside stays shared with the original.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string:
                return value;
            case Array array when array.Rank == 1 && PlainElements(array.GetType().GetElementType()!):
                // Values and strings are copied as they are, element by element or all at once alike.
                return array.Clone();
            // Elements that are references go through CopyValue one by one, so an array of
            // components in the tree ends up holding the copied components.
            case Array array when array.Rank == 1:
                {
                    var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    for (var i = 0; i < array.Length; i++)
                        copy.SetValue(CopyValue(array.GetValue(i), map), i);
                    return copy;
                }
            // Matches List<T> itself; a class derived from it falls through to the checks below.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                        copy.Add(CopyValue(item, map));
                    return copy;
                }
        }
        var type = value.GetType();
        // Structs, delegates and objects of unmarked classes are handed over as they are, so the
        // original and the copy share such an object.
        if (type.IsValueType || value is Delegate || !IsRecord(type))
            return value;
        // An authored record such as tween settings: each copy owns its own.
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        // Records are not entered in the map, so one record held by two fields becomes two
        // separate copies.
        CopyFields(value, record, map);
        return record;
    }

    private static bool PlainElements(Type element) => element.IsValueType || element == typeof(string);

    /// <summary>
    /// The attribute must stand on the type itself; one on a base class does not count.
    /// </summary>
    private static bool IsRecord(Type type) => _records.GetOrAdd(type, static t => t.IsDefined(typeof(SerializableAttribute), false));

    private static FieldInfo[] FieldsOf(Type type) => _fields.GetOrAdd(type, static t =>
    {
        var result = new List<FieldInfo>();
        // Each level is read on its own because a lookup on the derived type would miss private
        // fields of its bases. The walk stops at Component, whose own fields are therefore not
        // copied; CopyTree carries Enabled over instead.
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A non-public readonly field is left out even when marked as authored, while a
                // public readonly one is copied.
                if (field.IsInitOnly && !field.IsPublic)
                    continue;
                if (field.IsPublic || field.IsDefined(typeof(AuthoredAttribute)))
                    result.Add(field);
            }
        }
        return result.ToArray();
    });
}
