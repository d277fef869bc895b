using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Support;

/// <summary>How a fight through every ability went: the abilities fired in the order of their numbers, the step the enemy was first hurt at, and the wielder's health at the end.</summary>
public sealed record EveryAbilityResult(IReadOnlyList<int> Fired, int? HurtAt, float ArmedHp);

/// <summary>
/// The flat-map fight of a weapon with several abilities: the armed fighter 4 units left of an enemy on team 1,
/// the weapon in its second hand, flicked towards the enemy whenever it is ready. The draw decides which ability
/// comes; once one has fired, another not yet seen is readied instead, so every one is seen.
/// </summary>
public static class EveryAbilityFight
{
    public static EveryAbilityResult Run<T>(Func<SpriteLibrary, SceneObject> build, int abilities, Func<T, int> ready, Action<T, int> setReady, int maxSteps = 750)
        where T : WeaponController
    {
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true) with { Round = true, EffectsSource = true });
        var armed = w.Drop(new Vector2(-4f, 0.4f));
        var enemy = w.Drop(new Vector2(4f, 0.4f));
        enemy.PutOnTeam(1);
        var weapon = w.Arm<T>(armed, build(w.World.Graphics.Sprites), BodySlots.SecondHand);

        var fired = new HashSet<int>();
        int? hurtAt = null;
        w.Steps(100);
        for (var step = 100; step < maxSteps && (fired.Count < abilities || hurtAt == null); step += 5)
        {
            if (fired.Contains(ready(weapon)) && fired.Count < abilities) setReady(weapon, Enumerable.Range(0, abilities).First(a => !fired.Contains(a)));
            var ability = ready(weapon);
            w.Steer(armed, new Vector2(0.25f, 0.03f), 4);
            w.Steer(armed, Vector2.Zero, 1);
            if (weapon.TimeAbilityActive > 0 && weapon.TimeAbilityActive == weapon.TimeAbilityActiveMax) fired.Add(ability);
            if (hurtAt == null && enemy.Health.Hp < 1f) hurtAt = step;
        }
        return new EveryAbilityResult(fired.Order().ToList(), hurtAt, armed.Health.Hp);
    }
}
