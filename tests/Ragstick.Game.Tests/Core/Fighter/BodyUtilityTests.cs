/*
 * Tests the components through what a match would show: layers, enabled flags, velocities and
 * poses. Most tests place loose balls apart and bring them together with Touch or Teleport, so
 * that a contact happens only when the test wants it. PassingPart and RegroupedFighter wire the
 * larger rigs and run a few steps before the test acts. One test uses a complete fighter instead,
 * to show that the components also work as FighterBodyParts attaches them.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>
/// The small components on a fighter's parts, on loose bodies in a weightless world with the game's layers:
/// passing through fighters, the balance knock of a weapon hit, the pull back on screen, the return to the
/// place of activation and the growth pick-up.
/// </summary>
public sealed class BodyUtilityTests : IDisposable
{
    private readonly ContactWorld w = new(WorldSettings.Weightless());

    public void Dispose() => w.Dispose();

    /// <summary>A part of team 0 that passes through; its balance controllers are off, so their knocks stay as given.</summary>
    private (Body Part, TraverseCol Pass, Equilibre[] Balance) PassingPart(bool aiPart = false)
    {
        var part = w.Ball("Chest", PhysicsLayers.BodyLayer(0), Vector2.Zero);
        // One controller sits on the part itself and one on a separate object, so a knock seen on
        // both must have gone through the equil1 and equil2 references.
        var balance = new[] { part.Owner.AddComponent<Equilibre>(), w.World.CreateObject("Hips").AddComponent<Equilibre>() };
        foreach (var b in balance) b.Enabled = false;
        var pass = part.Owner.AddComponent(new TraverseCol { equil1 = balance[0], equil2 = balance[1], AiPart = aiPart });
        w.Steps(3);
        return (part, pass, balance);
    }

    [Fact]
    public void Three_bumps_into_another_fighter_keep_the_part_solid_and_the_fourth_lets_it_pass_for_80_steps()
    {
        var (part, pass, _) = PassingPart();
        w.FourthBumpPassesFor80Steps(part, w.Ball("Enemy", PhysicsLayers.BodyLayer(1), new Vector2(20f, 0f)), pass);
    }

    [Fact]
    public void Two_fighters_parts_bumping_each_other_count_every_bump_alike_whichever_was_made_first()
    {
        var (first, firstPass, _) = PassingPart();
        var second = w.Ball("Enemy", PhysicsLayers.BodyLayer(1), new Vector2(20f, 0f));
        // Made without balance controllers or other settings: bumps must count on such a part too.
        var secondPass = second.Owner.AddComponent(new TraverseCol());
        w.Steps(3);

        for (var i = 0; i < 4; i++) w.Touch(first, second);

        // The fourth bump reaches the count of both: neither part may hide its switch from the other's handler.
        Assert.True(firstPass.Enabled && secondPass.Enabled);
        Assert.Equal([PhysicsLayers.OutOfReach, PhysicsLayers.OutOfReach], new[] { first.Owner.Layer, second.Owner.Layer });
    }

    [Fact]
    public void A_computer_fighters_part_stays_passing_through_when_the_count_runs_out()
    {
        var (part, pass, _) = PassingPart(aiPart: true);
        var other = w.Ball("Enemy", PhysicsLayers.BodyLayer(2), new Vector2(20f, 0f));
        // Four bumps are what it takes to make the part pass through.
        for (var i = 0; i < 4; i++) w.Touch(part, other);

        // Longer than the 80 steps after which an ordinary part turns solid again.
        w.Steps(100);

        // The component has switched itself off while the part is still on the out-of-reach layer,
        // so nothing here brings it back.
        Assert.False(pass.Enabled);
        Assert.Equal(PhysicsLayers.OutOfReach, part.Owner.Layer);
    }

    /// <summary>
    /// The knock is the speed squared over 29, plus 136, held to 340. Speed 30 gives 31.03 + 136 =
    /// 167.03; speed 100 would give 480.8 and is cut to 340. Even a touch without speed knocks by
    /// 136.
    /// </summary>
    [Theory]
    [InlineData(0f, 136f)]
    [InlineData(30f, 900f / 29f + 136f)]
    [InlineData(100f, 340f)]
    public void A_weapon_hit_knocks_both_balance_controllers_by_its_speed(float speed, float knock)
    {
        var (part, pass, balance) = PassingPart();
        var weapon = w.Ball("Blade", PhysicsLayers.HeldLayer(1), new Vector2(20f, 0f));
        weapon.Owner.Tag = Tags.Weapon;

        w.Touch(part, weapon, speed);

        Assert.All(balance, b => Assert.Equal(knock, b.stun, 2));
        Assert.Equal(0, pass.invincib);
    }

    /// <summary>
    /// Regroup plays two roles here. The one on the body has the body and the point to pull
    /// towards, and does the pulling; the one on the child picture refers to it and switches it on
    /// or off as the picture leaves or enters the view.
    /// </summary>
    private (Regroup Watcher, Regroup Puller, Body Pulled) RegroupedFighter(bool gravity, bool twoPlayerSurvival)
    {
        w.Manager.Gravity = gravity;
        w.Manager.TwoPlayerSurvival = twoPlayerSurvival;
        var camera = w.World.CreateObject("MainCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 5f;
        var anchor = w.World.CreateObject("Centre");

        var pulled = w.Ball("Chest", PhysicsLayers.BodyLayer(0), Vector2.Zero);
        pulled.Mass = 2f;
        var puller = pulled.Owner.AddComponent(new Regroup { corps = pulled, dirAttir = anchor.Transform });
        var picture = w.World.CreateObject("Picture", pulled.Owner);
        picture.AddComponent(new SpriteRenderer { Sprite = w.World.Graphics.Sprites.Get("Square") });
        var watcher = picture.AddComponent(new Regroup { RegroupScript = puller });
        w.Steps(2);
        return (watcher, puller, pulled);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Off_screen_in_a_weightless_or_two_player_survival_match_the_fighter_is_pulled_back_40_a_step(
        bool gravity, bool twoPlayerSurvival, bool pulls)
    {
        var (_, puller, pulled) = RegroupedFighter(gravity, twoPlayerSurvival);
        // After the rig's first steps the fighter is in view, so the pull must already be off.
        Assert.False(puller.Enabled);

        // At (30, 40) the body is 50 units from the centre, which makes the way back an easy
        // (-0.6, -0.8).
        pulled.Teleport(new Vector2(30f, 40f), 0f);
        pulled.Velocity = Vector2.Zero;
        w.Steps(1);
        Assert.Equal(pulls, puller.Enabled);
        // Measured only after the step that switches the pull on, so exactly five steps of pull
        // count: 5 times 20 along the way back is (-60, -80).
        var before = pulled.Velocity;
        w.Steps(5);

        // 40 impulse units a step on 2 kg: 20 units of speed a step, along the way back (0.6, 0.8) to the centre.
        var gained = pulled.Velocity - before;
        var expected = pulls ? new Vector2(-0.6f, -0.8f) * 20f * 5f : Vector2.Zero;
        Assert.Equal(expected.X, gained.X, 1);
        Assert.Equal(expected.Y, gained.Y, 1);
    }

    [Fact]
    public void Back_on_screen_the_pull_stops()
    {
        var (_, puller, pulled) = RegroupedFighter(gravity: false, twoPlayerSurvival: false);
        pulled.Teleport(new Vector2(30f, 0f), 0f);
        w.Steps(2);
        Assert.True(puller.Enabled);

        pulled.Teleport(Vector2.Zero, 0f);
        // Clears the speed gained off screen; whatever the body has at the end would come from a
        // pull that went on.
        pulled.Velocity = Vector2.Zero;
        w.Steps(2);

        Assert.False(puller.Enabled);
        w.Steps(3);
        Assert.True(pulled.Velocity.Length() < 1e-3f);
    }

    [Fact]
    public void A_pull_point_on_the_body_itself_gives_no_pull()
    {
        var anchor = w.World.CreateObject("Here");
        var pulled = w.Ball("Chest", PhysicsLayers.BodyLayer(0), Vector2.Zero);
        // The anchor rides on the body, so the vector between them has no length and no direction.
        // Normalising it would give NaN, which would fail the comparison below.
        anchor.SetParent(pulled.Owner, keepWorldPose: false);
        pulled.Owner.AddComponent(new Regroup { corps = pulled, dirAttir = anchor.Transform });

        w.Steps(10);

        Assert.Equal(Vector2.Zero, pulled.Velocity);
    }

    [Fact]
    public void A_fighter_that_leaves_the_screen_of_a_weightless_match_is_pulled_back_and_a_weapon_on_any_part_knocks_its_balance()
    {
        w.Manager.Gravity = false;
        var camera = w.World.CreateObject("MainCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 2f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 5f;
        var template = FighterTemplate.Build(w.World.Graphics.Sprites, w.World.Audio.Clips);
        // Attached to the template before it is instantiated, so the test covers the components on
        // a copy, as a match would use them.
        FighterBodyParts.Attach(template, camera.Transform);
        var fighter = new Support.Fighter(w.World.Instantiate(template, new Vector3(0f, 0f, 0f), 0f));
        w.Steps(5);

        // Moving the bodies by one shared offset keeps the joints in shape, so the later speed
        // comes from the pull and not from joints snapping together.
        foreach (var body in fighter.Root.GetComponentsInChildren<Body>())
            body.Teleport(body.Position + new Vector2(40f, 0f), body.Rotation);
        w.Steps(30);
        Assert.True(fighter.Chest.Velocity.X < -5f, $"the chest moves at {fighter.Chest.Velocity} off screen");

        var weapon = w.Ball("Blade", PhysicsLayers.HeldLayer(1), new Vector2(-20f, 0f));
        weapon.Owner.Tag = Tags.Weapon;
        // The foot is far from the balance controllers, so the blow has to be passed on from the
        // part that was hit.
        var foot = fighter.Direction.PiedsR[0];
        var before = fighter.Direction.corps.Select(e => e.stun).ToArray();
        weapon.Teleport(foot.Position, 0f);
        w.Steps(1);
        // The margin of 100 leaves room for decay: the smallest knock of 136 is still 122.7 after
        // one step.
        Assert.All(fighter.Direction.corps.Zip(before), p => Assert.True(p.First.stun > p.Second + 100f, $"the balance knock is {p.First.stun}"));
    }

    [Fact]
    public void Switched_off_an_object_goes_back_to_where_it_was_last_switched_on()
    {
        var o = w.World.CreateObject("Crate");
        o.Transform.SetPose(new Vector3(1f, 2f, 3f), 30f);
        // Added while the crate is at its first pose, which becomes the pose to return to; the
        // move on the next line must not change it.
        var correction = o.AddComponent<DistanceCorrection>();
        o.Transform.SetPose(new Vector3(5f, 6f, 3f), 90f);

        correction.Enabled = false;
        // Only x and y come back; z becomes 0 although the crate stood at 3.
        Assert.Equal(new Vector3(1f, 2f, 0f), o.Transform.Position);
        Assert.Equal(30f, o.Transform.Rotation, 4);

        o.Transform.SetPose(new Vector3(-4f, 0f, 0f), 10f);
        correction.Enabled = true;
        o.Transform.SetPose(new Vector3(7f, 7f, 0f), 50f);
        // Switching the whole object off must have the same effect as disabling the component, now
        // with the pose held when it was enabled again.
        o.SetActive(false);
        Assert.Equal(new Vector3(-4f, 0f, 0f), o.Transform.Position);
        Assert.Equal(10f, o.Transform.Rotation, 4);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(11, true)]
    [InlineData(8, false)]
    [InlineData(12, false)]
    public void The_pick_up_makes_the_first_fighter_that_reaches_it_wider_and_taller_once(int layer, bool takes)
    {
        var pickUp = w.World.CreateObject("PickUp");
        pickUp.Transform.Position = new Vector3(5f, 0f, 0f);
        pickUp.AddComponent(new CircleCollider { Radius = 0.5f, IsTrigger = true });
        var growth = pickUp.AddComponent<ColideResetJump>();

        SceneObject Fighter(string name, Vector2 at)
        {
            var root = w.World.CreateObject(name);
            w.Ball("Hand", layer, at, parent: root);
            // The uneven z scale shows that growth changes width and height only. The head never
            // reaches the pick-up itself, so its growth shows that one touch affects the rest of
            // the fighter.
            w.Ball("Head", layer, at + new Vector2(0f, 3f), parent: root).Transform.LocalScale = new Vector3(1f, 1f, 2f);
            return root;
        }
        var first = Fighter("First", new Vector2(0f, 0f));
        var second = Fighter("Second", new Vector2(0f, -3f));
        w.Steps(1);

        var hand = first.FindChild("Hand")!.GetComponent<Body>()!;
        hand.Velocity = new Vector2(10f, 0f);
        w.Steps(40);
        var otherHand = second.FindChild("Hand")!.GetComponent<Body>()!;
        // Put on the very spot after the first fighter has been there: a used pick-up must not
        // work again.
        otherHand.Teleport(new Vector2(5f, 0f), 0f);
        w.Steps(2);

        var grown = takes ? 1.3f : 1f;
        Assert.Equal(new Vector3(grown, grown, 1f), first.FindChild("Hand")!.Transform.LocalScale);
        Assert.Equal(new Vector3(grown, grown, 2f), first.FindChild("Head")!.Transform.LocalScale);
        Assert.Equal(Vector3.One, second.FindChild("Hand")!.Transform.LocalScale);
        Assert.Equal(!takes, pickUp.ActiveSelf);
        // Stickman holds the object that touched the pick-up, the hand, and not the fighter's
        // root.
        Assert.Equal(takes ? first.FindChild("Hand") : null, growth.Stickman);
    }
}
