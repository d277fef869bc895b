/*
 * Drives the bomb weapon inside a small simulated fight, from the draw of the next bomb to the
 * blast. Armed gives each test a world with one bomber of team 0 at the origin, and the test then
 * moves time by hand with Steps and throws with Flick. One ability launches the ordinary bomb and
 * another the mega bomb, and the tests follow which is shown, how many each has launched and whom
 * the blast hurts. The tests that throw first step past the start delay.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Bomb;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Bomb;

public class BombTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// The caller owns the returned world and disposes it, which is why each test takes W into a
    /// using variable. The seed goes to the world, so a test can be repeated with the same draws or
    /// run over several seeds.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, BombCont Bomb) Armed(int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Bomber", 0, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = BombTemplate.Build(w.Sprites);
        return (w, f, w.Arm<BombCont>(f, template));
    }

    private static InstanteProjectil Throw(ABILITY_CLASS? ability) => (InstanteProjectil)ability!;

    private static bool Shown(BombCont bomb, int which) => bomb.sp[which]!.Enabled;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_first_bomb_of_a_match_is_always_the_ordinary_one(int seed)
    {
        var (w, f, bomb) = Armed(seed);
        using var _ = w;
        w.PastStartDelay();
        Assert.True(Shown(bomb, BombCont.Ordinary) && !Shown(bomb, BombCont.Mega));
        f.Flick(w, Right);
        // Comparing both counters at once shows that the flick launched one ordinary bomb and also
        // that no mega bomb left with it.
        Assert.Equal((1, 0), (Throw(bomb.bomb).Launched, Throw(bomb.megaBomb).Launched));
    }

    [Fact]
    public void About_one_cooldown_in_six_brings_back_the_mega_bomb_in_its_red_tint_and_otherwise_the_bomb_in_the_ready_colour()
    {
        var (w, _, bomb) = Armed();
        using var _w = w;
        w.PastStartDelay();
        const int Draws = 600;
        var mega = 0;
        for (var i = 0; i < Draws; i++)
        {
            // With one step of cooldown left, the next step ends it and draws again, so each pass
            // is one draw without a full cooldown of waiting.
            bomb.TimeAbilityActive = 1;
            w.Steps(1);
            var isMega = bomb.MegaBombChance == BombCont.MegaFace;
            if (isMega) mega++;
            Assert.Equal((!isMega, isMega), (Shown(bomb, BombCont.Ordinary), Shown(bomb, BombCont.Mega)));
            // The ordinary bomb in the ready colour, the mega bomb in its own dark red, never greyed by the ready colour.
            var expected = isMega ? new Color(0.7f, 0.15f, 0.15f) : new Color(0.25f, 0.25f, 0.3f);
            Assert.Equal(expected, bomb.sp[isMega ? BombCont.Mega : BombCont.Ordinary]!.Color);
        }
        Assert.InRange(mega, 65, 135); // 100 expected; a die that never or always rolls the face falls far outside
    }

    [Fact]
    public void Both_bombs_stay_hidden_for_the_whole_cooldown_and_one_comes_back_in_the_step_it_ends()
    {
        var (w, f, bomb) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Flick(w, Right);
        var cooldown = bomb.weapData!.Cooldown[0];
        // The flick itself takes simulation steps, so up to two steps of the cooldown may already
        // be gone when it is read.
        Assert.InRange(bomb.TimeAbilityActive, cooldown - 2, cooldown);
        // The loop checks each value down to 2 and leaves with 1 remaining, so the single step
        // after it is the one that takes the cooldown from 1 to 0.
        while (bomb.TimeAbilityActive > 1)
        {
            Assert.False(Shown(bomb, BombCont.Ordinary) || Shown(bomb, BombCont.Mega), $"a bomb shows with {bomb.TimeAbilityActive} steps of cooldown left");
            w.Steps(1);
        }
        w.Steps(1);
        Assert.Equal(0, bomb.TimeAbilityActive);
        // The exclusive or asks for exactly one visible bomb; which of them is up to the draw.
        Assert.True(Shown(bomb, BombCont.Ordinary) ^ Shown(bomb, BombCont.Mega));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.11f, false)]
    [InlineData(0.1f, true)]
    [InlineData(0f, true)]
    [InlineData(-0.5f, true)]
    public void The_two_bombs_turn_by_the_stick_s_x_mirrored_to_each_other(float x, bool ordinaryFlipped)
    {
        var (w, f, bomb) = Armed();
        using var _ = w;
        // Only x differs between the rows. The turning point lies just above 0.1: at 0.11 the
        // ordinary bomb is unflipped, at 0.1 it is flipped, and the mega bomb has the opposite
        // flip each time.
        f.Pilot.direction = new Vector2(x, 0.5f);
        f.Pilot.JoystickTouch = true;
        w.Steps(2); // the pictures follow the direction copied the step before
        Assert.Equal((ordinaryFlipped, !ordinaryFlipped), (bomb.sp[BombCont.Ordinary]!.FlipY, bomb.sp[BombCont.Mega]!.FlipY));
    }

    [Theory]
    [InlineData(false, 1.2f, true)]
    [InlineData(false, 3.4f, false)]
    [InlineData(true, 3.4f, true)] // the mega bomb's blast reaches farther
    public void A_thrown_bomb_blows_up_when_its_fuse_ends_and_hurts_only_other_teams(bool mega, float distance, bool hurt)
    {
        var (w, f, bomb) = Armed();
        using var _ = w;
        w.PastStartDelay();
        // Overwriting the drawn face before the flick decides which ability throws, so the row
        // does not depend on chance.
        if (mega) bomb.MegaBombChance = BombCont.MegaFace;
        f.Flick(w, Right);
        var thrown = Throw(mega ? bomb.megaBomb : bomb.bomb).bullets[0]!;
        Assert.True(thrown.Owner.ActiveSelf);
        Assert.True(Vector2.Dot(thrown.Velocity, Right) > 0f, "the bomb flies along the flick");

        // The blast is staged 40 units from the thrower, so that only the two fighters placed
        // around this point are near it.
        var at = new Vector2(40f, 0f);
        var enemy = w.AddFighter("Enemy", 1, at + new Vector2(distance, -0.9f)); // its head level with the bomb
        var mate = w.AddFighter("Mate", 0, at + new Vector2(-1.2f, -0.9f));
        foreach (var body in new[] { enemy, mate }.SelectMany(o => o.Root.GetComponentsInChildren<Body>())) body.BodyType = BodyType.Dynamic; // blasts touch moving bodies
        // Moving the bomb and stopping it makes the distance in the row the real distance at the
        // blast, whatever path the throw took.
        thrown.Teleport(at, 0f);
        thrown.Velocity = Vector2.Zero;
        w.Steps(1);
        Assert.Equal(1f, enemy.Health.Hp); // the bomb itself does no harm before its blast

        // The limit of 200 steps turns a fuse that never ends into a failed assertion below
        // instead of an endless loop.
        var steps = 0;
        while (thrown.Owner.ActiveSelf && steps++ < 200) w.Steps(1);
        Assert.False(thrown.Owner.ActiveSelf);
        w.Steps(3);
        Assert.Equal(hurt, enemy.Health.Hp < 1f);
        // The mate stands 1.2 to the left, as far away as the enemy that is hurt in the first row,
        // so its full health comes from its team and not from distance.
        Assert.Equal(1f, mate.Health.Hp);
        Assert.Equal(1f, f.Health.Hp);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)] // a team-mate it rolls into leaves the fuse burning
    public void A_thrown_bomb_touching_another_team_s_fighter_blows_up_at_once(int team, bool blows)
    {
        var (w, f, bomb) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Flick(w, Right);
        var thrown = Throw(bomb.bomb).bullets[0]!;
        var other = w.AddFighter("Other", team, new Vector2(40f, -0.9f));
        foreach (var body in other.Root.GetComponentsInChildren<Body>()) body.BodyType = BodyType.Dynamic;
        // The bomb starts 2 units left of the other fighter and moves right towards it, so they
        // meet within the steps below.
        thrown.Teleport(new Vector2(38f, 0f), 0f);
        thrown.Velocity = new Vector2(10f, 0f);
        w.Steps(15);
        // An inactive bomb has blown up. The team-mate row also needs the fuse to outlast these 15
        // steps, or the bomb would be gone without a touch counting.
        Assert.Equal(blows, !thrown.Owner.ActiveSelf);
        Assert.Equal(blows, other.Health.Hp < 1f);
    }
}
