/*
 * Copies a template tree in two passes that share one map from originals to copies. CopyTree first
 * builds the objects and an unattached, constructor-made instance of each component;
 * CopyComponentFields then fills the fields and attaches the components. CopyValue decides per
 * value whether to remap, copy or share it, and hands delegates to Rebind, which may copy the
 * closure behind a lambda. The map belongs to one Copy call, so each call makes a fresh copier;
 * only the cached facts about types outlive it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Skyhop.Engine.Core;

/// <summary>
/// Deep copies of object trees for <see cref="World.Instantiate"/>. Each component of the copy is a new
/// instance (its constructor sets what the copy does not take over) whose fields are copied from the
/// template, except those marked [NotCopied]. References to objects and components inside the
/// template are remapped to the copy; callbacks bound to them (directly or through a lambda's captured
/// values) are rebound; arrays, lists, dictionaries, sets, [Serializable] classes and structs holding
/// references are copied; everything else is shared.
/// </summary>
internal sealed class ObjectCopier
{
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static readonly ConcurrentDictionary<Type, bool> ReferenceHolders = new();

    /// <summary>
    /// Keyed by identity, not Equals: two equal but separate lists must stay separate, while two
    /// fields holding one list must share one copy.
    /// </summary>
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Closures whose captures are being examined, so that one capturing a delegate bound to itself
    /// does not recurse forever.
    /// </summary>
    private readonly HashSet<object> visitingClosures = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Copy(SceneObject template)
    {
        var copier = new ObjectCopier();
        SceneObject root = copier.CopyTree(template, null);
        // Needs the finished map: a field of the root's component may point at a child that the
        // first pass reaches last.
        copier.CopyComponentFields(template);
        return root;
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent)
    {
        var copy = new SceneObject(source.Name)
        {
            Tag = source.Tag,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }
        map[source] = copy;
        copy.SetParent(parent);
        foreach (Component c in source.Components)
        {
            var fresh = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // CopyFields stops short of Component's own fields, so the enabled flag is carried
            // over here, and the awake, started and destroyed flags begin cleared.
            fresh.ResetRuntimeFlags(c.Enabled);
            map[c] = fresh;
        }
        foreach (SceneObject child in source.Children)
        {
            CopyTree(child, copy);
        }
        return copy;
    }

    private void CopyComponentFields(SceneObject source)
    {
        var copy = (SceneObject)map[source];
        foreach (Component c in source.Components)
        {
            var fresh = (Component)map[c];
            CopyFields(c, fresh, c.GetType(), typeof(Component));
            copy.AddComponent(fresh);
        }
        foreach (SceneObject child in source.Children)
        {
            CopyComponentFields(child);
        }
    }

    private void CopyFields(object from, object to, Type type, Type stopAt)
    {
        // Climbs the base classes one at a time, since reflection on a derived type does not
        // return the private fields of its bases. Readonly fields are overwritten too.
        for (Type? t = type; t is not null && t != stopAt && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsDefined(typeof(NotCopiedAttribute), false))
                {
                    continue;
                }
                field.SetValue(to, CopyValue(field.GetValue(from)));
            }
        }
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            // An object or component outside the template is not in the map, so the copy keeps
            // pointing at the same one.
            case SceneObject or Component:
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case Delegate d:
                return Rebind(d);
            case EventHook hook:
                var hookCopy = new EventHook();
                hookCopy.ReplaceAll(hook.Callbacks.Select(cb => (Action)Rebind(cb)!));
                return hookCopy;
        }
        Type type = value.GetType();
        if (type.IsValueType)
        {
            // The value is already in a box of its own, so a struct without references can be
            // handed on as it is.
            return HoldsReferences(type) ? CopyStruct(value, type) : value;
        }
        if (map.TryGetValue(value, out object? seen))
        {
            return seen;
        }
        if (value is Array array)
        {
            var arrayCopy = (Array)array.Clone();
            // Recorded before the elements are copied, so an array that contains itself ends up
            // containing its copy.
            map[value] = arrayCopy;
            Type element = type.GetElementType()!;
            // Plain values (floats, vectors, enums) are already copied by the clone; grids of more than one rank stay shallow.
            if (array.Rank == 1 && (!element.IsValueType || HoldsReferences(element)))
            {
                for (int i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(CopyValue(array.GetValue(i)), i);
                }
            }
            return arrayCopy;
        }
        // Matches these exact generic types only, not classes derived from them. Entries are added
        // again one by one, because a remapped key may hash differently and copied buckets would
        // no longer find it.
        if (type.IsGenericType && value is IEnumerable items && IsCopiedCollection(type.GetGenericTypeDefinition()))
        {
            object collection = NewCollectionLike(value, type);
            map[value] = collection;
            if (collection is IDictionary dictionary)
            {
                foreach (DictionaryEntry entry in (IDictionary)value)
                {
                    dictionary[CopyValue(entry.Key)!] = CopyValue(entry.Value);
                }
            }
            else
            {
                MethodInfo add = type.GetMethod("Add")!;
                foreach (object? item in items)
                {
                    add.Invoke(collection, new[] { CopyValue(item) });
                }
            }
            return collection;
        }
        // No constructor runs for these: the clone takes over each field first, then CopyFields
        // replaces those not marked [NotCopied] with copied values.
        if (type.IsDefined(typeof(SerializableAttribute), false) && !IsCompilerGenerated(type))
        {
            object clone = MemberwiseCloneMethod.Invoke(value, null)!;
            map[value] = clone;
            CopyFields(value, clone, type, typeof(object));
            return clone;
        }
        return value;
    }

    private Delegate? Rebind(Delegate? d)
    {
        if (d is null)
        {
            return null;
        }
        Delegate[] parts = d.GetInvocationList();
        if (parts.Length > 1)
        {
            // Each part is rebound alone and combined in the same order, since one multicast
            // delegate can mix targets inside and outside the template.
            return Delegate.Combine(parts.Select(Rebind).ToArray());
        }
        if (d.Target is null)
        {
            return d;
        }
        if (map.TryGetValue(d.Target, out object? target) || TryCopyClosure(d.Target, out target))
        {
            return Delegate.CreateDelegate(d.GetType(), target, d.Method);
        }
        return d;
    }

    // A lambda's captured values live in a compiler-made object: copy it when it captures something inside
    // the template, so "() => door.Open()" on a copy opens the copy's door. Other captures stay shared.
    private bool TryCopyClosure(object closure, out object copy)
    {
        copy = closure;
        Type type = closure.GetType();
        if (!IsCompilerGenerated(type) || !visitingClosures.Add(closure))
        {
            return false;
        }
        FieldInfo[] fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        object?[] remapped = fields.Select(f => RemapCapture(f.GetValue(closure))).ToArray();
        visitingClosures.Remove(closure);
        if (fields.Select((f, i) => ReferenceEquals(f.GetValue(closure), remapped[i])).All(same => same))
        {
            return false;
        }
        copy = MemberwiseCloneMethod.Invoke(closure, null)!;
        // Two lambdas from one scope share a closure; the map entry makes their rebound versions
        // share the copy, so a variable written by one is still seen by the other.
        map[closure] = copy;
        for (int i = 0; i < fields.Length; i++)
        {
            fields[i].SetValue(copy, remapped[i]);
        }
        return true;
    }

    /// <summary>
    /// Narrower than CopyValue: a captured list or plain object stays shared, while nested closures
    /// are followed.
    /// </summary>
    private object? RemapCapture(object? value) => value switch
    {
        SceneObject or Component => map.TryGetValue(value, out object? mapped) ? mapped : value,
        Delegate d => Rebind(d),
        not null when IsCompilerGenerated(value.GetType()) && !value.GetType().IsValueType =>
            map.TryGetValue(value, out object? seen) ? seen : TryCopyClosure(value, out object? copied) ? copied : value,
        _ => value,
    };

    private object CopyStruct(object boxed, Type type)
    {
        // Cloning the box gives a second box, and reflection writes the fields into it in place,
        // leaving the template's struct untouched.
        object copy = MemberwiseCloneMethod.Invoke(boxed, null)!;
        CopyFields(boxed, copy, type, typeof(ValueType));
        return copy;
    }

    private static object NewCollectionLike(object source, Type type)
    {
        // Keep the comparer, so a case-insensitive dictionary stays one.
        if (type.GetProperty("Comparer") is { } property && type.GetConstructor(new[] { property.PropertyType }) is { } withComparer)
        {
            return withComparer.Invoke(new[] { property.GetValue(source) });
        }
        return Activator.CreateInstance(type)!;
    }

    /// <summary>
    /// CurveKey holds four floats and gives false, so an array of keys is finished by Clone alone;
    /// a struct with a string or array field gives true and goes through CopyStruct. The comparison
    /// with t keeps a type from recursing into itself.
    /// </summary>
    private static bool HoldsReferences(Type type) => ReferenceHolders.GetOrAdd(type, static t =>
        !t.IsPrimitive && !t.IsEnum && t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(f => !f.FieldType.IsValueType || (f.FieldType != t && HoldsReferences(f.FieldType))));

    private static bool IsCopiedCollection(Type definition) =>
        definition == typeof(List<>) || definition == typeof(Dictionary<,>) || definition == typeof(HashSet<>);

    private static bool IsCompilerGenerated(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute), false);
}
