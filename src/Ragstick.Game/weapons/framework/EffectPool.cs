using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// The shots or effects of an ability, copied once on its first activation and reused for the rest of
/// the match: shots only move, switch on and switch off, so nothing is created or destroyed per shot.
/// </summary>
public sealed class EffectPool
{
    private readonly SceneObject[] items;
    private readonly Body?[] bodies;
    private int next;

    private EffectPool(int count, PoolPolicy policy)
    {
        items = new SceneObject[count];
        bodies = new Body?[count];
        Policy = policy;
    }

    public PoolPolicy Policy { get; }
    public int Count => items.Length;
    public SceneObject this[int slot] => items[slot];

    /// <summary>The rigid body of a slot's object, or null when it has none.</summary>
    public Body? BodyAt(int slot) => bodies[slot];

    /// <summary>
    /// Copies <paramref name="template"/> <paramref name="count"/> times (under <paramref name="parent"/>, or
    /// free in the scene), ties each copy's effect to the owner's body, fighter and team, and switches the
    /// copies off to wait unless told otherwise. The count is fixed by the policy for single (1) and
    /// alternating (2) pools. <paramref name="copyOf"/>, when given, makes each copy (from the parent and the
    /// template) in place of a plain copy of the template.
    /// </summary>
    public static EffectPool Create(GameWorld world, SceneObject template, int count, PoolPolicy policy,
        SceneObject? parent, Body? owner, PlayerDirection? player, int team, bool deactivate = true,
        Func<SceneObject?, SceneObject, SceneObject>? copyOf = null)
    {
        var pool = Reserve(count, policy);
        pool.Fill(world, template, parent, owner, player, team, deactivate, copyOf);
        return pool;
    }

    /// <summary>
    /// An empty pool of <paramref name="policy"/> with room for the copies <see cref="Fill"/> will make, so a pool
    /// whose copies are parked at the equip is made there too; it is not used before it is filled.
    /// </summary>
    internal static EffectPool Reserve(int count, PoolPolicy policy) => new(CountFor(policy, count), policy);

    /// <summary>Fills a reserved pool as <see cref="Create"/> describes.</summary>
    internal void Fill(GameWorld world, SceneObject template, SceneObject? parent, Body? owner, PlayerDirection? player, int team,
        bool deactivate, Func<SceneObject?, SceneObject, SceneObject>? copyOf)
    {
        var untied = 0;
        for (var i = 0; i < items.Length; i++)
        {
            var copy = copyOf != null ? copyOf(parent, template) : world.Instantiate(template, parent);
            if (copy.GetComponent<EFFECT_CLASS>() is { } effect && owner != null && player != null) effect.Init(owner, player, team);
            else untied++;
            if (deactivate) copy.SetActive(false);
            items[i] = copy;
        }
        for (var i = 0; i < items.Length; i++) bodies[i] = items[i].GetComponent<Body>();
        if (untied > 0)
            world.Log.Warning($"{untied} of {items.Length} copies of '{template.Name}' were not tied to their owner (no effect component, body or fighter); they keep team 0's side.");
    }

    /// <summary>Writes each slot's body into <paramref name="into"/>, as far as both go.</summary>
    public void BodiesInto(Body?[] into)
    {
        for (var i = 0; i < bodies.Length && i < into.Length; i++) into[i] = bodies[i];
    }

    /// <summary>How many copies a pool of <paramref name="policy"/> holds when asked for <paramref name="count"/>.</summary>
    public static int CountFor(PoolPolicy policy, int count) => policy switch
    {
        PoolPolicy.SingleReused => 1,
        PoolPolicy.AlternateTwo => 2,
        _ => Math.Max(count, 0),
    };

    /// <summary>The slots the next shot uses, by the pool's policy; <see cref="PoolPick.Exhausted"/> when none is free.</summary>
    public PoolPick Take()
    {
        if (items.Length == 0) return PoolPick.Exhausted;
        switch (Policy)
        {
            case PoolPolicy.SingleReused:
                return new PoolPick(0, 1);
            case PoolPolicy.AllPerVolley:
                return new PoolPick(0, items.Length);
            case PoolPolicy.FirstInactive:
                for (var i = 0; i < items.Length; i++)
                    if (!items[i].ActiveSelf) return new PoolPick(i, 1);
                return PoolPick.Exhausted;
            default:
                var slot = next;
                next = (next + 1) % items.Length;
                return new PoolPick(slot, 1);
        }
    }
}
