/*
 * Tests the bow and its arrows in a WeaponWorld through the nested Armed, which spawns an archer
 * and notes the step in which each arrow and explosion appears. The first two tests work the
 * fighter's stick and check the rhythm of the arrows; the others take an arrow straight from the
 * pool and follow it to its end. Time has to pass through Armed.Steps, because stepping the world
 * directly would leave the noted step numbers behind.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Bow;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Tests.Online.Weapons.Bow;

/// <summary>The online bow and its pooled arrows on the host: the charged shots, the multi-shot, and how an arrow ends.</summary>
public sealed class BowTests
{
    /// <summary>
    /// Owns the world and disposes it, so each test holds it in a using.
    /// </summary>
    private sealed class Armed : IDisposable
    {
        public Armed()
        {
            World = new WeaponWorld();
            Fighter = World.Spawn(0, Vector2.Zero, World.Weapons.ToList().FindIndex(w => w.Type == NetworkWeaponType.Bow));
            Bow = Assert.IsType<NetworkWeaponBow>(Fighter.Weapon);
            // Listens to spawns instead of searching the world afterwards, so arrows and blasts
            // that are already gone still count.
            World.World.Net.ObjectSpawned += o =>
            {
                if (o.GetComponent<NetworkArrow>() is { } arrow) Arrows.Add((Step, arrow));
                if (o.GetComponent<NetworkExplosion>() != null) Blasts.Add(Step);
            };
        }

        public WeaponWorld World { get; }
        public NetworkPlayerController Fighter { get; }
        public NetworkWeaponBow Bow { get; }
        public List<(int Step, NetworkArrow Arrow)> Arrows { get; } = [];
        public List<int> Blasts { get; } = [];
        public int Step { get; private set; }

        public void Steps(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Raised before the world moves, so that a spawn during the step is noted under
                // that step's own number.
                Step++;
                World.Steps(1);
            }
        }

        /// <summary>
        /// Steps between neighbouring arrows: spawns in 100, 150 and 200 give 50 and 50, and fewer
        /// than two arrows give nothing.
        /// </summary>
        public int[] Gaps => [.. Arrows.Zip(Arrows.Skip(1), (x, y) => y.Step - x.Step)];

        /// <summary>
        /// Takes an arrow from the pool without a shot from the bow. It must be spawned and
        /// initialised before it is fired. Fire takes an impulse, so the wanted velocity is
        /// multiplied by the mass, and without gravity the arrow flies straight.
        /// </summary>
        public NetworkArrow LooseArrow(Vector2 at, Vector2 velocity)
        {
            var pool = World.World.Singletons.Get<NetworkObjectPool>()!;
            var o = pool.GetNetworkObject(World.World.Net.TemplateFor(NetworkBowTemplate.ArrowKey), new Vector3(at, 0f), -90f);
            Assert.True(o.Spawn());
            var arrow = o.GetComponent<NetworkArrow>()!;
            arrow.Init(0, null);
            arrow.Rb!.GravityScale = 0f;
            arrow.Fire(new Vector3(velocity * arrow.Rb.Mass, 0f));
            return arrow;
        }

        /// <summary>
        /// Stands in for whatever the arrow meets, told apart only by tag and layer. Its near face
        /// is at 3 - 0.25 = 2.75, which an arrow at 20 units a second, 0.4 a step, reaches in about
        /// 7 steps.
        /// </summary>
        public Body Wall(string tag, int layer)
        {
            var o = World.World.CreateObject(tag);
            (o.Layer, o.Tag) = (layer, tag);
            o.Transform.Position = new Vector3(3f, 0f, 0f);
            var body = o.AddComponent(new Body { BodyType = BodyType.Static });
            o.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 3f) });
            return body;
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Holding_the_stick_shoots_an_arrow_against_it_each_time_the_counter_reaches_50()
    {
        using var a = new Armed();
        a.World.OpenRound();
        // The stick stays held for the whole run, so the shooting starts again by itself after
        // each activation.
        WeaponWorld.Stick(a.Fighter, 0.25f, 0f);
        a.Steps(320);

        Assert.True(a.Arrows.Count >= 4, $"{a.Arrows.Count} arrows");
        Assert.True(a.Arrows[0].Step >= 100, $"the first arrow left in step {a.Arrows[0].Step}, within the start delay");
        // Within one activation of the shooting (150 steps), arrows 50 steps apart.
        Assert.All(a.Gaps.Take(2), gap => Assert.Equal(50, gap));
        Assert.All(a.Arrows, x => Assert.Equal(0, x.Arrow.Team));
    }

    [Fact]
    public void The_multi_shot_sends_an_arrow_every_16_steps_up_to_its_arrow_count_with_the_fighters_feet_off_and_back_after()
    {
        using var a = new Armed();
        a.World.OpenRound();
        // Waits out the start delay, so that the short touch below is not lost in it.
        a.Steps(100);
        a.Bow.FastShots!.ArrowCount = 5;
        // A touch of a single step followed by the release is what starts the multi-shot; holding
        // on would give the charged shots.
        WeaponWorld.Stick(a.Fighter, 0.25f, 0.05f);
        a.Steps(1);
        WeaponWorld.Stick(a.Fighter, 0f, 0f, touching: false);
        var released = a.Step;
        a.Steps(1);
        Assert.True(a.Bow.Multishot);
        Assert.All(a.Fighter.Movement!.Feet, f => Assert.False(f.Enabled));
        // Five arrows 16 steps apart need 64 steps from first to last, so the volley has time to
        // finish and a sixth arrow would be noticed.
        a.Steps(170);

        var volley = a.Arrows.Where(x => x.Step > released).ToArray();
        Assert.Equal(5, volley.Length);
        // 15 steps give 15 / 0.3 = 49.999996 in single precision, short of 50: the 16th fires.
        Assert.All(volley.Zip(volley.Skip(1), (x, y) => y.Step - x.Step), gap => Assert.Equal(16, gap));
        Assert.False(a.Bow.Multishot);
        Assert.All(a.Fighter.Movement.Feet, f => Assert.True(f.Enabled));
        Assert.Equal(1.5f, a.Bow.Knockback);
    }

    public static TheoryData<string, string, int, bool, int> Contacts => new()
    {
        // What the arrow meets (its tag, its layer), whether it ends soon after a weapon, and the steps from contact to its blast.
        { "a limb", Tags.Limb, 11, false, 9 },
        { "a head", Tags.Head, 11, false, 9 },
        { "a weapon", Tags.Weapon, 12, false, 11 },
        { "a weapon, ending soon after", Tags.Weapon, 12, true, 4 },
        { "the ground", Tags.Ground, PhysicsLayers.Map, false, 2 },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void An_arrow_explodes_9_steps_after_sticking_in_a_fighter_11_after_a_weapon_4_when_it_ends_soon_and_2_on_scenery(string what, string tag, int layer, bool destroyOnHit, int steps)
    {
        using var a = new Armed();
        a.World.Match.BulletCollidesWall = true;
        a.World.OpenRound();
        var wall = a.Wall(tag, layer);
        var arrow = a.LooseArrow(Vector2.Zero, new Vector2(20f, 0f));
        arrow.DestroyOnHit = destroyOnHit;

        // -1 stands for no contact yet; the loop keeps the first step after which the hit
        // countdown runs.
        var touched = -1;
        // The limit of 60 ends the loop if the arrow misses, well before its life of 120 steps is
        // over.
        while (arrow.IsSpawned && a.Step < 60)
        {
            a.Steps(1);
            if (touched < 0 && arrow.HitCountdown > 0) touched = a.Step;
        }
        Assert.True(touched > 0, $"the arrow never touched {what}");
        // Also demands exactly one blast. A limb touched in step 8 must give it in step 17.
        Assert.Equal(touched + steps, Assert.Single(a.Blasts));
        // Only a limb or a head holds the arrow; on a weapon or the ground it explodes without
        // sticking.
        Assert.Equal(tag is Tags.Limb or Tags.Head, arrow.IsStuck);
        // A part that held an arrow gets its drag back once the arrow has gone.
        if (arrow.IsStuck) Assert.Equal(0.05f, wall.Drag);
    }

    [Fact]
    public void An_arrow_that_meets_nothing_goes_silently_at_the_end_of_its_life()
    {
        using var a = new Armed();
        a.World.OpenRound();
        var arrow = a.LooseArrow(Vector2.Zero, new Vector2(20f, 0f));
        var start = a.Step;
        while (arrow.IsSpawned && a.Step < start + 300) a.Steps(1);
        // The life is exactly 120 steps; the 300 in the loop only keeps a lasting arrow from
        // hanging the test.
        Assert.Equal(120, a.Step - start);
        Assert.Empty(a.Blasts);
    }
}
