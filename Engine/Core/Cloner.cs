using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Deep copies of object hierarchies. Component fields are copied (not those marked
/// <see cref="NonSerializedAttribute"/>, nor delegates); references to objects and components inside
/// the copied hierarchy point to their copies, other engine objects (assets, outside objects) are shared,
/// arrays, lists, dictionaries and [Serializable] records are copied deeply, other objects are shared.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> s_Fields = new();

    public static T Instantiate<T>(T original, Transform parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? pose)
        where T : EngineObject
    {
        if (original == null)
            throw new ArgumentNullException(nameof(original), "Cannot instantiate a missing or destroyed object.");
        var sourceObject = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => null,
        };
        if (sourceObject == null)
            return (T)CloneAsset(original);

        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneHierarchy(sourceObject, map);
        foreach (var (source, target) in map.ToArray())
        {
            if (source is Component sc && target is Component tc)
                CopyFields(sc, tc, map);
        }

        var sourceWorld = (sourceObject.Transform.Position, sourceObject.Transform.Rotation, sourceObject.Transform.LossyScale);
        var scene = parent != null ? parent.GameObject.OwnerScene : World.Current.Scenes.CreationScene;
        if (parent != null)
            copy.Transform.AttachUnder(parent);
        else
            scene.AddRoot(copy);
        if (pose is { } p)
            copy.Transform.SetPositionAndRotation(p.Position, p.Rotation);
        else if (worldPositionStays)
            copy.Transform.SetPositionAndRotation(sourceWorld.Position, sourceWorld.Rotation);

        if (copy.IsLive && copy.ActiveInHierarchy)
            Lifecycle.Activate(copy);
        return (T)map[original];
    }

    private static GameObject CloneHierarchy(GameObject source, Dictionary<object, object> map)
    {
        var copy = GameObject.CreateDetached(source.Name);
        map[source] = copy;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf)
            copy.SetActive(false);
        if (source.Transform.GetType() != typeof(Transform))
            copy.AddComponent(source.Transform.GetType());
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed)
                continue;
            var c = (Component)GameObject.CreateInstance(component.GetType());
            c.GameObject = copy;
            copy.Components.Add(c);
            map[component] = c;
        }
        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = CloneHierarchy(source.Transform.GetChild(i).GameObject, map);
            child.Transform.AttachUnder(copy.Transform);
        }
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), map));
        target.CopyEngineStateFrom(source);
        if (target is Behaviour b && source is Behaviour s)
            b.EnabledWithoutCallbacks(s.Enabled);
    }

    private static EngineObject CloneAsset(EngineObject original)
    {
        var copy = (EngineObject)GameObject.CreateInstance(original.GetType());
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance) { [original] = copy };
        foreach (var field in FieldsOf(original.GetType()))
            field.SetValue(copy, CopyValue(field.GetValue(original), map));
        copy.Name = original.Name;
        return copy;
    }

    /// <summary>The copyable instance fields of a type, down to (not including) the engine's base classes.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (s_Fields)
        {
            if (s_Fields.TryGetValue(type, out var cached))
                return cached;
            var fields = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(Transform)
                 && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!IsNotSerialized(f) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                        fields.Add(f);
                }
            }
            return s_Fields[type] = fields.ToArray();
        }
    }

    private static object CopyValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return value;
            case Delegate:
                return null;
        }
        var type = value.GetType();
        if (type.IsValueType)
            return value;
        if (map.TryGetValue(value, out var seen))
            return seen;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[value] = copy;
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            map[value] = list;
            foreach (var item in (IList)value)
                list.Add(CopyValue(item, map));
            return list;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            map[value] = dictionary;
            foreach (DictionaryEntry entry in (IDictionary)value)
                dictionary[CopyValue(entry.Key, map)!] = CopyValue(entry.Value, map);
            return dictionary;
        }
        if (type.IsDefined(typeof(SerializableAttribute), inherit: false))
        {
            var record = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = record;
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!IsNotSerialized(f))
                        f.SetValue(record, CopyValue(f.GetValue(value), map));
                }
            }
            return record;
        }
        return value;
    }

    private static bool IsNotSerialized(FieldInfo field) => field.IsDefined(typeof(NonSerializedAttribute), inherit: false);
}
