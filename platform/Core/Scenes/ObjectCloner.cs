using System.Collections;
using System.Reflection;

// [Serializable] and [NonSerialized] are used as plain markers of what is data, not for formatter serialization.
#pragma warning disable SYSLIB0050

namespace LastPercent.Engine;

/// <summary>
/// Copies a template object and its hierarchy as the engine's serialised copy does: only data fields are copied
/// (public fields, <see cref="SerializeFieldAttribute"/>-marked fields, and the backing fields of auto-properties
/// with a public getter and setter); every other field keeps the value a fresh instance has. References to objects
/// and components inside the template's hierarchy are remapped to the copy's own, references outside are kept.
/// Lists and arrays are copied element by element, [Serializable] plain classes deeply (by the same field rule);
/// data assets and other objects (materials, meshes, clips) are shared. Delegates and [NonSerialized] fields are
/// never copied.
/// </summary>
internal sealed class ObjectCloner
{
    private readonly Runtime _runtime;
    private readonly Dictionary<Type, FieldInfo[]> _fields = [];

    public ObjectCloner(Runtime runtime)
    {
        _runtime = runtime;
    }

    public GameObject Clone(GameObject template, Scene scene, Transform? parent, bool worldPositionStays)
    {
        if (template.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot spawn a copy of the destroyed object '{template.Name}'.");
        }

        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Template, Component Copy)>();
        GameObject root;
        using (_runtime.BeginConstruction())
        {
            root = CopyHierarchy(template, scene, map, pairs);
            foreach (var (source, copy) in pairs)
            {
                CopyFields(source, copy, map);
            }

            root.Name = template.Name + "(Clone)";
            if (parent is not null)
            {
                root.Transform.SetParent(parent, worldPositionStays: false);
            }

            if (worldPositionStays)
            {
                root.Transform.SetPositionAndRotation(template.Transform.Position, template.Transform.Rotation);
            }
        }

        return root;
    }

    private GameObject CopyHierarchy(GameObject source, Scene scene, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var transform = (Transform)_runtime.Types.Get(source.Transform.GetType()).CreateInstance();
        var copy = _runtime.CreateObjectWithTransform(source.Name, scene, transform);
        copy.SetActive(source.ActiveSelf);
        var t = source.Transform;
        transform.SetLocalPositionAndRotation(t.LocalPosition, t.LocalRotation);
        transform.LocalScale = t.LocalScale;
        map[source] = copy;
        map[t] = transform;
        pairs.Add((t, transform));

        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            var clone = (Component)_runtime.Types.Get(component.GetType()).CreateInstance();
            clone.CopyEnabledFrom(component);
            copy.AttachComponent(clone);
            map[component] = clone;
            pairs.Add((component, clone));
        }

        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyHierarchy(child.GameObject, scene, map, pairs);
            childCopy.Transform.SetParent(transform, worldPositionStays: false);
        }

        return copy;
    }

    private void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            field.SetValue(target, CopyValue(field.GetValue(source), map));
        }
    }

    private object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string:
                return value;
            case Array array:
                return CopyArray(array, map);
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            return value;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (map.TryGetValue(value, out var existing))
            {
                return existing;
            }

            var list = (IList)_runtime.Types.CreatePlain(type);
            map[value] = list;
            foreach (var item in (IList)value)
            {
                list.Add(CopyValue(item, map));
            }

            return list;
        }

        if (value is DataAsset)
        {
            return value;
        }

        if ((type.Attributes & TypeAttributes.Serializable) != 0 && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            if (map.TryGetValue(value, out var existing))
            {
                return existing;
            }

            var copy = _runtime.Types.CreatePlain(type);
            map[value] = copy;
            CopyFields(value, copy, map);
            return copy;
        }

        return value;
    }

    private Array CopyArray(Array array, Dictionary<object, object> map)
    {
        if (map.TryGetValue(array, out var existing))
        {
            return (Array)existing;
        }

        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        map[array] = copy;
        for (var i = 0; i < array.Length; i++)
        {
            copy.SetValue(CopyValue(array.GetValue(i), map), i);
        }

        return copy;
    }

    private FieldInfo[] FieldsOf(Type type)
    {
        if (_fields.TryGetValue(type, out var fields))
        {
            return fields;
        }

        var list = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(Component) && t != typeof(Transform); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!IsData(field) || field.IsInitOnly && IsRuntimeOwned(field))
                {
                    continue;
                }

                list.Add(field);
            }
        }

        fields = [.. list];
        _fields.Add(type, fields);
        return fields;
    }

    private static bool IsData(FieldInfo field)
    {
        if ((field.Attributes & FieldAttributes.NotSerialized) != 0 || typeof(Delegate).IsAssignableFrom(field.FieldType))
        {
            return false;
        }

        return field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), inherit: false) || IsPublicAutoProperty(field);
    }

    // A public get-and-set auto-property is a public field in all but name: its backing field is data.
    private static bool IsPublicAutoProperty(FieldInfo field)
    {
        if (!field.Name.StartsWith('<') || field.DeclaringType is not { } owner)
        {
            return false;
        }

        var end = field.Name.IndexOf(">k__BackingField", StringComparison.Ordinal);
        if (end < 0)
        {
            return false;
        }

        var property = owner.GetProperty(field.Name[1..end], BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true };
    }

    // Readonly collections created by a field initializer belong to the instance (caches, buffers): the copy keeps its own.
    private static bool IsRuntimeOwned(FieldInfo field) =>
        field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() is var definition
        && (definition == typeof(Dictionary<,>) || definition == typeof(HashSet<>) || definition == typeof(Queue<>) || definition == typeof(Stack<>));
}
