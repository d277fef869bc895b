using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Ragstick.Engine;

/// <summary>
/// The correspondence between a source tree and its copy. References that point inside the source
/// (objects, transforms, components, and collections of them) are redirected to the copy; arrays, lists,
/// dictionaries, hash sets, queues and stacks are copied (same comparer, same order, contents redirected)
/// so copies never share mutable state, as are values that ask to be copied (<see cref="IPerCopyValue"/>);
/// everything else (data assets, texts) is shared.
/// </summary>
public sealed class CloneMap
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, MethodInfo?> CopierCache = new();

    private readonly Dictionary<SceneObject, SceneObject> objects = new();
    private readonly Dictionary<Component, Component> components = new();

    public T Map<T>(T source) where T : class => (T)MapValue(source)!;

    internal SceneObject CloneTree(SceneObject source)
    {
        var copy = CopyObject(source);
        foreach (var (from, to) in components) RemapFields(from, to);
        foreach (var to in components.Values) to.RunCloned(this);
        Physics.PhysicsWorld.MakeCopiesReady();
        return copy;
    }

    private SceneObject CopyObject(SceneObject source)
    {
        var copy = new SceneObject(source.Name);
        copy.CopyStateFrom(source);
        objects[source] = copy;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = c.CloneDetached();
            cc.Attach(copy);
            copy.AddComponentRaw(cc);
            components[c] = cc;
        }
        foreach (var child in source.Children)
        {
            if (child.IsDestroyed || child.DestroyPending) continue;
            copy.AddChildRaw(CopyObject(child));
        }
        return copy;
    }

    private void RemapFields(Component from, Component to)
    {
        foreach (var f in FieldsOf(from.GetType()))
        {
            var value = f.GetValue(from);
            if (value == null) continue;
            var mapped = MapValue(value);
            if (!ReferenceEquals(mapped, value)) f.SetValue(to, mapped);
        }
    }

    private object? MapValue(object? value)
    {
        switch (value)
        {
            case null: return null;
            case SceneObject o: return objects.TryGetValue(o, out var mo) ? mo : o;
            case Transform t: return objects.TryGetValue(t.Owner, out var mt) ? mt.Transform : t;
            case Component c: return components.TryGetValue(c, out var mc) ? mc : c;
            case IPerCopyValue own: return own.CopyForClone();
            // A call kept on a component (made once, for timed calls) is the copy's own call in the copy.
            case Delegate d when d.Target is Component c && components.TryGetValue(c, out var md) && d.HasSingleTarget:
                return Delegate.CreateDelegate(d.GetType(), md, d.Method);
            case Array a:
            {
                var copy = (Array)a.Clone();
                if (!a.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < copy.Length; i++) copy.SetValue(MapValue(copy.GetValue(i)), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(MapValue(item));
                return copy;
            }
            case IEnumerable when CollectionCopier(value.GetType()) is { } copier: return copier.Invoke(this, [value]);
            default: return value;
        }
    }

    /// <summary>The copier of a dictionary, hash set, queue or stack type; null for every other type.</summary>
    private static MethodInfo? CollectionCopier(Type type) => CopierCache.GetOrAdd(type, static t =>
    {
        if (!t.IsGenericType) return null;
        var name = t.GetGenericTypeDefinition() switch
        {
            var d when d == typeof(Dictionary<,>) => nameof(CopyDictionary),
            var d when d == typeof(HashSet<>) => nameof(CopyHashSet),
            var d when d == typeof(Queue<>) => nameof(CopyQueue),
            var d when d == typeof(Stack<>) => nameof(CopyStack),
            _ => null,
        };
        return name == null ? null : typeof(CloneMap).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!.MakeGenericMethod(t.GetGenericArguments());
    });

    private Dictionary<TKey, TValue> CopyDictionary<TKey, TValue>(Dictionary<TKey, TValue> source) where TKey : notnull
    {
        var copy = new Dictionary<TKey, TValue>(source.Count, source.Comparer);
        foreach (var (key, item) in source) copy.Add((TKey)MapValue(key)!, (TValue)MapValue(item)!);
        return copy;
    }

    private HashSet<T> CopyHashSet<T>(HashSet<T> source)
    {
        var copy = new HashSet<T>(source.Count, source.Comparer);
        foreach (var item in source) copy.Add((T)MapValue(item)!);
        return copy;
    }

    private Queue<T> CopyQueue<T>(Queue<T> source)
    {
        var copy = new Queue<T>(source.Count);
        foreach (var item in source) copy.Enqueue((T)MapValue(item)!);
        return copy;
    }

    private Stack<T> CopyStack<T>(Stack<T> source)
    {
        // A stack lists its top first: pushing from the bottom up keeps the order.
        var items = source.ToArray();
        var copy = new Stack<T>(items.Length);
        for (var i = items.Length - 1; i >= 0; i--) copy.Push((T)MapValue(items[i])!);
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
            fields.AddRange(k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields.ToArray();
    });
}
