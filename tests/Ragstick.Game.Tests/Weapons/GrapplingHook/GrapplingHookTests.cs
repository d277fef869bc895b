/*
 * Checks the grappling hook from its throw to its stowing. A flick sends the hook out; touching
 * something it can hold makes it draw the hand for a set number of steps, after which it flies
 * back and is stowed, and stowing ends the launcher's cooldown. Some tests let the hook fly into a
 * real wall, while others call Touched directly with an object placed out of its way. The state is
 * followed through isGrab, true while the hook is stowed, Contact, true while it holds, and
 * BGrabReturn, which ends the pull.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.GrapplingHook;

namespace Ragstick.Game.Tests.Weapons.GrapplingHook;

public class GrapplingHookTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// The launcher goes in the second hand, which is why the tests watch mainsR[1] for the pull.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, GrappinCont Launcher, GrappinShot Hook) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Climber", 0, Vector2.Zero);
        var launcher = w.Arm<GrappinCont>(f, GrappinTemplate.Build(w.Sprites), BodySlots.SecondHand);
        return (w, f, launcher, (GrappinShot)launcher.LaunchGrappin!);
    }

    /// <summary>
    /// Makes a box 1 wide and 8 high whose tag, layer and optional endgame component decide how the
    /// hook treats it.
    /// </summary>
    private static SceneObject Thing(ArmedWorld w, string tag, int layer, Vector2 at, bool lethal = false)
    {
        var thing = w.World.CreateObject("Thing");
        thing.Tag = tag;
        thing.Layer = layer;
        thing.Transform.Position = new Vector3(at, 0f);
        thing.AddComponent(new BoxCollider { Size = new Vector2(1f, 8f) });
        if (lethal) thing.AddComponent<endgame>();
        return thing;
    }

    [Fact]
    public void Thrown_at_a_wall_it_holds_draws_the_hand_for_30_steps_flies_back_and_is_stowed_ending_the_cooldown()
    {
        var (w, f, launcher, hook) = Armed();
        using var _ = w;
        Thing(w, Tags.Ground, PhysicsLayers.Map, new Vector2(16f, 0f)); // far enough for the rope to stay long through the pull
        w.PastStartDelay();
        var hand = f.Pilot.mainsR[1];
        var start = hand.Position;
        f.Flick(w, Right);
        Assert.False(hook.isGrab);
        Assert.True(launcher.TimeAbilityActive > 0);
        var steps = 0;
        while (!hook.Contact && steps++ < 60) w.Steps(1);
        // The wait above is capped at 60 steps, so a hook that misses ends here with a message and
        // not in an endless loop.
        Assert.True(hook.Contact, "the hook never held on the wall");
        Assert.Equal(TeamLayers.HeldWeapon(0), hook.Owner.Layer);
        var pulled = 0;
        // Counts the steps from the hold until the hook turns back. Losing contact ends the loop
        // too, so a pull cut short shows up as a count below 30.
        while (!hook.BGrabReturn && hook.Contact)
        {
            w.Steps(1);
            pulled++;
        }
        Assert.Equal(30, pulled);
        Assert.True(hand.Position.X > start.X + 1f, $"the hand was not drawn: {start} to {hand.Position}");
        steps = 0;
        while (!hook.isGrab && steps++ < 200) w.Steps(1);
        Assert.True(hook.isGrab, "the hook never came back");
        // Not compared with exactly 0, because the timer may still be counted down in the step of
        // the stow.
        Assert.True(launcher.TimeAbilityActive <= 0, "a stow ends the cooldown");
        Assert.Equal(TeamLayers.LaunchedWeapon(0), hook.Owner.Layer);
        // Stowed, the hook has swapped its colliders: the shooting one is off and the static one
        // is on.
        Assert.False(hook.colGrabShoot!.Enabled);
        Assert.True(hook.colGrabStatic!.Enabled);
    }

    /// <summary>
    /// The columns are tag, layer, lethal, then whether the hook holds, for how many steps it
    /// pulls, and whether it is stowed. A weapon is pulled for 10 steps, the other things held for
    /// 30. Without a tag the layer decides: of the three tried, only Movable is held. A row with
    /// neither hold nor stow means the hook flies on.
    /// </summary>
    [Theory]
    [InlineData(Tags.Ground, PhysicsLayers.Map, false, true, 30, false)]
    [InlineData(Tags.Obstacle, PhysicsLayers.Default, false, true, 30, false)]
    [InlineData(Tags.Weapon, 12, false, true, 10, false)]
    [InlineData(Tags.Limb, 11, false, true, 30, false)] // a fighter of team 1
    [InlineData(Tags.LooseObject, PhysicsLayers.Movable, false, true, 30, false)]
    [InlineData(Tags.Ground, PhysicsLayers.Hazard, false, false, 0, true)] // the hazard layer: never held, stowed
    [InlineData(Tags.NonStick, PhysicsLayers.Map, false, false, 0, true)] // a non-stick surface: stowed at once
    [InlineData(Tags.Ground, PhysicsLayers.Map, true, false, 0, false)] // a lethal surface: never held
    [InlineData("", PhysicsLayers.Default, false, false, 0, false)]
    [InlineData("", PhysicsLayers.Map, false, false, 0, false)] // an untagged fixed map object: flies on
    [InlineData("", PhysicsLayers.Movable, false, true, 30, false)]
    public void What_the_hook_holds_on_to_and_what_stows_it(string tag, int layer, bool lethal, bool holds, int pullSteps, bool stowed)
    {
        var (w, f, launcher, hook) = Armed();
        using var _ = w;
        // At a height of 30 the box is far from the flight to the right, so the hook meets it only
        // through the direct call to Touched.
        var thing = Thing(w, tag, layer, new Vector2(0f, 30f), lethal);
        w.PastStartDelay();
        f.Flick(w, Right);
        hook.Touched(thing);
        Assert.Equal(holds, hook.Contact);
        // No step runs between the touch and this check, so the full pull time is still there.
        if (holds) Assert.Equal(pullSteps, hook.timeReturnGrab);
        Assert.Equal(stowed, hook.isGrab);
        if (stowed) Assert.Equal(0, launcher.TimeAbilityActive);
    }

    [Fact]
    public void A_second_hold_is_ignored_and_a_flick_while_the_hook_is_out_throws_nothing()
    {
        var (w, f, launcher, hook) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Flick(w, Right);
        hook.rbShotGrappin!.Teleport(new Vector2(8f, 0f), 0f); // a long rope, so the pull runs its time
        hook.Touched(Thing(w, Tags.Ground, PhysicsLayers.Map, new Vector2(0f, 30f)));
        w.Steps(5);
        // Had this second touch counted, the weapon would have reset the pull to 10 steps. Instead
        // 25 of the first 30 remain.
        hook.Touched(Thing(w, Tags.Weapon, 12, new Vector2(0f, -30f)));
        Assert.Equal(30 - 5, hook.timeReturnGrab);
        var at = hook.rbShotGrappin!.Position;
        // With the cooldown cleared, the hook being out is the one thing left to stop a new throw.
        launcher.TimeAbilityActive = 0;
        f.Flick(w, new Vector2(-1f, 0f));
        Assert.True(hook.Contact);
        Assert.InRange((hook.rbShotGrappin.Position - at).Length(), 0f, 0.5f);
    }

    [Fact]
    public void A_hook_that_holds_nothing_is_stowed_in_the_60th_step_of_its_flight()
    {
        var (w, f, launcher, hook) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Flick(w, Right); // the flick's last step is the throw's
        // Counting begins after the step of the throw, and the loop runs at least one step. The
        // cap of 100 ends the test if the hook is never stowed.
        var flying = 0;
        do
        {
            w.Steps(1);
            flying++;
        } while (!hook.isGrab && flying < 100);
        Assert.Equal(60, flying);
        Assert.InRange(launcher.TimeAbilityActive, -1, 0); // the stow ended the cooldown in this step
    }

    [Fact]
    public void When_its_fighter_dies_with_the_hook_out_the_hook_is_stowed_and_the_hand_no_longer_drawn()
    {
        var (w, f, launcher, hook) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Flick(w, Right);
        hook.Touched(Thing(w, Tags.Ground, PhysicsLayers.Map, new Vector2(0f, 30f)));
        launcher.Enabled = false; // as a death does
        // The stow is checked after one step, not right after the launcher is switched off.
        w.Steps(1);
        Assert.True(hook.isGrab);
        Assert.False(hook.Contact);
        var hand = f.Pilot.mainsR[1].Position;
        w.Steps(20);
        // The positions are compared exactly, so even a faint leftover pull over the 20 steps
        // would fail.
        Assert.Equal(hand, f.Pilot.mainsR[1].Position);
    }
}
