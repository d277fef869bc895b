/*
 * Checks the atom's three abilities, its shrinking shot, its growing shot and its graviton, along
 * with the ability draw and the shot pools. Armed builds a weightless world with one wielder, the
 * tests add targets or map blocks on the right, and Fire flicks a chosen ability at them. Most
 * effects are checked twice, once while they hold and once after their time, when sizes, masses
 * and gravity must be back. The start delay has to pass before the first Fire, and the waits are
 * counted in physics steps.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Atom;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Atom;

public class AtomTests
{
    private static readonly Vector2 Right = new(1f, 0f);
    private const int StepsPerSecond = 50;

    private static (ArmedWorld W, ArmedFighter F, atomCont Atom) Armed(int team = 0, int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Wielder", team, Vector2.Zero);
        SceneObject template;
        // The template is built while this world is the current one, and only then copied under
        // the fighter.
        using (w.World.MakeCurrent()) template = AtomTemplate.Build(w.Sprites);
        return (w, f, w.Arm<atomCont>(f, template));
    }

    /// <summary>
    /// Only for the shrinking and growing shots: the graviton is a createGraviton, on which this
    /// cast would throw.
    /// </summary>
    private static InstanteProjectil Launcher(atomCont atom, int ability) => (InstanteProjectil)atom.abilities[ability]!;

    /// <summary>Readies <paramref name="ability"/> and fires it with a flick to the right.</summary>
    private static void Fire(ArmedWorld w, ArmedFighter f, atomCont atom, int ability)
    {
        // Clearing the cooldown and overwriting the draw make the flick fire this ability whatever
        // was drawn. The flick itself runs four steps, three held and one released.
        atom.TimeAbilityActive = 0;
        atom.AbilityActive = ability;
        f.Flick(w, Right);
    }

    private static float Seconds(ArmedWorld w, float seconds)
    {
        // The cast drops any fraction of a step; 4.4 seconds become 220 steps.
        w.Steps((int)(seconds * StepsPerSecond));
        return seconds;
    }

    /// <summary>A block of the map, 1 wide and 3 high, standing at <paramref name="x"/> in the shots' way.</summary>
    private static Transform Platform(ArmedWorld w, float x)
    {
        var block = w.World.CreateObject("Block");
        block.Layer = PhysicsLayers.Map;
        // Three high and centred at -0.3, the block reaches from -1.8 to 1.2 and so stands across
        // the height of the wielder's hands.
        block.Transform.Position = new Vector3(x, -0.3f, 0f);
        block.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        // The collider is a unit square sized by the transform's scale, so halving the scale
        // halves what the shots can hit.
        block.AddComponent(new BoxCollider { Size = Vector2.One });
        return block.Transform;
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_shrinking_shot_hurts_and_shrinks_an_enemy_for_five_seconds_and_passes_a_team_mate(int targetTeam, bool shrunk)
    {
        var (w, f, atom) = Armed();
        using var _ = w;
        var target = w.AddFighter("Target", targetTeam, new Vector2(4f, 0f));
        var head = target.Pilot.tete!;
        // A mass other than 1 shows that the shrink multiplies it, from 2 to 1.5, and that the
        // undo brings back the head's own mass.
        head.Mass = 2f;
        w.PastStartDelay();
        Fire(w, f, atom, AtomTuning.ShrinkAbility);
        w.Steps(20);

        Assert.Equal(1, Launcher(atom, AtomTuning.ShrinkAbility).Launched);
        Assert.Equal(shrunk ? 1f - 0.05f : 1f, target.Health.Hp, 5);
        Assert.Equal(shrunk ? 2f * 0.75f : 2f, head.Mass, 5);
        Assert.Equal(shrunk ? 0.75f : 1f, head.Transform.LocalScale.X, 5);
        // Checks the enemy case only: with a team mate, shrunk is false and the shot may still be
        // flying.
        Assert.False(Launcher(atom, AtomTuning.ShrinkAbility).bullets[0]!.Owner.ActiveSelf && shrunk, "the shot is not spent on the enemy");

        // The hit comes within the 20 steps already run, so a shrink of 250 steps ends between
        // steps 250 and 270. This wait stops at 240, where the head must still be small, and the
        // next one at 270, where it must be back.
        Seconds(w, 5f - 0.6f);
        Assert.Equal(shrunk ? 0.75f : 1f, head.Transform.LocalScale.X, 5);
        Seconds(w, 0.6f);
        Assert.Equal(2f, head.Mass, 5);
        Assert.Equal(1f, head.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void Platforms_reached_by_one_shot_after_another_are_halved_and_each_gets_its_size_back_four_seconds_later()
    {
        var (w, f, atom) = Armed();
        using var _ = w;
        var near = Platform(w, 3f);
        w.PastStartDelay();
        Fire(w, f, atom, AtomTuning.ShrinkAbility);
        w.Steps(15);
        Assert.Equal(new Vector3(0.5f, 1.5f, 0.5f), near.LocalScale);

        // The spent shot is the first idle one of the pool, so the same shot goes on to the far block, twice,
        // before the near one is back.
        near.Owner.SetActive(false);
        // Stands behind the near block, which is inactive for now and so lets the shots through.
        var far = Platform(w, 6f);
        for (var i = 0; i < 2; i++)
        {
            Fire(w, f, atom, AtomTuning.ShrinkAbility);
            w.Steps(25);
        }
        // Halved twice: 1 to 0.5 to 0.25 across, and 3 to 1.5 to 0.75 in height.
        Assert.Equal(new Vector3(0.25f, 0.75f, 0.25f), far.LocalScale);
        // Active again before its time is up, so that its restored size is checked on a block back
        // in the world.
        near.Owner.SetActive(true);
        Seconds(w, 4f);
        Assert.Equal(new Vector3(1f, 3f, 1f), near.LocalScale);
        // Two halvings must undo to the full size, not to the 0.5 that the second one found.
        Assert.Equal(new Vector3(1f, 3f, 1f), far.LocalScale);
    }

    [Fact]
    public void The_first_platform_a_fresh_shot_halves_allocates_nothing_of_ours()
    {
        // Builds a new world on each call, because only a shot's first halving is of interest; for
        // the same reason the measured steps run once.
        static long FirstHalvingBytes()
        {
            var (w, f, atom) = Armed();
            using var _ = w;
            var block = Platform(w, 3f);
            w.PastStartDelay();
            Fire(w, f, atom, AtomTuning.ShrinkAbility);
            // Fire stays outside the measurement, so the launch does not count, and the physics
            // library's own bytes are left out.
            var bytes = Allocations.LeastOf(() => w.Steps(15), () => w.World.Physics.LibraryAllocatedBytes, runs: 1);
            // Without a halving in those steps, a result of zero bytes would prove nothing.
            Assert.Equal(0.5f, block.LocalScale.X, 5);
            return bytes;
        }
        FirstHalvingBytes(); // the process's own first calls

        Assert.Equal(0, FirstHalvingBytes());
    }

    [Fact]
    public void The_growing_shot_grows_the_parts_it_reaches_and_the_undo_keeps_a_mass_something_else_set_meanwhile()
    {
        var (w, f, atom) = Armed();
        using var _ = w;
        var target = w.AddFighter("Target", 1, new Vector2(4f, 0f));
        var torso = target.Health.corps!;
        // With mass, gravity and scale all starting at 1, the grown values equal the tuning's
        // ratios directly.
        torso.Mass = 1f;
        torso.GravityScale = 1f;
        var balance = target.Root.AddComponent<Equilibre>();
        target.Pilot.corps = [balance];
        w.PastStartDelay();
        Fire(w, f, atom, AtomTuning.GrowAbility);
        w.Steps(20);

        var t = AtomTuning.Shipped;
        Assert.Equal(t.RatioSizeGrow, torso.Transform.LocalScale.X, 5);
        Assert.Equal(t.RatioMassGrow, torso.Mass, 5);
        Assert.Equal(t.RatioGravityGrow, torso.GravityScale, 5);
        Assert.False(balance.Enabled);

        // Differs from the mass the growth set, so the undo has to leave it alone while it still
        // takes back gravity, scale and balance.
        torso.Mass = 7f;
        Seconds(w, 4f);
        Assert.Equal(7f, torso.Mass);
        Assert.Equal(1f, torso.GravityScale, 5);
        Assert.Equal(1f, torso.Transform.LocalScale.X, 5);
        Assert.True(balance.Enabled);
    }

    [Fact]
    public void A_fighter_that_dies_while_grown_gets_its_size_back_but_not_its_balance()
    {
        var (w, f, atom) = Armed();
        using var _ = w;
        var target = w.AddFighter("Target", 1, new Vector2(4f, 0f));
        var balance = target.Root.AddComponent<Equilibre>();
        target.Pilot.corps = [balance];
        w.PastStartDelay();
        Fire(w, f, atom, AtomTuning.GrowAbility);
        w.Steps(20);
        Assert.False(balance.Enabled);
        // Set directly, without damage, so that death is the only thing that differs from a normal
        // undo.
        target.Health.death = true;
        Seconds(w, 4f);
        Assert.Equal(1f, target.Health.corps!.Transform.LocalScale.X, 5);
        // The balance stays off for the dead, although the growth that switched it off has ended.
        Assert.False(balance.Enabled);
    }

    [Fact]
    public void Two_growths_overlapping_on_one_body_undo_to_its_own_mass_and_gravity()
    {
        var (w, f, atom) = Armed();
        using var _ = w;
        var target = w.AddFighter("Target", 1, new Vector2(4f, 0f));
        var torso = target.Health.corps!;
        // Neither value is 1, so an undo that reset to 1 instead of to the body's own values would
        // show.
        torso.Mass = 1.3f;
        torso.GravityScale = 0.7f;
        w.PastStartDelay();
        Fire(w, f, atom, AtomTuning.GrowAbility);
        // One second later the first growth still has about three to run, so the second starts
        // from an already grown body.
        w.Steps(50);
        Fire(w, f, atom, AtomTuning.GrowAbility);
        Seconds(w, 2f * 4f);
        Assert.Equal(1.3f, torso.Mass, 5);
        Assert.Equal(0.7f, torso.GravityScale, 5);
        Assert.Equal(1f, torso.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void The_graviton_flies_the_wielder_along_the_stick_with_the_atom_circling_and_gives_everything_back_as_it_was()
    {
        var (w, f, atom) = Armed();
        using var _ = w;
        // AddFighter makes the parts kinematic, and forces do not move such bodies; the limbs must
        // be dynamic to fly. The torso stays kinematic.
        foreach (var body in f.Pilot.BrasR.Concat(f.Pilot.mainsR).Concat(f.Pilot.PiedsR)) body.BodyType = BodyType.Dynamic;
        f.Pilot.BrasR[0].GravityScale = 0.4f; // a battle mode's gravity, say
        // Taken before the flight, which sets the mass to 5, to compare after landing.
        var atomMass = atom.rb!.Mass;
        var graviton = (createGraviton)atom.abilities[AtomTuning.GravitonAbility]!;
        w.PastStartDelay();
        Fire(w, f, atom, AtomTuning.GravitonAbility);

        Assert.True(graviton.Flying);
        Assert.False(atom.hj!.Enabled);
        Assert.Equal(5f, atom.rb.Mass);
        Assert.All(f.Pilot.BrasR.Concat(f.Pilot.mainsR).Concat(f.Pilot.PiedsR), b => Assert.Equal(0f, b.GravityScale));
        Assert.Equal(atom.AbilityColour(AtomTuning.GravitonAbility), atom.sp!.Color);

        f.Hold(new Vector2(0f, 1f));
        var handBefore = f.Pilot.mainsR[0].Position;
        w.Steps(20);
        Assert.True(f.Pilot.stunBras >= 90f / 1.4f, "the wielder steers during the graviton");
        Assert.True(f.Pilot.mainsR[0].Position.Y > handBefore.Y + 1f, "the wielder does not fly along the stick");
        Assert.InRange(Vector2.Distance(atom.rb.Position, f.Pilot.AvanceCorps!.Position), 0f, AtomTuning.Shipped.OrbitDistance * 1.5f);

        // Runs the whole duration on top of the 20 steps already flown, so the flight is surely
        // over.
        w.Steps(AtomTuning.Shipped.ActiveDuration[AtomTuning.GravitonAbility]);
        Assert.False(graviton.Flying);
        Assert.True(atom.hj.Enabled);
        Assert.Equal(atomMass, atom.rb.Mass);
        Assert.Equal(0.4f, f.Pilot.BrasR[0].GravityScale);
        // The other arm returns to 1 while the first returns to 0.4, so each part gets its own
        // gravity back rather than a shared value.
        Assert.Equal(1f, f.Pilot.BrasR[1].GravityScale);
        Assert.Equal(Color.Black, atom.sp.Color);
    }

    [Fact]
    public void A_graviton_after_the_first_takes_off_flies_and_lands_without_allocating()
    {
        var (w, f, atom) = Armed();
        using var _ = w;
        // Two steps more than the flight lasts, so that the landing is measured too and the next
        // flight starts from the ground state.
        var flight = AtomTuning.Shipped.ActiveDuration[AtomTuning.GravitonAbility] + 2;
        void Graviton()
        {
            Fire(w, f, atom, AtomTuning.GravitonAbility);
            f.Hold(new Vector2(0f, 1f));
            w.Steps(flight);
            f.Release();
        }
        w.PastStartDelay();
        Graviton(); // the first makes the field

        Assert.Equal(0, Allocations.LeastOf(Graviton));
    }

    [Fact]
    public void The_graviton_s_field_shrinks_the_enemies_and_weapons_in_it_on_its_fifth_step_and_the_weapons_come_back()
    {
        var (w, f, atom) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(1.2f, 0f));
        var enemyWeapon = w.World.CreateObject("Stick", enemy.Root);
        enemyWeapon.Tag = Ragstick.Game.Core.State.Tags.Weapon;
        enemyWeapon.Layer = TeamLayers.HeldWeapon(1);
        enemyWeapon.Transform.Position = new Vector3(1.8f, 0.5f, 0f);
        enemyWeapon.AddComponent(new Body { BodyType = BodyType.Kinematic });
        enemyWeapon.AddComponent(new BoxCollider { Size = new Vector2(0.2f, 1f) });
        // As far to the left as the enemy is to the right, so the team alone decides who is shrunk
        // and hurt.
        var mate = w.AddFighter("Mate", 0, new Vector2(-1.2f, 0f));
        w.PastStartDelay();
        Fire(w, f, atom, AtomTuning.GravitonAbility);
        w.Steps(5 + 2);

        Assert.Equal(0.75f, enemy.Pilot.tete!.Transform.LocalScale.X, 5);
        // An upper bound, not an equality: the field must take at least 0.05, and further damage
        // is allowed.
        Assert.True(enemy.Health.Hp <= 1f - 0.05f + 1e-6f, $"the field did not hurt the enemy ({enemy.Health.Hp})");
        Assert.Equal(0.5f, enemyWeapon.Transform.LocalScale.X, 5);
        Assert.Equal(1f, mate.Health.Hp);
        Assert.Equal(1f, mate.Pilot.tete!.Transform.LocalScale.X);
        Assert.Equal(1f, f.Pilot.tete!.Transform.LocalScale.X);

        Seconds(w, 4f);
        Assert.Equal(1f, enemyWeapon.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void The_drawn_ability_shows_until_fired_then_grey_and_the_next_draw_comes_when_the_cooldown_ends()
    {
        var (w, f, atom) = Armed(seed: 5);
        using var _ = w;
        var colours = AtomTuning.Shipped.AbilityColours;
        w.Steps(1);
        Assert.Equal(colours[atom.AbilityActive], atom.sp!.Color);
        w.PastStartDelay();
        var drawn = new HashSet<int>();
        for (var i = 0; i < 30; i++)
        {
            // A drawn graviton is replaced by the shrinking shot, because during its flight the
            // atom shows the graviton's colour and not the grey expected below. The draw itself
            // has already been recorded.
            var ability = atom.AbilityActive == AtomTuning.GravitonAbility ? AtomTuning.ShrinkAbility : atom.AbilityActive;
            Fire(w, f, atom, ability);
            Assert.Equal(ability, atom.AbilityActive);
            Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), atom.sp.Color);
            // Cuts the cooldown to its last step, so the next step ends it and makes the new draw.
            atom.TimeAbilityActive = 1;
            w.Steps(1);
            drawn.Add(atom.AbilityActive);
            Assert.Equal(colours[atom.AbilityActive], atom.sp.Color);
        }
        Assert.Equal([0, 1, 2], drawn.Order());
    }

    [Fact]
    public void Each_shot_pool_is_made_once_and_a_flick_with_every_shot_out_launches_nothing()
    {
        var (w, f, atom) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var pool = AtomTuning.Shipped.ShrinkPool;
        // Fire clears the cooldown each time, so the last two flicks can fail only for want of an
        // idle shot.
        for (var i = 0; i < pool + 2; i++) Fire(w, f, atom, AtomTuning.ShrinkAbility);
        Assert.Equal(pool, Launcher(atom, AtomTuning.ShrinkAbility).Launched);
        // Inactive bodies count too, so this shows that no shots were made beyond the pool.
        Assert.Equal(pool, w.CountNamed("AtomShrink"));
    }
}
