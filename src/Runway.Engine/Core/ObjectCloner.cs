/*
 * Clones a template in three passes that share one map from each original to its copy. CopyTree
 * builds the objects and copies the components without attaching them. Remap then redirects
 * fields, which has to wait for the full map because a field may point to an object copied later.
 * Attach comes last, so components are registered with their references already pointing into the
 * new tree.
 */
using System.Collections;
using System.Reflection;

namespace Runway.Engine;

/// <summary>
/// Copies an object tree with its components' fields. References that point into the copied tree are
/// redirected to the copies; references outside it are kept. Not a hot path: the game clones a handful of templates.
/// </summary>
internal static class ObjectCloner
{
    public static GameObject Clone(GameObject template, Transform? parent) => Clone(template, parent, null, out _);

    public static GameObject Clone(GameObject template, Transform? parent, Behaviour? wanted, out Behaviour? wantedCopy)
    {
        // Keys match by identity, so a type's own Equals cannot make two different objects share
        // an entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Behaviour original, Behaviour copy)>();
        var root = CopyTree(template, parent, map, copies);
        foreach (var (_, copy) in copies) Remap(copy, map);
        foreach (var (_, copy) in copies) copy.gameObject.Attach(copy);
        // Lets Instantiate return the copy of the very component it was given. A wanted component
        // that is already destroyed has no entry, and the lookup throws.
        wantedCopy = wanted is null ? null : (Behaviour)map[wanted];
        return root;
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map, List<(Behaviour, Behaviour)> copies)
    {
        var go = new GameObject(source.name, parent) { tag = source.tag, layer = source.layer };
        // Switched off while it has no components or children, so those attached later join an
        // object that is already inactive.
        if (!source.activeSelf) go.SetActive(false);
        go.transform.localPosition = source.transform.localPosition;
        go.transform.localRotation = source.transform.localRotation;
        go.transform.localScale = source.transform.localScale;
        map[source] = go;
        map[source.transform] = go.transform;
        foreach (var c in source.components)
        {
            if (c.destroyed) continue;
            var copy = (Behaviour)c.CloneShallow();
            copy.ResetEngineState();
            copy.OnCloned();
            copy.gameObject = go;
            map[c] = copy;
            copies.Add((c, copy));
        }
        foreach (var child in source.transform.children)
            CopyTree(child.gameObject, go.transform, map, copies);
        return go;
    }

    private static void Remap(Behaviour copy, Dictionary<object, object> map)
    {
        // Climbs the base types one by one, since reflection on a derived type does not return
        // private fields declared in its bases. Fields of Behaviour itself are left alone.
        for (var type = copy.GetType(); type is not null && type != typeof(Behaviour); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(copy);
                if (value is null) continue;
                if (map.TryGetValue(value, out var mapped)) field.SetValue(copy, mapped);
                else if (value is IList list && IsReferenceList(field.FieldType)) field.SetValue(copy, CopyList(list, map));
            }
        }
    }

    /// <summary>
    /// Goes by the declared field type, not the value: List&lt;Transform&gt; and GameObject[]
    /// qualify, List&lt;int&gt; and a plain IList do not.
    /// </summary>
    private static bool IsReferenceList(Type t)
    {
        var element = t.IsArray ? t.GetElementType() : t.IsGenericType ? t.GetGenericArguments()[0] : null;
        return element is not null && (typeof(EngineObject).IsAssignableFrom(element) || element == typeof(Transform));
    }

    /// <summary>
    /// With one item inside the tree, a null and one outside it, the result holds the copy, null
    /// and the same outside item, in that order.
    /// </summary>
    private static object CopyList(IList list, Dictionary<object, object> map)
    {
        IList result = list is Array arr ? Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length) : (IList)Activator.CreateInstance(list.GetType())!;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            var mapped = item is not null && map.TryGetValue(item, out var m) ? m : item;
            // Arrays are created at full length and filled by index, while lists start empty and
            // grow.
            if (result.IsFixedSize) result[i] = mapped;
            else result.Add(mapped);
        }
        return result;
    }
}
