using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Tweening;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// Runs the tween sequence a map piece's component has in the tuning table (under the component's class
/// name) through the world's tweens: each step starts its tweens at once, and a tween that names a next
/// step starts it when it ends, so the chain goes on for as long as its steps lead to one another. Targets
/// are the component's fields (objects, transforms or components) by name, or its own object.
/// </summary>
public sealed class TweenChain
{
    /// <summary>The target name of the component's own object.</summary>
    public const string Self = "self";

    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> TargetFields = new();

    private readonly Component owner;
    private readonly Dictionary<string, TweenStepData> steps = new(StringComparer.Ordinal);

    private TweenChain(Component owner, TweenSequenceData sequence)
    {
        this.owner = owner;
        foreach (var step in sequence.Steps) steps[step.Name] = step;
    }

    /// <summary>Starts the first steps of <paramref name="owner"/>'s sequence; null (logged) when the table has none.</summary>
    public static TweenChain? Begin(Component owner, MapPieceTuning? tuning = null)
    {
        var name = owner.GetType().Name;
        if (!(tuning ?? MapPieceTuning.Shipped).Sequences.TryGetValue(name, out var sequence))
        {
            owner.World.Log.Error($"The map piece table has no tween sequence for {name}; '{owner.Owner.Name}' stays still.");
            return null;
        }
        var chain = new TweenChain(owner, sequence);
        foreach (var first in sequence.Start) chain.Run(first);
        return chain;
    }

    /// <summary>The fields a sequence may name as targets on components of <paramref name="type"/>.</summary>
    public static IReadOnlyDictionary<string, FieldInfo> TargetsOf(Type type) => TargetFields.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => f.FieldType == typeof(SceneObject) || f.FieldType == typeof(Transform) || typeof(Component).IsAssignableFrom(f.FieldType))
            .ToDictionary(f => f.Name, StringComparer.Ordinal));

    /// <summary>Starts step <paramref name="name"/> with the steps it brings along.</summary>
    public void Run(string name)
    {
        if (owner.IsDestroyed || !owner.Owner.IsAlive) return;
        if (!steps.TryGetValue(name, out var step))
        {
            owner.World.Log.Error($"The tween sequence of {owner.GetType().Name} has no step '{name}'.");
            return;
        }
        foreach (var (target, on) in step.Colliders ?? [])
            if (Resolve(target)?.GetComponent<BoxCollider>() is { } box) box.Enabled = on;
        foreach (var tween in step.Tweens) Start(tween);
        foreach (var other in step.With ?? []) Run(other);
    }

    private void Start(TweenData data)
    {
        if (Resolve(data.Target ?? Self) is not { } target)
        {
            owner.World.Log.Warning($"{owner.GetType().Name} on '{owner.Owner.Name}' has no '{data.Target}' to tween.");
            return;
        }
        var tween = Make(owner.World.Tweens, target, data);
        if (tween == null)
        {
            owner.World.Log.Error($"A tween of {owner.GetType().Name} has an unknown kind '{data.Kind}' or too few goal values.");
            return;
        }
        tween.SetEase(EaseOf(data.Ease));
        if (data.Delay is { } delay) tween.SetDelay(delay);
        if (data.Loops is { } loops) tween.SetLoops(loops);
        if (data.Then is { } next) tween.OnComplete(() => Run(next));
    }

    /// <summary>The tween <paramref name="data"/> describes on <paramref name="target"/>; null for an unknown kind or too few values.</summary>
    internal static Tween? Make(Tweener tweens, SceneObject target, TweenData data)
    {
        var to = data.To;
        var d = data.Duration;
        if (to.Length < TweenKind.ValuesOf(data.Kind)) return null;
        return data.Kind switch
        {
            TweenKind.MoveX => tweens.MoveX(target, to[0], d),
            TweenKind.MoveLocalX => tweens.MoveLocalX(target, to[0], d),
            TweenKind.MoveLocalY => tweens.MoveLocalY(target, to[0], d),
            TweenKind.RotateBy => tweens.RotateBy(target, to[0], d),
            TweenKind.Scale => tweens.Scale(target, new Vector3(to[0], to[1], to[2]), d),
            TweenKind.ScaleX => tweens.ScaleX(target, to[0], d),
            TweenKind.ScaleY => tweens.ScaleY(target, to[0], d),
            TweenKind.Colour => tweens.Color(target, new Color(to[0], to[1], to[2], to[3]), d),
            TweenKind.Alpha => tweens.Alpha(target, to[0], d),
            _ => null,
        };
    }

    internal static Ease EaseOf(string? name) => Enum.TryParse<Ease>(name, ignoreCase: true, out var ease) ? ease : Ease.Linear;

    private SceneObject? Resolve(string target)
    {
        if (target == Self) return owner.Owner;
        if (!TargetsOf(owner.GetType()).TryGetValue(target, out var field)) return null;
        return field.GetValue(owner) switch
        {
            SceneObject o => o,
            Transform t => t.Owner,
            Component c when !c.IsDestroyed => c.Owner,
            _ => null,
        };
    }
}

/// <summary>What a tween of a sequence changes, and how many goal values it takes.</summary>
public static class TweenKind
{
    public const string MoveX = "moveX";
    public const string MoveLocalX = "moveLocalX";
    public const string MoveLocalY = "moveLocalY";
    public const string RotateBy = "rotateBy";
    public const string Scale = "scale";
    public const string ScaleX = "scaleX";
    public const string ScaleY = "scaleY";
    public const string Colour = "colour";
    public const string Alpha = "alpha";

    /// <summary>The number of goal values of <paramref name="kind"/>; more than any list holds for a kind that does not exist.</summary>
    public static int ValuesOf(string kind) => kind switch
    {
        Scale => 3,
        Colour => 4,
        MoveX or MoveLocalX or MoveLocalY or RotateBy or ScaleX or ScaleY or Alpha => 1,
        _ => int.MaxValue,
    };
}
