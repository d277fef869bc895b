/*
 * Steps wave, spin and dive orbs through a physics world and checks how their num changes, whom
 * they pass and what a meeting does. Make builds an orb from a template, ties it to an owner and
 * only then switches it on; the tests advance the shared fixture and read num, the bodies and the
 * fighters' health. Tests vary the shared shipped tuning through with-copies, so the static value
 * stays the same for the next test. xUnit creates a new instance for each case, so each gets its
 * own fixture, which Dispose ends.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Tests.Core.Combat;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Tests.Weapons.Effects;

/// <summary>The wave, spin and dive of moving effect objects.</summary>
public sealed class MovingObjectTests : IDisposable
{
    private readonly CombatFixture f = new();
    private static readonly EffectTuning Tuning = EffectTuning.Shipped;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The template is switched off before it is copied, so the owner, the team and AvanceCorps are
    /// in place when SetActive(true) starts the orb. Without an owner given, a team 0 fighter
    /// stands at x = -30, out of the way of the action round the origin.
    /// </summary>
    private moveObj Make(MovingObjectTuning tuning, Vector2 at, float rotation = 0f, TestFighter? owner = null)
    {
        var template = EffectTemplates.MovingObject("Orb", tuning, f.World.Graphics.Sprites);
        template.SetActive(false);
        var orb = f.World.Instantiate(template, new Vector3(at, 0f), rotation);
        var fighter = owner ?? f.AddFighter("Owner", 0, new Vector2(-30f, 0f));
        orb.GetComponent<Effect>()!.Init(fighter.Torso, fighter.Control, fighter.Control.Team);
        fighter.Control.AvanceCorps = fighter.Torso;
        orb.SetActive(true);
        return orb.GetComponent<moveObj>()!;
    }

    [Theory]
    [InlineData(0f, false, 1f)]     // starts down: mode false, so num falls
    [InlineData(270f, false, -1f)]  // above 180 degrees: the other way
    [InlineData(270f, true, 1f)]    // the second player flips it back
    [InlineData(0f, true, -1f)]
    public void A_wave_swings_along_its_own_y_starting_the_way_its_rotation_and_side_say(float rotation, bool player2, float firstSign)
    {
        var tuning = Tuning.Wave with { Player2 = player2 };
        var wave = Make(tuning, Vector2.Zero, rotation);
        var start = wave.num;
        Assert.Equal(tuning.MaxNum * 0.5f, start);
        f.Steps(1);
        // The sign runs against num: 1 expects num to fall by one Acc in the first step, -1
        // expects it to rise.
        Assert.Equal(firstSign < 0f ? start + tuning.Acc : start - tuning.Acc, wave.num, 4);

        // Back and forth between the bounds.
        var seen = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            f.Steps(1);
            seen.Add(wave.num);
        }
        // The swing turns round only once num has reached a bound, so it may overshoot by up to
        // one Acc; both ends must be reached within the 200 steps.
        Assert.InRange(seen.Max(), tuning.MaxNum, tuning.MaxNum + tuning.Acc);
        Assert.InRange(seen.Min(), -tuning.MaxNum - tuning.Acc, -tuning.MaxNum);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(200f, -1f)]
    public void A_spin_turns_travels_with_its_fighter_and_keeps_its_radial_speed_within_40(float rotation, float sign)
    {
        var owner = f.AddFighter("Owner", 0, new Vector2(-30f, 0f));
        var spin = Make(Tuning.Spin with { Acc = 3f }, Vector2.Zero, rotation, owner);
        Assert.Equal(sign * Tuning.Spin.MaxNum, spin.num);
        owner.Torso.Velocity = new Vector2(1.5f, 0.5f);
        var turn = spin.Transform.Rotation;
        f.Steps(1);
        Assert.Equal(turn + Tuning.Spin.MaxNum, spin.Transform.Rotation, 3);
        Assert.Equal(owner.Torso.Velocity, spin.rb!.Velocity);
        // With Acc raised to 3, 40 more steps would add up to 120, so num must stop at exactly 40,
        // on the side it started on.
        f.Steps(40);
        Assert.Equal(sign * 40f, spin.num);
    }

    /// <summary>
    /// The rows fit the speed divided by 11, held between 2 and 5: 33 gives 3, while 10 would give
    /// 0.9 and is raised to 2, and 80 would give 7.3 and is cut to 5. The sign of the speed does
    /// not matter.
    /// </summary>
    [Theory]
    [InlineData(10f, 2f)]
    [InlineData(22f, 2f)]
    [InlineData(33f, 3f)]
    [InlineData(55f, 5f)]
    [InlineData(80f, 5f)]
    public void A_dive_stuns_by_its_speed_between_2_and_5_seconds(float speed, float seconds)
    {
        Assert.Equal(seconds, moveObj.DiveStun(speed), 4);
        Assert.Equal(seconds, moveObj.DiveStun(-speed), 4);
    }

    [Fact]
    public void A_dive_speeds_down_its_own_axis_and_the_first_fighter_it_meets_is_stunned_hurt_and_blasted()
    {
        f.Manager.damageMult = 2f;
        var enemy = f.AddFighter("Enemy", 1, new Vector2(0f, -6f));
        var dive = Make(Tuning.Dive, new Vector2(0f, 2f));
        f.Steps(3);
        Assert.Equal(-3 * Tuning.Dive.Acc, dive.num, 4);
        Assert.True(dive.Transform.Position.Y < 2f);

        Assert.True(f.Runner.RunUntil(() => !dive.Owner.ActiveSelf, 3.0), "the dive meets the fighter");
        Assert.True(enemy.Health.stun);
        // The manager's damageMult of 2 doubles the 0.06 hurt, so full health of 1 ends at 0.88.
        Assert.Equal(1f - 0.06f * 2f, enemy.Health.Hp, 4);
        Assert.True(dive.expl!.ActiveSelf);
        Assert.Null(dive.expl.Parent);
    }

    [Theory]
    [InlineData(0, 18)]
    [InlineData(2, 26)]
    [InlineData(3, 27)]
    public void A_dive_passes_its_own_team_by_and_meets_the_first_enemy_under_it(int team, int launchedLayer)
    {
        var owner = f.AddFighter("Owner", team, new Vector2(-30f, 0f));
        var mate = f.AddFighter("Mate", team, new Vector2(0f, -4f));
        // The next team, wrapping round: 3 gives 0. The enemy hangs below the mate, so the dive
        // has to cross the mate at y = -4 before it can end at y = -10.
        var enemy = f.AddFighter("Enemy", (team + 1) % 4, new Vector2(0f, -10f));
        var dive = Make(Tuning.Dive, new Vector2(0f, 2f), owner: owner);

        Assert.True(f.Runner.RunUntil(() => !dive.Owner.ActiveSelf, 3.0), "the dive meets the enemy");
        Assert.False(mate.Health.stun);
        Assert.Equal(1f, mate.Health.Hp);
        Assert.True(enemy.Health.stun);
        Assert.True(enemy.Health.Hp < 1f);
        // Its blast is on the team's launched layer too, like the dive itself.
        Assert.Equal(launchedLayer, dive.expl!.Layer);
        Assert.Equal(launchedLayer, dive.Owner.Layer);
    }

    [Theory]
    [InlineData(moveObj.Wave)]
    [InlineData(moveObj.Spin)]
    public void Waves_and_spins_pass_through_fighters(int type)
    {
        var tuning = type == moveObj.Wave ? Tuning.Wave : Tuning.Spin;
        var enemy = f.AddFighter("Enemy", 1, Vector2.Zero);
        var orb = Make(tuning, Vector2.Zero);
        f.Steps(5);
        Assert.True(orb.Owner.ActiveSelf);
        Assert.False(enemy.Health.stun);
        Assert.Equal(1f, enemy.Health.Hp);
    }
}
