/*
 * Tests the pickaxe's controller: which piece a flick sends, how a new ability is drawn and shown,
 * the separate blasts of head and handle, and where the parts go at the equip. Armed builds the
 * world, fighter and weapon for each test, and the test disposes of the world. Sender reaches the
 * thrower behind each ability, whose count and pool show what went out.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Pickaxe;

namespace Ragstick.Game.Tests.Weapons.Pickaxe;

public class PickaxeTests
{
    private static readonly Vector2 Right = new(1f, 0f);
    private static PickaxeTuning Tuning => PickaxeTuning.Shipped;

    private static (ArmedWorld W, ArmedFighter F, PickaxeCont Pickaxe) Armed(int team = 0, int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Miner", team, Vector2.Zero);
        w.GiveImpactBursts(f);
        SceneObject template;
        using (w.World.MakeCurrent()) template = PickaxeTemplate.Build(w.Sprites);
        return (w, f, w.Arm<PickaxeCont>(f, template));
    }

    private static AimedThrow Sender(PickaxeCont p, int ability) => (AimedThrow)p.Abilities[ability]!;

    [Theory]
    [InlineData(PickaxeTuning.PistonAbility, 0)]
    [InlineData(PickaxeTuning.RockAbility, 1)]
    [InlineData(PickaxeTuning.MountainAbility, 2)]
    public void A_flick_sends_the_drawn_ability_s_piece_the_way_of_the_flick_and_the_pickaxe_takes_the_first_colour_whichever_fired(int ability, int team)
    {
        var (w, f, pickaxe) = Armed(team);
        using var _ = w;
        w.PastStartDelay();
        // Overrides the random draw, so each case fires the ability it names.
        pickaxe.AbilityActive = ability;
        f.Flick(w, Right);

        // Checks all three senders, so a flick that also set off another ability would fail.
        for (var i = 0; i < 3; i++)
            Assert.Equal(i == ability ? 1 : 0, Sender(pickaxe, i).Thrown);
        Assert.Equal(Tuning.Cooldown[ability], pickaxe.TimeAbilityActiveMax);
        // The used look is colour 0 for every ability, although the cooldown above is that of the
        // ability fired.
        Assert.Equal(Tuning.AbilityColours[0], pickaxe.sp[0]!.Color);
        Assert.False(pickaxe.sp[1]!.Owner.ActiveSelf);
        var piece = Sender(pickaxe, ability).Pool![0];
        Assert.True(piece.ActiveSelf);
        Assert.Equal(TeamLayers.LaunchedWeapon(team), piece.Layer);
        Assert.Equal(0f, piece.Transform.Rotation, 2); // turned to the flick
        // Only a dynamic body leaves with a speed to check; for other pieces the turn above is the
        // whole test of direction. A dot product over 0.95 allows about 18 degrees off the flick.
        if (piece.GetComponent<Body>() is { BodyType: BodyType.Dynamic } body)
            Assert.True(Vector2.Dot(Vector2.Normalize(body.Velocity), Right) > 0.95f, $"the piece left at {body.Velocity}");
    }

    [Fact]
    public void Every_cooldown_end_draws_again_and_shows_the_ready_look_with_the_drawn_indicator_alone()
    {
        var (w, f, pickaxe) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var draws = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            // One step left on the counter makes the next step end the cooldown. The used look is
            // put back too, so the ready look has to be restored in each round.
            pickaxe.TimeAbilityActive = 1;
            pickaxe.sp[0]!.Color = Tuning.AbilityColours[0];
            pickaxe.sp[1]!.Owner.SetActive(false);
            w.Steps(1);
            draws.Add(pickaxe.AbilityActive);
            Assert.Equal(Color.White, pickaxe.sp[0]!.Color);
            Assert.True(pickaxe.sp[1]!.Owner.ActiveSelf);
            for (var k = 0; k < 3; k++)
                Assert.Equal(k == pickaxe.AbilityActive, pickaxe.indic[k]!.ActiveSelf);
        }
        // Thirty draws are enough for each of the three abilities to turn up, and the fixed seed
        // keeps the sequence the same on each run.
        Assert.Equal([0, 1, 2], draws.Distinct().Order());
    }

    [Fact]
    public void The_head_s_blast_is_stronger_and_wider_and_the_handle_keeps_its_own()
    {
        var (w, _, pickaxe) = Armed();
        using var _w = w;
        var head = pickaxe.colWeap[0]!.impact!;
        var handle = pickaxe.colWeap[1]!.impact!;
        Assert.Equal(1035f, head.ForceMagnitude);
        Assert.Equal(1.1f, head.Owner.GetComponent<CircleCollider>()!.Radius);
        // The two must be separate bursts: with a shared one, the head's larger force and radius
        // would reach the handle as well.
        Assert.NotSame(head, handle);
        Assert.Equal(ImpactBurst.PushForce, handle.ForceMagnitude);
        Assert.Equal(ImpactBurst.PushRadius, handle.Owner.GetComponent<CircleCollider>()!.Radius);
    }

    [Fact]
    public void At_equip_the_handle_hangs_from_the_hand_and_the_indicator_trails_above_the_head_on_its_own()
    {
        var (w, f, pickaxe) = Armed();
        using var _ = w;
        Assert.Same(f.Root, pickaxe.hj!.Owner.Parent);
        Assert.Same(f.Pilot.mainsR[0], pickaxe.hj.ConnectedBody);
        Assert.Null(pickaxe.suiv!.Owner.Parent);
        // The indicator has no parent to carry it, so it is given 60 steps to reach its place
        // above the head.
        w.Steps(60);
        var head = f.Pilot.tete!.Position;
        var marker = pickaxe.suiv.Transform.Position2D;
        Assert.True(Vector2.Distance(head + new Vector2(0f, Tuning.IndicatorHeight), marker) < 0.1f, $"the indicator is at {marker}, the head at {head}");
    }
}
