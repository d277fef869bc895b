using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Ragstick.Engine;

namespace Ragstick.Game.Tests.Support;

/// <summary>
/// Finds the mutable state two copies of one template hold in common, the way the copy sees a component: every
/// instance field, into the values the copy made its own (arrays, lists, per-copy values, structs and objects of
/// ours). Shared by design, and so left out: the scene (objects, transforms and components the copy did not make
/// are outside the copied tree: a world's managers, the match's fighters, other templates), what the engine hands
/// out (assets and services), data records, and what cannot change (texts, numbers, objects without a writable field,
/// arrays handed to one read-only: a template's data sheets).
/// </summary>
internal static class CopySharing
{
    private const int MaxDepth = 8;
    private static readonly Assembly Game = typeof(Ragstick.Game.Core.State.GameManager).Assembly;
    private static readonly ConcurrentDictionary<Type, bool> MutableCache = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>Copies <paramref name="template"/> twice, switched off (no callback runs), and names what the two copies share.</summary>
    public static List<string> OfTwoCopies(GameWorld world, SceneObject template)
    {
        var holder = world.CreateObject("Copies of " + template.Name);
        holder.SetActive(false);
        var found = Between(world.Instantiate(template, holder), world.Instantiate(template, holder));
        holder.Destroy();
        return found;
    }

    /// <summary>"Object/Component.field: Type" for each mutable instance the two trees, copies of one source, hold in common.</summary>
    public static List<string> Between(SceneObject a, SceneObject b)
    {
        var found = new List<string>();
        var seen = new HashSet<(object, object)>(PairComparer.Instance);
        Pair(a, b, a.Name, found, seen);
        return found;
    }

    private static void Pair(SceneObject a, SceneObject b, string path, List<string> found, HashSet<(object, object)> seen)
    {
        for (var i = 0; i < Math.Min(a.Components.Count, b.Components.Count); i++)
        {
            var (x, y) = (a.Components[i], b.Components[i]);
            if (x.GetType() != y.GetType()) continue;
            foreach (var f in FieldsOf(x.GetType()))
                Compare($"{path}/{x.GetType().Name}.{f.Name}", f.GetValue(x), f.GetValue(y), 0, found, seen);
        }
        for (var i = 0; i < Math.Min(a.Children.Count, b.Children.Count); i++)
            if (a.Children[i].Name == b.Children[i].Name) Pair(a.Children[i], b.Children[i], $"{path}/{a.Children[i].Name}", found, seen);
    }

    private static void Compare(string path, object? x, object? y, int depth, List<string> found, HashSet<(object, object)> seen)
    {
        if (x is null || y is null || depth > MaxDepth) return;
        var type = x.GetType();
        if (type != y.GetType() || type.IsPrimitive || type.IsEnum || x is string or Type or MemberInfo) return;
        if (type.IsValueType)
        {
            foreach (var f in FieldsOf(type)) Compare($"{path}.{f.Name}", f.GetValue(x), f.GetValue(y), depth + 1, found, seen);
            return;
        }
        if (ReferenceEquals(x, y))
        {
            if (x is Delegate d) x = d.Target;
            if (x != null && !SharedByDesign(x) && IsMutable(x.GetType())) found.Add($"{path}: {Name(x.GetType())}");
            return;
        }
        // Apart: scene parts are compared as their own pair (inside the tree) or are the copies' own; a call is bound where it was made.
        if (x is SceneObject or Transform or Component or Delegate || SharedByDesign(x) || !seen.Add((x, y))) return;
        switch (x)
        {
            case IList lx when y is IList ly:
                for (var i = 0; i < Math.Min(lx.Count, ly.Count); i++) Compare($"{path}[{i}]", lx[i], ly[i], depth + 1, found, seen);
                return;
            case IEnumerable ex when y is IEnumerable ey:
            {
                var (ix, iy, i) = (ex.GetEnumerator(), ey.GetEnumerator(), 0);
                while (ix.MoveNext() && iy.MoveNext()) Compare($"{path}[{i++}]", ix.Current, iy.Current, depth + 1, found, seen);
                return;
            }
            default:
                foreach (var f in FieldsOf(type)) Compare($"{path}.{f.Name}", f.GetValue(x), f.GetValue(y), depth + 1, found, seen);
                return;
        }
    }

    /// <summary>
    /// The same instance in two copies by design: a part of the scene (one the copy made is never the same as the other
    /// copy's, so this one is outside the copied tree), a data record, and what the engine and the libraries it wraps
    /// hand out (assets, services, library handles: anything but the game's own types and the runtime's).
    /// </summary>
    private static bool SharedByDesign(object value)
    {
        var type = value.GetType();
        return value is SceneObject or Transform or Component || IsRecord(type)
            || type.Assembly != Game && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;
    }

    /// <summary>Whether state can change inside an instance: a collection or text builder, or an object with a writable field or a readonly one holding such.</summary>
    public static bool IsMutable(Type type) => MutableCache.GetOrAdd(type, static t => IsMutable(t, new HashSet<Type>()));

    private static bool IsMutable(Type t, HashSet<Type> visiting)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t.IsPointer || typeof(Delegate).IsAssignableFrom(t)) return false;
        if (t.IsArray || t == typeof(StringBuilder) || IsCollection(t)) return true;
        if (t.IsInterface || t.IsAbstract && !t.IsClass || !visiting.Add(t)) return false;
        foreach (var f in FieldsOf(t))
        {
            if (!f.IsInitOnly && !t.IsValueType) return true;
            var ft = f.FieldType;
            if (ft.IsArray) continue; // data handed in (samples, points): replaced, not changed
            if (IsCollection(ft) || ft == typeof(StringBuilder) || !ft.IsInterface && ft != t && IsMutable(ft, visiting)) return true;
        }
        return false;
    }

    /// <summary>A collection of the runtime that can be changed: read-only, immutable and frozen ones cannot.</summary>
    private static bool IsCollection(Type t)
    {
        if (t.Namespace is not { } ns || !ns.StartsWith("System.Collections", StringComparison.Ordinal)) return false;
        if (ns.StartsWith("System.Collections.Immutable", StringComparison.Ordinal) || ns.StartsWith("System.Collections.Frozen", StringComparison.Ordinal)) return false;
        if (t.Name.StartsWith("ReadOnly", StringComparison.Ordinal)) return false;
        return t.IsInterface ? typeof(ICollection).IsAssignableFrom(t) || t.IsGenericType && t.GetInterfaces().Concat([t]).Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)) : typeof(IEnumerable).IsAssignableFrom(t);
    }

    /// <summary>A C# record: a value, such as a record read from a data file.</summary>
    private static bool IsRecord(Type t) => t.GetMethod("<Clone>$") != null;

    private static string Name(Type t) => t.IsGenericType ? $"{t.Name[..t.Name.IndexOf('`')]}<{string.Join(", ", t.GetGenericArguments().Select(Name))}>" : t.Name;

    /// <summary>Instance fields of <paramref name="type"/> and its bases, a component's without the engine's own part of it (as the copy walks them).</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component) && k != typeof(object); k = k.BaseType)
            fields.AddRange(k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields.ToArray();
    });

    /// <summary>
    /// Every template reached from the components of <paramref name="roots"/> and of the templates found: each
    /// detached tree (its topmost object) a field holds, directly or inside what the field holds.
    /// </summary>
    public static List<SceneObject> TemplatesReachedFrom(IEnumerable<SceneObject> roots)
    {
        var templates = new List<SceneObject>();
        var known = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        var visited = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Queue<SceneObject>(roots);
        while (pending.Count > 0)
            foreach (var o in pending.Dequeue().SelfAndDescendants())
                foreach (var c in o.Components)
                    foreach (var f in FieldsOf(c.GetType()))
                        Reach(f.GetValue(c), 0);
        return templates;

        void Reach(object? value, int depth)
        {
            switch (value)
            {
                case null or string or Delegate: return;
                case SceneObject s:
                    if (s.World != null) return;
                    while (s.Parent != null) s = s.Parent;
                    if (known.Add(s))
                    {
                        templates.Add(s);
                        pending.Enqueue(s);
                    }
                    return;
                case Transform t: Reach(t.Owner, depth); return;
                case Component c: Reach(c.Owner, depth); return;
            }
            var type = value.GetType();
            if (depth > MaxDepth || type.IsPrimitive || type.IsEnum || (!type.IsValueType && !visited.Add(value))) return;
            if (value is IEnumerable items)
            {
                foreach (var item in items) Reach(item, depth + 1);
                return;
            }
            if (type.Assembly != Game && !type.IsValueType) return; // the engine's services and assets hold no template of ours
            foreach (var f in FieldsOf(type)) Reach(f.GetValue(value), depth + 1);
        }
    }

    private sealed class PairComparer : IEqualityComparer<(object, object)>
    {
        public static readonly PairComparer Instance = new();
        public bool Equals((object, object) a, (object, object) b) => ReferenceEquals(a.Item1, b.Item1) && ReferenceEquals(a.Item2, b.Item2);
        public int GetHashCode((object, object) p) => HashCode.Combine(RuntimeHelpers.GetHashCode(p.Item1), RuntimeHelpers.GetHashCode(p.Item2));
    }
}
