using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// Turns a fighter template into a survival enemy: the simple computer steering, the enemy's life (score,
/// revival, growth) in place of the usual death, and parts that go back to their places whenever the enemy is
/// switched off. Its weapon's parts are marked once the weapon is on (<see cref="MarkWeapon"/>).
/// </summary>
public static class SurvivalEnemyParts
{
    public static void Attach(SceneObject root)
    {
        var health = root.GetComponent<CharHP>() ?? throw new InvalidOperationException($"'{root.Name}' has no health component.");
        var direction = root.GetComponent<PlayerDirection>() ?? throw new InvalidOperationException($"'{root.Name}' has no control record.");

        var tuning = SimpleBotTuning.Shipped;
        // Its own life decides the enemy's death: the usual death (out of the round, parts off) never comes.
        health.bot = true;
        health.Hp = tuning.SurvivalEnemyHealth;
        root.AddComponent(new AiDirection { Playdir = direction });
        root.AddComponent(new UnitLife
        {
            Life = health,
            AiDir = direction,
            pieds = direction.pieds,
            jambes = direction.jambes,
            corps = direction.corps,
            MaxHp = tuning.SurvivalEnemyHealth,
        });
        foreach (var body in root.GetComponentsInChildren<Body>(includeInactive: true))
            body.Owner.AddComponent<InstantI>();
    }

    /// <summary>Marks the bodies of a weapon the enemy holds, so they too go back in place and onto the enemy's weapon layer.</summary>
    public static void MarkWeapon(SceneObject weapon)
    {
        foreach (var body in weapon.GetComponentsInChildren<Body>(includeInactive: true))
            if (body.Owner.GetComponent<InstantI>() == null) body.Owner.AddComponent(new InstantI { weapon = true });
    }
}
