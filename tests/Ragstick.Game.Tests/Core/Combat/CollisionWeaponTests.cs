/*
 * Tests what a weapon's collision handler does when the weapon touches a fighter, a wall or
 * another weapon: damage, pushes, arm stun, sound and the burst at the contact. The contact tests
 * build a small world with CombatFixture, park the weapon out of reach, run one step, then bring
 * it into contact and run the step that handles it. The weapon's Probe records contacts
 * separately, which tells an ignored contact from one that never came. Pushes show in the step
 * after the contact, so HitAndMeasure and ClashAndMeasure run one step more.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Core.Combat;

public class CollisionWeaponTests
{
    /// <summary>
    /// Length of a physics step in seconds. A force times this is the change in velocity of a body
    /// of mass 1, which is how the push tests turn forces into expected velocities.
    /// </summary>
    private const float Step = 0.02f;

    /// <summary>
    /// The rows fit three straight pieces of the squared speed s: 3s below 16, 0.5s + 41 from 16,
    /// and 0.3s + 80 from 240 on. The pieces do not join: the power steps up at 16 (47.7 to 49) and
    /// drops from 160 at 238 to 152 at 240.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, 30f)]
    [InlineData(15.9f, 47.7f)]
    [InlineData(16f, 49f)]
    [InlineData(100f, 91f)]
    [InlineData(238f, 160f)]
    [InlineData(240f, 152f)]
    [InlineData(1000f, 380f)]
    public void Impact_power_grows_with_the_squared_speed(float squaredSpeed, float expected) =>
        Assert.Equal(expected, CollisionWeapon.ImpactPower(squaredSpeed), 3);

    /// <summary>
    /// Health starts at 1 and loses DAMAGE x factor x damageMult: a head hit takes 0.1 x 0.83 x 2 =
    /// 0.166 and leaves 0.834.
    /// </summary>
    [Theory]
    [InlineData(Tags.SmallLimb, 0.66f)]
    [InlineData(Tags.Limb, 0.5f)]
    [InlineData(Tags.Head, 0.83f)]
    public void A_hit_deals_the_damage_of_the_touched_part_times_the_damage_setting(string tag, float factor)
    {
        using var f = new CombatFixture();
        f.Manager.damageMult = 2f;
        var enemy = f.AddFighter("Enemy", 1, Vector2.Zero);
        var weapon = f.AddWeapon(0, new Vector2(-20f, 0f));
        weapon.Handler.DAMAGE = 0.1f;
        f.Steps(1);

        CombatFixture.Touch(weapon, enemy.Part(tag));
        f.Steps(1);

        Assert.Equal(1, weapon.Probe.Contacts);
        Assert.Equal(1f - 0.1f * factor * 2f, enemy.Health.Hp, 5);
        // After the hit the handler also holds the health it struck.
        Assert.Same(enemy.Health, weapon.Handler.AuJoueurHp);
    }

    /// <summary>
    /// A fighter of the object's own team keeps full health, while one of another team loses 0.1 x
    /// 0.83 from the head hit and is left with 0.917.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(3, 3, false)]
    [InlineData(2, 0, true)]
    [InlineData(3, 1, true)]
    public void A_loose_object_every_team_touches_hurts_the_other_teams_only(int ownTeam, int fighterTeam, bool hurts)
    {
        using var f = new CombatFixture();
        var fighter = f.AddFighter("Fighter", fighterTeam, Vector2.Zero);
        var weapon = f.AddWeapon(ownTeam, new Vector2(-20f, 0f));
        weapon.Handler.TakeTeam(ownTeam);
        weapon.Handler.DAMAGE = 0.1f;
        // Left lying about: on the movable objects' layer, which every team's fighters touch.
        weapon.Object.Layer = PhysicsLayers.Movable;
        f.Steps(1);

        CombatFixture.Touch(weapon, fighter.Head);
        f.Steps(1);

        // The contact has to be recorded in the unhurt rows too; otherwise full health could just
        // mean that the object missed.
        Assert.Equal(1, weapon.Probe.Contacts);
        Assert.Equal(hurts ? 1f - 0.1f * 0.83f : 1f, fighter.Health.Hp, 5);
    }

    [Fact]
    public void Touching_a_wall_or_a_weapon_deals_no_damage()
    {
        using var f = new CombatFixture();
        var enemy = f.AddFighter("Enemy", 1, new Vector2(30f, 0f));
        var weapon = f.AddWeapon(0, new Vector2(-20f, 0f));
        weapon.Handler.DAMAGE = 0.5f;
        var wall = f.AddWall(new Vector2(0f, 0f), new Vector2(0.4f, 3f), layer: PhysicsLayers.Default);
        f.Steps(1);

        weapon.Body.Teleport(new Vector2(0.9f, 0f), 0f);
        f.Steps(1);

        Assert.Same(wall, weapon.Probe.Other);
        Assert.Equal(1f, enemy.Health.Hp);
        // The wall takes no damage but still counts as a hit: the push countdown starts at its
        // full 10.
        Assert.Equal(10, weapon.Handler.TimeReCollision);
    }

    /// <summary>
    /// The first round runs unmeasured, so that one-time allocations are over before
    /// Allocations.LeastOf measures the same round again. Each round touches four body parts and
    /// then clashes with the other weapon.
    /// </summary>
    [Fact]
    public void Hits_on_every_kind_of_part_and_clashes_allocate_nothing_once_each_has_happened()
    {
        using var f = new CombatFixture();
        var target = f.AddFighter("Target", 1, Vector2.Zero);
        var weapon = f.AddWeapon(0, new Vector2(-50f, 30f));
        var other = f.AddWeapon(1, new Vector2(-50f, -30f));
        // Kept tiny so that the sixteen body hits of four rounds do not use up the target's health
        // of 1.
        weapon.Handler.DAMAGE = 0.001f;
        f.Steps(1);
        var parts = new[] { target.Head, target.Torso, target.Leg, target.Hand };
        void Round()
        {
            foreach (var part in parts)
            {
                CombatFixture.Touch(weapon, part, new Vector2(-3f, 0f));
                f.Steps(2);
                CombatFixture.Withdraw(weapon);
                f.Steps(12); // past both countdowns
            }
            // A clash: the other weapon where the target's torso was.
            other.Body.Teleport(new Vector2(0f, 20f), 0f);
            weapon.Body.Teleport(new Vector2(0.9f, 20f), 0f);
            f.Steps(2);
            CombatFixture.Withdraw(weapon);
            other.Body.Teleport(new Vector2(-50f, -30f), 0f);
            f.Steps(12);
        }
        Round();
        var contacts = weapon.Probe.Contacts;

        Assert.Equal(0, Allocations.LeastOf(Round));
        // One warm-up round and three measured ones give four times the contacts. This shows that
        // the measured rounds really hit, since a round without contacts could also allocate
        // nothing.
        Assert.Equal(contacts * 4, weapon.Probe.Contacts);
    }

    /// <summary>
    /// A counted hit sets TimeCollision to 5 and TimeReCollision to 10, and both drop by one a
    /// step. Damage needs the first below zero and a push the second: after 5 steps TimeCollision
    /// is 0 and still blocks, after 6 it is -1 and lets damage through; pushes return in the same
    /// way between 10 and 11.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(5, false, false)]
    [InlineData(6, true, false)]
    [InlineData(7, true, false)]
    [InlineData(10, true, false)]
    [InlineData(11, true, true)]
    public void After_a_counted_hit_damage_returns_after_6_steps_and_pushes_after_11(int stepsLater, bool damages, bool pushes)
    {
        using var f = new CombatFixture();
        var first = f.AddFighter("First", 1, Vector2.Zero);
        // A second fighter takes the later contact, so its health shows that hit alone and not
        // what the first one did.
        var second = f.AddFighter("Second", 1, new Vector2(20f, 0f));
        var weapon = f.AddWeapon(0, new Vector2(-50f, 30f));
        weapon.Handler.DAMAGE = 0.1f;
        f.Steps(1);

        CombatFixture.Touch(weapon, first.Torso);
        f.Steps(1);
        Assert.True(first.Health.Hp < 1f);
        Assert.Equal(10, weapon.Handler.TimeReCollision);
        Assert.Equal(5, weapon.Handler.TimeCollision);

        CombatFixture.Withdraw(weapon);
        // The step that handles the second contact is the last of stepsLater, so one fewer runs
        // here; for 1 that is none.
        f.Steps(stepsLater - 1);
        CombatFixture.Touch(weapon, second.Torso);
        f.Steps(1);

        Assert.Equal(2, weapon.Probe.Contacts);
        Assert.Equal(damages, second.Health.Hp < 1f);
        if (pushes)
        {
            Assert.Equal(10, weapon.Handler.TimeReCollision);
            Assert.Equal(5, weapon.Handler.TimeCollision);
        }
        else
        {
            // A contact that does not push restarts neither countdown.
            Assert.Equal(10 - stepsLater, weapon.Handler.TimeReCollision);
            // The countdown goes on below zero: 7 steps later it stands at -2, although that
            // contact did damage.
            Assert.Equal(5 - stepsLater, weapon.Handler.TimeCollision);
        }
    }

    /// <summary>
    /// Two runs that differ only in the push factor are subtracted, so what the bodies' own
    /// collision adds to the velocity cancels out and the handler's push is left.
    /// </summary>
    [Theory]
    [InlineData(Tags.SmallLimb)]
    [InlineData(Tags.Limb)]
    [InlineData(Tags.Head)]
    public void A_hit_pushes_the_touched_part_by_its_power_and_the_distance_to_the_contact(string tag)
    {
        var pushed = HitAndMeasure(tag, factor: 2f);
        var still = HitAndMeasure(tag, factor: 0f);

        // Power is capped at 200 before the part's formula applies. At the cap a small limb gets
        // 325 / 3 = 108.3, a limb min(76.7, 40) = 40 and a head 350 / 3 = 116.7.
        var power = MathF.Min(CollisionWeapon.ImpactPower(pushed.SquaredSpeed), 200f);
        var partPower = tag switch
        {
            Tags.SmallLimb => (power + 125f) / 3f,
            Tags.Limb => MathF.Min((power + 30f) / 3f, 40f),
            _ => (power + 150f) / 3f,
        };
        // The vector from handler to contact is not normalised, so a contact farther from the
        // handler pushes harder. The 2 is the factor of the pushed run.
        var force = (pushed.Point - pushed.HandlerPosition) * partPower * 2f;
        AssertClose(force * Step, pushed.PartVelocity - still.PartVelocity);
        // A hit on a limb also pushes the torso, with one and a half times the limb's force; the
        // other two parts leave the torso without a share.
        var torsoShare = tag == Tags.Limb ? 1.5f : 0f;
        AssertClose(force * torsoShare * Step, pushed.TorsoVelocity - still.TorsoVelocity);
    }

    [Fact]
    public void A_clash_at_full_power_stuns_the_wielders_arms_and_pushes_the_other_weapon_with_80()
    {
        var pushed = ClashAndMeasure(factor: 3f);
        var still = ClashAndMeasure(factor: 0f);

        Assert.True(pushed.SquaredSpeed > 700f, "the clash is meant at full power");
        Assert.Equal(100f, pushed.ArmStun);
        // Unlike a body hit, a clash uses only the direction to the contact, so the distance does
        // not matter: 80 x 3 x 0.02 gives a velocity change of 4.8.
        var towardContact = Vector2.Normalize(pushed.Point - pushed.HandlerPosition);
        AssertClose(towardContact * 80f * 3f * Step, pushed.PartVelocity - still.PartVelocity);
    }

    /// <summary>
    /// With neither RedContact nor BlueContact set, the contact is recorded by the probe but the
    /// handler drops it entirely: no damage, no countdown started and no burst shown.
    /// </summary>
    [Fact]
    public void A_handler_that_attacks_only_enemies_with_no_team_selected_never_counts_a_contact()
    {
        using var f = new CombatFixture();
        var enemy = f.AddFighter("Enemy", 1, Vector2.Zero);
        var weapon = f.AddWeapon(0, new Vector2(-50f, 30f));
        weapon.Handler.DAMAGE = 0.5f;
        weapon.Handler.AttackOnlyEnnemy = true;
        f.Steps(1);

        CombatFixture.Touch(weapon, enemy.Head);
        f.Steps(1);

        Assert.Equal(1, weapon.Probe.Contacts);
        Assert.Equal(1f, enemy.Health.Hp);
        Assert.True(weapon.Handler.TimeReCollision < 0f);
        Assert.False(weapon.Handler.collision!.ActiveSelf);
    }

    /// <summary>
    /// RedContact lets hits on team 1 through and BlueContact hits on team 0. The weapon belongs to
    /// team 3, so no target is spared for being on its own team.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    public void A_handler_that_attacks_only_enemies_counts_the_selected_teams(int team, bool red, bool blue)
    {
        using var f = new CombatFixture();
        var target = f.AddFighter("Target", team, Vector2.Zero);
        var weapon = f.AddWeapon(3, new Vector2(-50f, 30f));
        weapon.Handler.DAMAGE = 0.5f;
        weapon.Handler.AttackOnlyEnnemy = true;
        weapon.Handler.RedContact = red;
        weapon.Handler.BlueContact = blue;
        f.Steps(1);

        CombatFixture.Touch(weapon, target.Torso);
        f.Steps(1);

        Assert.Equal(red || blue, target.Health.Hp < 1f);
    }

    /// <summary>
    /// The colour comes as four numbers, red, green, blue and alpha, because an attribute argument
    /// cannot be a Color.
    /// </summary>
    [Theory]
    [InlineData(0, 9, new[] { 0f, 1f, 1f, 1f })]
    [InlineData(1, 12, new[] { 1f, 1f, 0f, 1f })]
    [InlineData(2, 24, new[] { 0f, 1f, 0f, 1f })]
    [InlineData(3, 25, new[] { 1f, 0f, 1f, 1f })]
    public void The_burst_pushes_the_bodies_of_every_other_team_and_sits_on_the_held_weapon_layer(int team, int heldLayer, float[] colour)
    {
        using var f = new CombatFixture();
        var weapon = f.AddWeapon(team, Vector2.Zero);

        var mask = weapon.Handler.impact!.ColliderMask;
        int[] bodyLayers = { 8, 11, 22, 23 };
        // The layers are listed by team number, so the index t is the team: for team 2 the mask
        // must hold 8, 11 and 23 but not 22.
        for (var t = 0; t < 4; t++) Assert.Equal(t != team, mask.Contains(bodyLayers[t]));
        Assert.Equal(heldLayer, weapon.Handler.impact.Owner.Layer);
        Assert.Equal(new Color(colour[0], colour[1], colour[2], colour[3]), weapon.Handler.ls!.StartColor);
    }

    [Fact]
    public void Team_2s_burst_mask_includes_8_11_23_and_excludes_22_keeping_other_bits()
    {
        using var f = new CombatFixture();
        var weapon = f.AddWeapon(2, Vector2.Zero);

        // The mask passed in contains the team's own layer 22, which must go, and the unrelated
        // layer 5, which must stay.
        var mask = weapon.Handler.MaskEffect(LayerMask.Of(22, 5), 8, 11, 22, 23);

        Assert.Equal(LayerMask.Of(5, 8, 11, 23), mask);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), weapon.Handler.ls!.StartColor);
    }

    [Fact]
    public void A_team_outside_0_to_3_clears_the_four_body_layers_and_keeps_its_colour()
    {
        using var f = new CombatFixture();
        var weapon = f.AddWeapon(0, Vector2.Zero);
        var before = weapon.Handler.ls!.StartColor;
        // MaskEffect goes by teamEffect at the time of the call. As 7 matches no team, all four
        // body layers are taken out, layer 3 survives and the colour is left as it was.
        weapon.Handler.teamEffect = 7;

        var mask = weapon.Handler.MaskEffect(LayerMask.Of(8, 11, 22, 23, 3), 8, 11, 22, 23);

        Assert.Equal(LayerMask.Of(3), mask);
        Assert.Equal(before, weapon.Handler.ls.StartColor);
    }

    [Fact]
    public void The_burst_pushes_other_teams_bodies_away_and_leaves_its_own_team_alone()
    {
        using var f = new CombatFixture();
        var enemy = f.AddFighter("Enemy", 1, new Vector2(0.5f, 0f));
        var mate = f.AddFighter("Mate", 0, new Vector2(-0.5f, 0f));
        // The weapon itself stays far away, so the burst placed at the origin between the two
        // fighters is what moves them.
        var weapon = f.AddWeapon(0, new Vector2(-50f, 30f));
        var burst = weapon.Handler.collision!;
        burst.Transform.Position = Vector3.Zero;
        burst.SetActive(true);

        // The push acts on what touched it in the step before.
        f.Steps(2);

        Assert.True(enemy.Torso.Velocity.X > 0f);
        Assert.Equal(Vector2.Zero, mate.Torso.Velocity);
    }

    [Fact]
    public void A_burst_pushes_for_a_few_steps_shows_a_little_longer_and_pushes_again_when_restarted()
    {
        using var f = new CombatFixture();
        var burst = f.World.Instantiate(ImpactBurst.CreateTemplate());
        // The push is a child object with a shorter life than the burst: it goes off after
        // PushSteps while the burst stays visible until ShowSteps. Switching the burst on again
        // must bring the child back too.
        var push = burst.GetChild(0);

        f.Steps(ImpactBurst.PushSteps);
        Assert.False(push.ActiveSelf);
        Assert.True(burst.ActiveSelf);
        f.Steps(ImpactBurst.ShowSteps - ImpactBurst.PushSteps);
        Assert.False(burst.ActiveSelf);

        burst.SetActive(true);
        Assert.True(push.ActiveInHierarchy);
    }

    [Fact]
    public void A_burst_throws_pointed_sparks_that_streak_and_fade_out_rather_than_plain_dots()
    {
        using var f = new CombatFixture();
        var particles = f.World.Instantiate(ImpactBurst.CreateTemplate()).GetComponent<ParticleSystem>()!;
        Assert.NotEmpty(particles.Particles.ToArray());
        Assert.Contains(particles.ParticleSprite!.Parts, p => p.Kind == ShapeKind.Polygon && p.Points!.Length >= 8);
        Assert.True(particles.Trails.Enabled, "the sparks streak as they fly");

        // A burst's particles live a second until a hit sizes them.
        particles.Simulate(0.05f);
        Assert.All(particles.Particles.ToArray(), p => Assert.True(particles.ColorOf(p).A > 0.8f));
        // Simulated time adds up to 0.05 + 0.85 = 0.9 of the one-second life, so the sparks must
        // be almost faded by now.
        particles.Simulate(0.85f);
        Assert.All(particles.Particles.ToArray(), p => Assert.True(particles.ColorOf(p).A < 0.25f, $"alpha {particles.ColorOf(p).A} near the end of its life"));
    }

    [Fact]
    public void Handlers_that_borrow_the_fighters_impact_object_share_it_and_a_hit_restarts_it_at_the_contact()
    {
        using var f = new CombatFixture();
        var wielder = f.AddFighter("Wielder", 0, new Vector2(-30f, 0f));
        wielder.Control.ImpactDedic = f.World.Instantiate(ImpactBurst.CreateTemplate());
        var enemy = f.AddFighter("Enemy", 1, Vector2.Zero);
        var weapon = f.AddWeapon(0, new Vector2(-50f, 30f), wielder.Control);
        weapon.Handler.hineriteExplPlayer = true;
        // Both the fighter's ImpactDedic and hineriteExplPlayer have to be set before this call,
        // which makes the fighter's object the handler's own burst.
        weapon.Handler.ChangeExplosMask(wielder.Control);
        f.Steps(1);

        Assert.Same(wielder.Control.ImpactDedic, weapon.Handler.collision);
        Assert.False(weapon.Handler.collision!.ActiveSelf);
        CombatFixture.Touch(weapon, enemy.Hand);
        f.Steps(1);

        Assert.True(weapon.Handler.collision.ActiveSelf);
        Assert.Equal(weapon.Probe.Point, weapon.Handler.collision.Transform.Position2D);
        f.Steps(ImpactBurst.ShowSteps);
        Assert.False(weapon.Handler.collision.ActiveSelf);
    }

    /// <summary>
    /// When ChangeExplosMask finds no object to borrow it logs a warning and leaves the handler's
    /// collision null, so the code that handles a hit has to cope without a burst.
    /// </summary>
    [Fact]
    public void A_fighter_without_an_impact_object_is_logged_and_its_hits_still_damage()
    {
        using var f = new CombatFixture();
        var wielder = f.AddFighter("Wielder", 0, new Vector2(-30f, 0f));
        var enemy = f.AddFighter("Enemy", 1, Vector2.Zero);
        var weapon = f.AddWeapon(0, new Vector2(-50f, 30f), wielder.Control);
        weapon.Handler.hineriteExplPlayer = true;
        weapon.Handler.DAMAGE = 0.2f;
        weapon.Handler.ChangeExplosMask(wielder.Control);
        f.Steps(1);

        CombatFixture.Touch(weapon, enemy.Head);
        f.Steps(1);

        Assert.True(f.World.Log.Contains(LogLevel.Warning, "no burst object"));
        Assert.Null(weapon.Handler.collision);
        Assert.True(enemy.Health.Hp < 1f);
    }

    [Fact]
    public void A_hit_on_a_body_plays_a_hit_clip_of_the_weapons_set_at_half_volume()
    {
        using var f = new CombatFixture();
        var enemy = f.AddFighter("Enemy", 1, Vector2.Zero);
        var weapon = f.AddWeapon(0, new Vector2(-50f, 30f));
        weapon.Handler.Arme_Data = new ArmeObject
        {
            soundHit = new[] { CombatFixture.Clip("hit 1"), CombatFixture.Clip("hit 2") },
            soundClash = new[] { CombatFixture.Clip("clash") },
        };
        f.Steps(1);

        CombatFixture.Touch(weapon, enemy.Hand);
        f.Steps(1);

        var started = ((NullAudioBackend)f.World.Audio.Backend).Records.Where(r => r.Kind == AudioEventKind.Start).ToList();
        Assert.Equal(new[] { "hit 1" }, started.Select(r => r.Clip));
        Assert.Equal(0.5f, started[0].Volume, 4);
    }

    /// <summary>
    /// The first hit runs without a sound set given by the test, the second with an ArmeObject that
    /// has no clips filled in.
    /// </summary>
    [Fact]
    public void Missing_or_empty_sound_sets_leave_hits_silent_instead_of_failing()
    {
        using var f = new CombatFixture();
        var enemy = f.AddFighter("Enemy", 1, Vector2.Zero);
        var other = f.AddFighter("Other", 1, new Vector2(20f, 0f));
        var weapon = f.AddWeapon(0, new Vector2(-50f, 30f));
        weapon.Handler.DAMAGE = 0.1f;
        f.Steps(1);

        CombatFixture.Touch(weapon, enemy.Head);
        f.Steps(1);
        weapon.Handler.Arme_Data = new ArmeObject();
        CombatFixture.Withdraw(weapon);
        // Ten steps and the one below make 11, the first at which a hit counts in full again; the
        // countdown of 10 at the end confirms that it did.
        f.Steps(10);
        CombatFixture.Touch(weapon, other.Hand);
        f.Steps(1);

        Assert.True(enemy.Health.Hp < 1f);
        Assert.True(other.Health.Hp < 1f);
        Assert.Equal(10, weapon.Handler.TimeReCollision);
    }

    /// <summary>
    /// Over 300 seeded draws from three clips only the first two turn up. One clip is the exception
    /// to leaving out the last, and an empty or null set gives null rather than an error.
    /// </summary>
    [Fact]
    public void A_sound_set_never_plays_its_last_clip_and_a_single_clip_always_plays()
    {
        var random = new GameRandom(3);
        var clips = new[] { CombatFixture.Clip("a"), CombatFixture.Clip("b"), CombatFixture.Clip("c") };
        var seen = new HashSet<AudioClip>();
        for (var i = 0; i < 300; i++) seen.Add(EffectSounds.PickFromSet(random, clips)!);

        Assert.Equal(new[] { clips[0], clips[1] }.ToHashSet(), seen);
        Assert.Same(clips[0], EffectSounds.PickFromSet(random, new[] { clips[0] }));
        Assert.Null(EffectSounds.PickFromSet(random, Array.Empty<AudioClip>()));
        Assert.Null(EffectSounds.PickFromSet(random, null));
    }

    /// <summary>
    /// Hits one part and returns how much its velocity and the torso's change in the step after the
    /// hit. The three body factors are set alike, so the same helper serves every tag.
    /// </summary>
    private static Measured HitAndMeasure(string tag, float factor)
    {
        using var f = new CombatFixture();
        var enemy = f.AddFighter("Enemy", 1, Vector2.Zero);
        var weapon = f.AddWeapon(0, new Vector2(-50f, 30f));
        weapon.Handler.chocpowerSmallMember = factor;
        weapon.Handler.chocpowerMember = factor;
        weapon.Handler.chocpowerTete = factor;
        f.Steps(1);

        var part = enemy.Part(tag);
        CombatFixture.Touch(weapon, part, new Vector2(-12f, 1f));
        f.Steps(1);
        // The weapon is taken away before the extra step, so that no further contact mixes with
        // the push being measured.
        CombatFixture.Withdraw(weapon);
        var probe = weapon.Probe;
        var measured = new Measured(probe.Point, probe.OwnPosition, probe.OwnSquaredSpeed, 0f, part.Velocity, enemy.Torso.Velocity);
        f.Steps(1);
        // Until here the record holds the velocities right after the hit; they are now replaced by
        // the difference to the velocities one step later.
        return measured with { PartVelocity = part.Velocity - measured.PartVelocity, TorsoVelocity = enemy.Torso.Velocity - measured.TorsoVelocity };
    }

    /// <summary>
    /// Does for a clash what HitAndMeasure does for a body hit. The other weapon's velocity takes
    /// the part's place, the torso stays at zero, and the wielder's arm stun is read straight after
    /// the clash.
    /// </summary>
    private static Measured ClashAndMeasure(float factor)
    {
        using var f = new CombatFixture();
        var wielder = f.AddFighter("Wielder", 0, new Vector2(-30f, 0f));
        var weapon = f.AddWeapon(0, new Vector2(-50f, 30f), wielder.Control, mass: 50f);
        weapon.Handler.chocpowerWeapon = factor;
        var other = f.AddWeapon(1, new Vector2(0f, 0f));
        f.Steps(1);

        weapon.Body.Teleport(new Vector2(-1.5f, 0.05f), 0f);
        // A speed of 30 is 900 squared, which leaves room above the 700 that the calling test
        // demands for full power.
        weapon.Body.Velocity = new Vector2(30f, 0f);
        f.Steps(1);
        CombatFixture.Withdraw(weapon);
        var probe = weapon.Probe;
        var measured = new Measured(probe.Point, probe.OwnPosition, probe.OwnSquaredSpeed, wielder.Control.stunBras, other.Body.Velocity, Vector2.Zero);
        f.Steps(1);
        return measured with { PartVelocity = other.Body.Velocity - measured.PartVelocity };
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        // The tolerance is 0.001 plus a thousandth of the expected length, so large pushes get
        // more room: an expected 4.8 may be off by just under 0.006.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f + 1e-3f * expected.Length(), $"expected {expected}, got {actual}");
    }

    /// <summary>What a hit looked like, and the change of the touched part's (and torso's) velocity in the step after it.</summary>
    private sealed record Measured(Vector2 Point, Vector2 HandlerPosition, float SquaredSpeed, float ArmStun, Vector2 PartVelocity, Vector2 TorsoVelocity);
}
