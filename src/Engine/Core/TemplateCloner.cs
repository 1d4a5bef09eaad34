/*
 * Copies a template in three passes that share one map from each source object to its copy.
 * CopyTree first rebuilds the objects and shallow-copies their components, whose fields still
 * point into the template. RemapFields then walks those fields by reflection and swaps each mapped
 * target for its copy. Last, OnCloned runs on the new components, when the whole tree is already
 * rewired. The result has no parent; Runtime's Instantiate overloads place it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace FireRescue.Engine;

/// <summary>
/// Copies a template tree. Fields that point inside the copied tree (objects, transforms, components, in
/// lists, arrays, nested [Serializable] records and handler delegates) are pointed at the copy's own objects;
/// fields that point outside keep their target.
/// </summary>
internal static class TemplateCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject source)
    {
        // Keys compare by reference, so a type that overrides Equals can't merge two distinct
        // objects into one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, null, map);
        // Gathered up front because remapping adds nested records to the map, and adding during
        // enumeration throws.
        var copies = new List<Component>();
        foreach (var pair in map)
            if (pair.Value is Component c && pair.Key is Component) copies.Add(c);
        foreach (var c in copies) RemapFields(c, map);
        foreach (var c in copies) c.OnCloned();
        return copy;
    }

    private static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<object, object> map)
    {
        var go = new GameObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        map[src] = go;
        map[src.Transform] = go.Transform;
        var st = src.Transform;
        go.Transform.LocalPosition = st.LocalPosition;
        go.Transform.LocalRotation = st.LocalRotation;
        go.Transform.LocalScale = st.LocalScale;
        if (parent != null) parent.AttachChildRaw(go.Transform);
        // The parent's copy already has its flags, since parents are copied first. A child with
        // ActiveSelf true under an inactive parent gets true for itself and false in the
        // hierarchy.
        bool parentActive = parent == null || parent.GameObject.ActiveInHierarchy;
        go.SetActiveRaw(src.ActiveSelf, src.ActiveSelf && parentActive);
        foreach (var c in src.ComponentList)
        {
            // A skipped component gets no map entry, so references to it are not redirected.
            if (c.DestroyedFlag) continue;
            var cc = c.CloneShallow();
            cc.GameObject = go;
            go.AddToList(cc);
            map[c] = cc;
        }
        for (int i = 0; i < st.ChildCount; i++) CopyTree(st.GetChild(i).GameObject, go.Transform, map);
        return go;
    }

    private static void RemapFields(object target, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(target.GetType()))
        {
            var v = f.GetValue(target);
            if (v == null) continue;
            var nv = Remap(v, f.FieldType, map);
            if (!ReferenceEquals(nv, v)) f.SetValue(target, nv);
        }
    }

    private static object? Remap(object value, Type declared, Dictionary<object, object> map)
    {
        // Checked before anything else, so a record reached through two fields is copied once and
        // both fields share that copy.
        if (map.TryGetValue(value, out var mapped)) return mapped;
        switch (value)
        {
            case string:
                return value;
            case Delegate d:
                return RemapDelegate(d, map);
            case Array arr:
            {
                var et = arr.GetType().GetElementType()!;
                // The shallow component copy still shares this array with the template, so it
                // needs its own even when no element changes.
                var copy = (Array)arr.Clone();
                if (!et.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                    {
                        var e = copy.GetValue(i);
                        if (e != null) copy.SetValue(Remap(e, et, map), i);
                    }
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type, ((ICollection)value).Count)!;
            var et = type.GetGenericArguments()[0];
            foreach (var e in (IList)value) list.Add(e == null || et.IsValueType ? e : Remap(e, et, map));
            return list;
        }
        if (type.IsClass && type.IsDefined(typeof(SerializableAttribute), false) && value is not EngineObject && value is not Transform && !type.IsArray)
        {
            // A nested record copied by value, like the editor does.
            var copy = CloneRecord(value);
            // Recorded before its fields are visited; a record that refers back to itself then
            // finds this entry instead of recursing without end.
            map[value] = copy;
            RemapFields(copy, map);
            return copy;
        }
        return value;
    }

    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object CloneRecord(object value) => MemberwiseCloneMethod.Invoke(value, null)!;

    /// <summary>
    /// Handles each handler separately and keeps their order: with one handler on a copied
    /// component and one on an outside object, only the first is rebound. Returning the same
    /// delegate when nothing matched lets RemapFields skip the write.
    /// </summary>
    private static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var list = d.GetInvocationList();
        bool changed = false;
        var parts = new Delegate[list.Length];
        for (int i = 0; i < list.Length; i++)
        {
            var part = list[i];
            if (part.Target != null && map.TryGetValue(part.Target, out var newTarget))
            {
                parts[i] = Delegate.CreateDelegate(part.GetType(), newTarget, part.Method);
                changed = true;
            }
            else parts[i] = part;
        }
        return changed ? Delegate.Combine(parts)! : d;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var result = new List<FieldInfo>();
        // DeclaredOnly with a walk up the base types is what reaches private inherited fields.
        // Stopping at Component leaves its own fields as CopyTree set them.
        for (var cur = t; cur != null && cur != typeof(Component) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsPrimitive || f.FieldType.IsEnum || f.FieldType == typeof(string)) continue;
                if (f.FieldType.IsValueType && !ContainsReferences(f.FieldType)) continue;
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                result.Add(f);
            }
        }
        return result.ToArray();
    });

    private static bool ContainsReferences(Type valueType)
    {
        // Primitives must end the recursion here, as Int32 itself holds an Int32 field. A struct
        // with an int and a string gives true, because string is not a value type.
        if (valueType.IsPrimitive || valueType.IsEnum) return false;
        if (valueType.Namespace == "System.Numerics") return false;
        return valueType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(f => !f.FieldType.IsValueType || ContainsReferences(f.FieldType));
    }
}
