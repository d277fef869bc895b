/*
 * Covers what weapon effects do to fighters and how they adapt to their owner's team: damage
 * zones, timed bursts, pushes, particle colours and layers. Most tests build a component by hand
 * in a fighter world without map or gravity, call its contact or Init method directly and read the
 * result. Teams are numbered 0 to 3, and the zones' flags are written as four digits in that
 * order. Zone and burst timing is counted in physics steps, so those tests run exact step counts
 * around the point where something changes.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Arena.Weapons;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Arena.Fighter;

namespace Ragstick.Game.Tests.Arena.Weapons;

/// <summary>Damage zones, timed hit effects, effects turned to their owner's team, the hit burst's team look and equipped parts.</summary>
public sealed class ArenaEffectTests : IDisposable
{
    /// <summary>
    /// Without a map or gravity nothing pulls fighters away from where they are spawned. xUnit
    /// creates the class anew for every test, so each gets its own world.
    /// </summary>
    private readonly ArenaFighterWorld w = new(map: null, gravity: Vector2.Zero);

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Digit n of the flags belongs to team n, so "0111" hurts teams 1, 2 and 3 but spares team 0.
    /// The string needs four characters, as each index is read.
    /// </summary>
    private S_CollisionArea Area(string flags, bool pierce = false, int rest = 30)
    {
        var o = w.World.CreateObject("Zone");
        var collider = o.AddComponent(new CircleCollider { Radius = 0.5f, IsTrigger = true });
        var area = o.AddComponent(new S_CollisionArea
        {
            Damage = 0.1f,
            DefaultTime = rest,
            ContactBlue = flags[0] == '1',
            ContactRed = flags[1] == '1',
            ContactGreen = flags[2] == '1',
            ContactPurple = flags[3] == '1',
            PierceInvincible = pierce,
        });
        // Enabled stands for a zone that is resting after a hit. It starts off here, so the tests
        // can tell a hit by its being on.
        area.Enabled = false;
        // The area was not given its collider, so this confirms that it found the one on its own
        // object. The collider therefore has to be added first.
        Assert.Same(collider, area.areaCollider);
        return area;
    }

    /// <summary>
    /// The inverse of Area's flags argument, in the same team order, so states can be compared as
    /// short strings.
    /// </summary>
    private static string Flags(S_CollisionArea a) =>
        $"{(a.ContactBlue ? 1 : 0)}{(a.ContactRed ? 1 : 0)}{(a.ContactGreen ? 1 : 0)}{(a.ContactPurple ? 1 : 0)}";

    // teams 0..3 the zone hurts, whether it pierces, the struck fighter's team and the layer its chest is on → hurt
    [Theory]
    [InlineData("0000", false, 0, 8, true)]
    [InlineData("0000", false, 1, 20, true)]
    [InlineData("0111", false, 0, 8, false)]
    [InlineData("0111", false, 1, 11, true)]
    [InlineData("0010", false, 2, 22, true)]
    [InlineData("0001", false, 3, 23, true)]
    [InlineData("1000", false, 1, 11, false)]
    [InlineData("0111", true, 1, 20, true)]
    [InlineData("0111", false, 1, 20, false)]
    public void A_zone_entered_hurts_the_teams_of_its_flags_or_everyone_without_flags(string flags, bool pierce, int team, int layer, bool hurt)
    {
        var f = w.Spawn(Vector2.Zero, team, start: false);
        // Overrides the layer the spawn gave the chest. A chest on layer 20 is spared by a zone
        // with flags unless the zone pierces, but a trigger zone without flags hurts it all the
        // same.
        f.Body!.Owner.Layer = layer;
        var area = Area(flags, pierce);

        // The contact is handed over directly, so the result does not depend on the physics
        // finding an overlap.
        area.RunTrigger(ContactPhase.Enter, f.Body.Owner.GetComponent<Collider>()!);

        // A zone damage of 0.1 costs 0.05 when the chest is struck, which leaves 0.95 of a full 1.
        Assert.Equal(hurt ? 0.95f : 1f, f.HP, 4);
        Assert.Equal(hurt, area.Enabled);
    }

    [Fact]
    public void A_zone_rests_its_time_with_its_collider_off_then_comes_back()
    {
        var f = w.Spawn(Vector2.Zero, team: 1, start: false);
        var area = Area("0111", rest: 30);
        var head = f.HeadRb!.Owner.GetComponent<Collider>()!;

        area.RunTrigger(ContactPhase.Enter, head);
        // The head loses 0.083 to the same zone that takes 0.05 from a chest.
        Assert.Equal(1f - 0.083f, f.HP, 4);
        Assert.False(area.areaCollider!.Enabled);

        w.Runner.RunSteps(29);
        // A contact during the rest must do nothing, even though it is delivered by hand while the
        // collider is off.
        area.RunTrigger(ContactPhase.Enter, head);
        Assert.Equal(1f - 0.083f, f.HP, 4);
        w.Runner.RunSteps(1);
        Assert.False(area.areaCollider.Enabled);

        // After 29 + 1 = 30 steps the collider is still off; it returns on step 31. The zone's
        // Enabled goes off in the same step, and the next contact hurts again, bringing the loss
        // to 2 * 0.083 = 0.166.
        w.Runner.RunSteps(1);
        Assert.True(area.areaCollider.Enabled);
        Assert.False(area.Enabled);
        area.RunTrigger(ContactPhase.Enter, head);
        Assert.Equal(1f - 0.166f, f.HP, 4);
    }

    // layer of the part touching a solid zone without flags → hurt; the collider stays on either way
    [Theory]
    [InlineData(8, true)]
    [InlineData(23, true)]
    [InlineData(20, false)]
    [InlineData(10, false)]
    public void A_solid_zone_without_flags_hurts_only_fighter_bodies_and_keeps_its_collider(int layer, bool hurt)
    {
        var f = w.Spawn(Vector2.Zero, team: 0, start: false);
        f.Body!.Owner.Layer = layer;
        var area = Area("0000");
        // A solid collider reports collisions instead of triggers and follows a different rule:
        // layer 20 is spared here, although a trigger zone without flags hurts it.
        area.areaCollider!.IsTrigger = false;
        var part = f.Body.Owner.GetComponent<Collider>()!;

        area.RunCollision(ContactPhase.Enter, new Collision(part, f.Body, area.areaCollider, null, Vector2.Zero, Vector2.UnitX, Vector2.Zero));

        Assert.Equal(hurt ? 0.95f : 1f, f.HP, 4);
        // Unlike a trigger zone after a hit, a solid one does not switch its collider off, as that
        // would let things pass through it.
        Assert.True(area.areaCollider.Enabled);
    }

    [Fact]
    public void A_zone_hurts_only_fighters_parts()
    {
        // The loose object has a head's tag and layer 11 but belongs to no fighter. Tag and layer
        // alone must not set off the zone or start its rest.
        var loose = ArenaStrikes.Loose(w, Tags.Head, 11, Vector2.Zero);
        var area = Area("0111");

        area.RunTrigger(ContactPhase.Enter, loose.Owner.GetComponent<Collider>()!);

        Assert.False(area.Enabled);
        Assert.True(area.areaCollider!.Enabled);
    }

    // the owner's team → the zones hurt every other team
    [Theory]
    [InlineData(0, "0111")]
    [InlineData(1, "1011")]
    [InlineData(2, "1101")]
    [InlineData(3, "1110")]
    public void A_zone_set_for_a_team_hurts_the_three_others(int team, string flags)
    {
        var area = Area("0000");
        // Begins with no flags, so each of the three digits has to be set by the call; team 1
        // gives "1011".
        area.InitContactParams(team);
        Assert.Equal(flags, Flags(area));
    }

    [Fact]
    public void An_effect_moves_its_objects_to_the_owners_families_of_layers()
    {
        var body = new SceneObject("Part") { Layer = 8 };
        var held = new SceneObject("Blade") { Layer = 0, Tag = Tags.Weapon };
        var launched = new SceneObject("Shot") { Layer = 18 };
        var map = new SceneObject("Rock") { Layer = 10 };
        var effect = w.World.CreateObject("Effect").AddComponent(new S_WeaponEffect { GameObjLayer = [body, held, launched, map] });

        // For team 3 the body layer 8 becomes 23, the weapon on layer 0 becomes 25 and the
        // launched layer 18 becomes 27. Layer 10 belongs to no team's family and stays.
        effect.Init(3);

        Assert.Equal([23, 25, 27, 10], new[] { body.Layer, held.Layer, launched.Layer, map.Layer });
    }

    // flags of the zones in their order → after the effect is set for team 2: once a zone made against team 0's enemies
    // is turned, every later one is turned too
    [Theory]
    [InlineData(new[] { "0111", "0000", "1000" }, new[] { "1101", "1101", "1101" })]
    [InlineData(new[] { "0000", "0111", "1111" }, new[] { "0000", "1101", "1101" })]
    [InlineData(new[] { "1111", "1000" }, new[] { "1111", "1000" })]
    [InlineData(new[] { "0100" }, new[] { "1101" })]
    public void An_effect_turns_its_zones_from_the_first_made_against_team_0s_enemies(string[] before, string[] after)
    {
        var areas = before.Select(f => Area(f)).ToArray();
        var effect = w.World.CreateObject("Effect").AddComponent(new S_WeaponEffect { CollisionAreas = areas });

        // Zones are handled in array order, and those before the first match keep their flags.
        // "0100" counts as a match although it names only one enemy of team 0, while "0000",
        // "1000" and "1111" do not start the turning by themselves.
        effect.Init(2);

        Assert.Equal(after, areas.Select(Flags));
    }

    // layers a push reaches, made for team 0 → the layers it reaches for the owner's team
    [Theory]
    [InlineData(new[] { 8 }, 2, new[] { 22 })]
    [InlineData(new[] { 11, 22, 23 }, 2, new[] { 8, 11, 23 })]
    [InlineData(new[] { 11, 12, 19, 16 }, 1, new[] { 8, 22, 23, 9, 24, 25, 18, 26, 27, 16 })]
    [InlineData(new[] { 9, 18 }, 3, new[] { 25, 27 })]
    [InlineData(new[] { 8, 11 }, 3, new[] { 8, 11 })]
    [InlineData(new[] { 16 }, 1, new[] { 16 })]
    [InlineData(new[] { 22, 23 }, 1, new[] { 22, 23 })]
    public void An_effect_aims_its_pushes_at_the_owners_side(int[] before, int team, int[] after)
    {
        // Both kinds of push get the same mask, because they must be changed by the same rule.
        var o = w.World.CreateObject("Pushes");
        var point = o.AddComponent(new PointForceField { ColliderMask = LayerMask.Of(before) });
        var area = o.AddComponent(new AreaForceField { ColliderMask = LayerMask.Of(before) });
        var effect = o.AddComponent(new S_WeaponEffect { PointEffectors = [point], AreaEffectors = [area] });

        // Layer 8, team 0's own bodies, becomes the owner's body layer: 22 for team 2. Layer 11
        // stands for the enemies and becomes the bodies of all the owner's enemies: 8, 11 and 23
        // for team 2. Weapons and shots follow the same pattern, so 11, 12 and 19 grow to nine
        // layers for team 1. A mask with both 8 and 11, or with 22 and 23 but no 11, is left
        // alone, and layer 16 is kept.
        effect.Init(team);

        Assert.Equal(LayerMask.Of(after), point.ColliderMask);
        Assert.Equal(LayerMask.Of(after), area.ColliderMask);
    }

    [Fact]
    public void An_effects_particles_and_their_trails_take_the_owners_colour_and_keep_their_fading()
    {
        var o = w.World.CreateObject("Sparks");
        var sparks = o.AddComponent(new ParticleSystem());
        sparks.Trails.Enabled = true;
        sparks.Trails.ColorOverLifetime = new Gradient([new(Color.White, 0f), new(Color.Black, 1f)], [new(0.8f, 0f), new(0f, 1f)]);
        var green = new Color(0.1f, 0.9f, 0.2f, 1f);
        // The list is indexed by team, and only entry 2 differs from white, so a wrong index would
        // show up in the colour.
        var colour = o.AddComponent(new S_WeaponColorParticles
        {
            ps = sparks,
            colorScheme = new SO_ColorScheme { Colors = [Color.White, Color.White, green, Color.White] },
        });
        var effect = o.AddComponent(new S_WeaponEffect { Colors = [colour] });

        effect.Init(2);

        Assert.Equal(green, sparks.StartColor);
        // Every colour key takes the team colour at its old time, so the trail no longer turns
        // black. The alpha keys are kept, and with them the fade from 0.8 to 0.
        Assert.Equal([new(green, 0f), new(green, 1f)], sparks.Trails.ColorOverLifetime.ColorKeys);
        Assert.Equal([new(0.8f, 0f), new(0f, 1f)], sparks.Trails.ColorOverLifetime.AlphaKeys);
    }

    // steps after the hit effect shows → whether it shows, whether its push shows (it pushes for 3 steps, shows for 10)
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(2, true, true)]
    [InlineData(3, true, false)]
    [InlineData(9, true, false)]
    [InlineData(10, false, false)]
    public void A_hit_effect_pushes_for_its_first_steps_and_hides_itself_after_its_lifetime(int steps, bool shown, bool pushing)
    {
        var effect = w.World.CreateObject("Burst");
        // The burst, its push and the field all start switched off, so whatever is on later was
        // turned on by the activation.
        effect.SetActive(false);
        var push = new SceneObject("Push");
        push.SetParent(effect, keepWorldPose: false);
        var field = push.AddComponent(new PointForceField());
        effect.AddComponent(new S_Explosion { Lifetime = 10, KnockBackLifetime = 3, KnockBackObject = push, PointEffector = field });
        push.SetActive(false);
        field.Enabled = false;

        effect.SetActive(true);
        // With 0 steps the push must already show, so it starts on activation and not in the first
        // step. The other rows sit on both sides of the limits: on after 2 and off after 3 for the
        // push, shown after 9 and hidden after 10 for the burst.
        w.Runner.RunSteps(steps);

        Assert.Equal(shown, effect.ActiveSelf);
        Assert.Equal(pushing, push.ActiveSelf);
        // The push ends by hiding its object while the field component stays enabled.
        Assert.True(field.Enabled);
    }

    // the striker's team → its burst's particle colour, the push's layer, and the bodies it pushes (always the loose objects' layer 16)
    [Theory]
    [InlineData(0, 0f, 1f, 1f, 9, new[] { 11, 22, 23, 16 })]
    [InlineData(1, 1f, 1f, 0f, 12, new[] { 8, 22, 23, 16 })]
    [InlineData(2, 0f, 1f, 0f, 24, new[] { 8, 11, 23, 16 })]
    [InlineData(3, 1f, 0f, 1f, 25, new[] { 8, 11, 22, 16 })]
    public void A_hit_burst_takes_the_strikers_colour_and_pushes_the_other_teams(int team, float r, float g, float b, int layer, int[] pushed)
    {
        var f = w.Spawn(Vector2.Zero, team, start: false);
        var strike = ArenaStrikes.Striker(w, f, new Vector2(0f, 10f));

        // The strike uses the burst object that its fighter's movement holds and does not make one
        // of its own.
        Assert.Same(f.Movement!.Explosion, strike.hitEffect);
        Assert.False(strike.hitEffect!.ActiveSelf);
        Assert.Equal(new Color(r, g, b, 1f), strike.hitParticles!.StartColor);
        Assert.Equal(layer, strike.CollisionPointEffector!.Owner.Layer);
        // The mask is the bodies of the three other teams plus layer 16; the striker's own body
        // layer is missing from it, so its burst does not push it.
        Assert.Equal(LayerMask.Of(pushed), strike.CollisionPointEffector.ColliderMask);
    }

    [Fact]
    public void A_burst_shows_where_the_hit_was_sized_by_its_intensity_and_not_again_while_it_shows()
    {
        var f = w.Spawn(Vector2.Zero, team: 0, start: false);
        var strike = ArenaStrikes.Striker(w, f, new Vector2(0f, 10f));

        strike.PlayHitEffect(60f, new Vector2(3f, 4f));
        Assert.True(strike.hitEffect!.ActiveSelf);
        Assert.Equal(new Vector2(3f, 4f), strike.hitEffect.Transform.Position2D);
        var p = strike.hitParticles!;
        // An intensity of 60 gives sizes from 0.5 to 1, a lifetime of 1.2 and speeds from 24 to
        // 60.
        Assert.Equal((0.5f, 1f, 1.2f, 24f, 60f), (p.StartSize.Min, p.StartSize.Max, p.StartLifetime, p.StartSpeed.Min, p.StartSpeed.Max));

        // The burst from the first hit is still active because no step has run, so this stronger
        // hit elsewhere must change neither its place nor its lifetime.
        strike.PlayHitEffect(120f, new Vector2(-3f, 0f));
        Assert.Equal(new Vector2(3f, 4f), strike.hitEffect.Transform.Position2D);
        Assert.Equal(1.2f, p.StartLifetime);
    }

    // flags held before (first hand, second hand, front foot, back foot), the part → flags after
    [Theory]
    [InlineData("0000", 0, "1000")]
    [InlineData("0000", 1, "0100")]
    [InlineData("0000", 2, "0010")]
    [InlineData("0000", 3, "0001")]
    [InlineData("0000", 4, "1100")]
    [InlineData("0000", 5, "0011")]
    [InlineData("0010", 0, "1010")]
    [InlineData("1000", 0, "1000")]
    [InlineData("0100", 4, "0100")]
    [InlineData("0001", 5, "0001")]
    [InlineData("1000", 5, "1011")]
    public void Equipping_marks_the_part_and_a_pair_only_when_both_are_free(string before, int part, string after)
    {
        // The weapon does not start from a bare fighter in every row: the four flags are set by
        // hand, in the order first hand, second hand, front foot, back foot.
        var m = w.Spawn(Vector2.Zero, start: false).Movement!;
        (m.Main1Equiped, m.Main2Equiped, m.Foot1Equiped, m.Foot2Equiped) = (before[0] == '1', before[1] == '1', before[2] == '1', before[3] == '1');

        // Parts 0 to 3 mark one place each, 4 marks both hands and 5 both feet. A pair with one
        // side taken changes nothing, so "0100" with 4 stays as it is and is not half filled.
        // Hands do not block feet: "1000" with 5 gives "1011".
        new TestWeapon().MarkEquippedPart(part, m);

        Assert.Equal(after, $"{(m.Main1Equiped ? 1 : 0)}{(m.Main2Equiped ? 1 : 0)}{(m.Foot1Equiped ? 1 : 0)}{(m.Foot2Equiped ? 1 : 0)}");
    }

    // team → the weapon's layer (held weapons of that team); outside 0..3 nothing changes
    [Theory]
    [InlineData(0, 9)]
    [InlineData(1, 12)]
    [InlineData(2, 24)]
    [InlineData(3, 25)]
    [InlineData(4, 7)]
    [InlineData(-1, 7)]
    public void A_weapon_goes_to_its_teams_held_weapon_layer(int team, int layer)
    {
        var o = w.World.CreateObject("Weapon");
        // Layer 7 is none of the four expected team layers, so finding it again for teams 4 and -1
        // shows that the call left the weapon alone.
        o.Layer = 7;
        var weapon = o.AddComponent(new TestWeapon());
        weapon.SetTeamLayer(team);
        Assert.Equal(layer, o.Layer);
    }
}
