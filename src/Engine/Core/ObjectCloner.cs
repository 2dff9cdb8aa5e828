using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Implemented by scene-set data (events, bindings) that must point into the copied tree.</summary>
public interface ICloneRemappable
{
    /// <summary>A copy of this value whose references are passed through <paramref name="remap"/>.</summary>
    object CloneRemapped(Func<object?, object?> remap);
}

/// <summary>
/// Copies the field values of a copied component the way a saved scene would: references to objects and
/// components inside the copied tree are redirected to their copies, lists and arrays are copied, plain
/// serialisable records are copied deeply; everything else is shared.
/// </summary>
internal static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static void RemapFields(Component clone, Dictionary<object, object> map)
    {
        object? Remap(object? v) => RemapValue(v, map, 0);
        foreach (var f in FieldsOf(clone.GetType()))
        {
            var v = f.GetValue(clone);
            if (v == null) continue;
            var nv = Remap(v);
            if (!ReferenceEquals(nv, v)) f.SetValue(clone, nv);
        }
    }

    static object? RemapValue(object? v, Dictionary<object, object> map, int depth)
    {
        if (v == null || depth > 16) return v;
        if (v is string || v.GetType().IsPrimitive || v.GetType().IsEnum) return v;
        if (v is EngineObject eo) return map.TryGetValue(eo, out var m) ? m : v;
        if (v is Delegate) return v;
        if (v is ICloneRemappable r) return r.CloneRemapped(x => RemapValue(x, map, depth + 1));
        var type = v.GetType();
        if (v is Array arr)
        {
            var et = type.GetElementType()!;
            var copy = (Array)arr.Clone();
            if (!IsPlainValue(et))
                for (var i = 0; i < copy.Length; i++) copy.SetValue(RemapValue(copy.GetValue(i), map, depth + 1), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            var et = type.GetGenericArguments()[0];
            var plain = IsPlainValue(et);
            foreach (var item in (IList)v) list.Add(plain ? item : RemapValue(item, map, depth + 1));
            return list;
        }
        if (type.IsValueType)
        {
            if (IsPlainValue(type)) return v;
            var boxed = v;
            foreach (var f in FieldsOf(type)) f.SetValue(boxed, RemapValue(f.GetValue(boxed), map, depth + 1));
            return boxed;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.Namespace?.StartsWith("System") != true)
        {
            var copy = s_memberwise.Invoke(v, null)!;
            foreach (var f in FieldsOf(type)) f.SetValue(copy, RemapValue(f.GetValue(copy), map, depth + 1));
            return copy;
        }
        return v;
    }

    static readonly MethodInfo s_memberwise = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static bool IsPlainValue(Type t) =>
        t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal) ||
        (t.IsValueType && t.Namespace is "System.Numerics" or "Engine.Mathematics");

    static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component) && k != typeof(Behaviour) && k != typeof(EngineObject) && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                list.Add(f);
        return list.ToArray();
    });
}
