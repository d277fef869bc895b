using System.Numerics;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>
/// Every weapon in a 30-second fight on the flat map: the armed fighter, steered by a script (stick out for a
/// while, then let go, over and over), fights an enemy across a team-mate standing in the line of fire, with a
/// second team-mate behind it. What it holds, launches or leaves lying about hurts the enemy and never the
/// wielder nor a team-mate. The wielder's team is neither team 0 (the side the templates are made from) nor
/// team 1, so nothing aimed at a fixed team passes for team-aware. Abilities a weapon's case names are also fought
/// with on their own, each flick firing that one.
/// </summary>
public class TeamMateScenarioTests
{
    private const int ThirtySeconds = 1500;
    private const int OwnTeam = 2;
    private const int EnemyTeam = 3;

    [Theory]
    [MemberData(nameof(WeaponCases.Kits), MemberType = typeof(WeaponCases))]
    public void Over_thirty_seconds_the_weapon_hurts_the_enemy_and_never_its_wielder_nor_a_team_mate(string weapon) => Fight(weapon, null);

    [Theory]
    [MemberData(nameof(WeaponCases.AbilitiesFoughtAlone), MemberType = typeof(WeaponCases))]
    public void Over_thirty_seconds_of_one_ability_the_weapon_hurts_the_enemy_and_never_its_wielder_nor_a_team_mate(string weapon, int ability) =>
        Fight(weapon, ability);

    private static void Fight(string weapon, int? ability)
    {
        var @case = WeaponCases.For(weapon);
        using var w = new TestWorld(WorldSettings.FlatMap(m => m.HealthBar = true) with { Round = true, EffectsSource = true });
        var close = @case.Range == ScenarioRange.Close;
        var armed = Join(w, new Vector2(close ? -1.5f : -4f, 0.4f), OwnTeam);
        var between = Join(w, new Vector2(0f, 0.4f), OwnTeam);
        var behind = Join(w, new Vector2(close ? -3f : -7f, 0.4f), OwnTeam);
        var enemy = Join(w, new Vector2(close ? 1.5f : 4f, 0.4f), EnemyTeam);
        var controller = w.Arm<WEAPON_CLASS>(armed, WeaponKits.Find(weapon)!.Build(w.World.Graphics.Sprites), BodySlots.SecondHand);
        w.Steps(100);

        // The enemy stands to the right.
        var stick = new Vector2(@case.Flick == ScenarioFlick.TowardEnemy ? 0.25f : -0.25f, 0f);
        var lowest = new Dictionary<string, float> { ["wielder"] = 1f, ["team-mate between"] = 1f, ["team-mate behind"] = 1f };
        var enemyHurt = false;
        var cycle = controller as WeaponController;
        var (fires, cooldown) = (0, cycle?.TimeAbilityActive ?? 0);
        for (var step = 0; step < ThirtySeconds; step++)
        {
            if (ability is { } only && cycle != null) cycle.AbilityActive = only;
            w.Steer(armed, step % 40 < 30 ? stick : Vector2.Zero, 1);
            if (cycle != null && cycle.TimeAbilityActive > cooldown) fires++;
            cooldown = cycle?.TimeAbilityActive ?? 0;
            lowest["wielder"] = MathF.Min(lowest["wielder"], armed.Health.Hp);
            lowest["team-mate between"] = MathF.Min(lowest["team-mate between"], between.Health.Hp);
            lowest["team-mate behind"] = MathF.Min(lowest["team-mate behind"], behind.Health.Hp);
            enemyHurt |= enemy.Health.Hp < 1f;
        }
        Assert.True(enemyHurt, $"the {weapon} never hurt the enemy");
        if (ability != null) Assert.True(fires > 0, $"the {weapon} never fired ability {ability}");
        Assert.All(lowest, pair => Assert.True(pair.Value == 1f, $"the {weapon} took the {pair.Key} down to {pair.Value:0.00}"));
    }

    private static Fighter Join(TestWorld w, Vector2 feet, int team)
    {
        var fighter = w.Drop(feet);
        fighter.Health.InitPlayer(team, SlotTypes.Human);
        return fighter;
    }
}
