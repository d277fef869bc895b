/*
 * Tests the two-stick saw: who steers it, how a flick of the stick becomes a dash, and what the
 * dash changes on the saw and its wielder. Dash brings a fighter past the start delay and into a
 * dash, and one countdown, Cooldown, then times everything: the dash lasts until it reaches 135
 * and the saw is ready again at 0. Contacts are staged by teleporting the saw's body against a
 * wall made by Wall and running one step.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Input;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.TwoStick;

namespace Ragstick.Game.Tests.Weapons.TwoStick;

public class SawTests
{
    /// <summary>
    /// By default a computer second player on team 1. The saw is given while the world is current,
    /// and that scope closes before the return; the caller disposes the world.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, SCi Saw) Armed(bool second = true, int type = SlotTypes.ComputerMedium, RightJoystick? joystick = null, int team = 1)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter(MatchSceneName(1), team, Vector2.Zero);
        f.Pilot.Type = type;
        SCi saw;
        using (w.World.MakeCurrent()) saw = TwoStickWeapons.GiveSaw(w.World, f.Pilot, second, joystick)!;
        return (w, f, saw);
    }

    private static string MatchSceneName(int slot) => MatchScene.FighterName(slot);

    private static RightJoystick Joystick(ArmedWorld w)
    {
        var stick = w.World.CreateObject("Right stick").AddComponent<RightJoystick>();
        stick.Enabled = false; // a bare stick: the test writes its output
        return stick;
    }

    /// <summary>Past the start delay, the stick out along <paramref name="aim"/> for a step, then let go: the dash starts.</summary>
    private static void Dash(ArmedWorld w, ArmedFighter f, Vector2 aim)
    {
        w.Steps(100 + 1);
        f.Hold(aim);
        w.Steps(2);
        f.Release();
        w.Steps(1);
    }

    /// <summary>
    /// A human's steering is scaled to length 1: (0.03, 0.04) is 0.05 long and gives (0.6, 0.8).
    /// Zero input gives a zero direction, while Power keeps the last steering. The first player's
    /// saw stays at zero although its fighter's stick is held.
    /// </summary>
    [Fact]
    public void The_second_player_s_saw_steers_by_the_right_stick_for_a_human_and_by_the_fighter_s_own_stick_for_a_computer()
    {
        var (w, f, saw) = Armed(type: SlotTypes.ComputerHard);
        using (w)
        {
            f.Hold(new Vector2(0f, -1f));
            w.Steps(1);
            Assert.Equal(new Vector2(0f, -1f), saw.direction);
        }

        var (hw, hf, human) = Armed(type: SlotTypes.Human);
        using (hw)
        {
            var stick = Joystick(hw);
            human.rightJoystick = stick;
            hf.Hold(new Vector2(0f, -1f)); // the fighter's own stick is not the saw's
            stick.inputVector = new Vector3(0.03f, 0.04f, 0f);
            hw.Steps(1);
            Assert.Equal(0.6f, human.direction.X, 4);
            Assert.Equal(0.8f, human.direction.Y, 4);
            stick.inputVector = Vector3.Zero;
            hw.Steps(1);
            Assert.Equal(Vector2.Zero, human.direction);
            Assert.Equal(0.6f, human.Power.X, 4); // the last steering is kept
        }

        var (fw, ff, first) = Armed(second: false);
        using (fw)
        {
            ff.Hold(new Vector2(1f, 0f));
            fw.Steps(5);
            Assert.Equal(Vector2.Zero, first.direction);
        }
    }

    /// <summary>
    /// The first flick ends at step 50, inside the start delay, and must do nothing. The second one
    /// starts the dash.
    /// </summary>
    [Fact]
    public void Nothing_dashes_before_the_start_delay_and_a_flick_after_it_launches_the_grown_saw_until_the_cooldown_reaches_135()
    {
        var (w, f, saw) = Armed();
        using var _ = w;
        var teeth = saw.DentDeScie.Select(t => t!.Transform.LocalScale).ToArray();
        f.Hold(new Vector2(1f, 0f));
        w.Steps(50);
        f.Release();
        w.Steps(2);
        Assert.False(saw.Dashing);

        Dash(w, f, new Vector2(1f, 0f));
        Assert.True(saw.Dashing);
        Assert.InRange(saw.Cooldown, 220 - 1, SCi.DashCooldown);
        Assert.Equal(TeamLayers.LaunchedWeapon(1), saw.Owner.Layer);
        Assert.Equal(1f, saw.blade!.Radius);
        Assert.True(saw.dashBox!.Enabled);
        // The last entry of DentDeScie is scaled differently from the teeth before it: they grow
        // threefold in Y, it grows by 1.2 in X.
        for (var i = 0; i < teeth.Length - 1; i++) Assert.Equal(teeth[i].Y * 3f, saw.DentDeScie[i]!.Transform.LocalScale.Y, 4);
        Assert.Equal(teeth[^1].X * 1.2f, saw.DentDeScie[^1]!.Transform.LocalScale.X, 4);
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 1f), saw.symboleUltLame!.Color);

        // Runs just long enough to bring the countdown to 135: from 219 that is 84 steps. Another
        // 135 bring it to 0, when the ready colours return.
        w.Steps(saw.Cooldown - 135);
        Assert.False(saw.Dashing);
        Assert.Equal(TeamLayers.HeldWeapon(1), saw.Owner.Layer);
        Assert.Equal(0.5f, saw.blade.Radius);
        Assert.Equal(teeth, saw.DentDeScie.Select(t => t!.Transform.LocalScale));
        w.Steps(135);
        Assert.Equal(new Color(1f, 1f, 0f, 1f), saw.symboleUlt!.Color);
        Assert.Equal(Color.White, saw.symboleUltLame.Color);
    }

    /// <summary>
    /// The direction is normalised before the dash: (0.5, -0.8) becomes about (0.53, -0.85) and
    /// counts as downward, while (0.9, -0.3) becomes about (0.95, -0.32) and does not.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, true)]
    [InlineData(0.5f, -0.8f, true)]
    [InlineData(0.9f, -0.3f, false)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, 1f, false)]
    public void Only_a_downward_dash_takes_the_wielder_off_its_balance_until_the_dash_ends(float x, float y, bool off)
    {
        var (w, f, saw) = Armed();
        using var _ = w;
        var balance = f.Root.AddComponent<Equilibre>();
        var foot = f.Root.AddComponent<Pied>();
        // Disabled so that the foot's own updates cannot change haut; only the dash may clear it.
        foot.Enabled = false;
        foot.haut = true;
        f.Pilot.corps = [balance];
        f.Pilot.pieds = [foot];
        Dash(w, f, Vector2.Normalize(new Vector2(x, y)));
        Assert.Equal(!off, balance.Enabled);
        Assert.Equal(!off, foot.haut);
        w.Steps(saw.Cooldown - 135);
        Assert.True(balance.Enabled);
    }

    /// <summary>
    /// A first touch gives 35 steps. With 36 left, the step uses one before the contact, and
    /// touching again adds 7 to the 35, making 42.
    /// </summary>
    [Theory]
    [InlineData(0, 35, true)]
    [InlineData(36, 42, false)] // 35 left when it touches: the drive step comes first
    public void Touching_the_map_during_the_dash_gives_steps_of_surface_drive_and_takes_the_surface_only_on_a_first_touch(int leftBefore, int leftAfter, bool surfaceTaken)
    {
        var (w, f, saw) = Armed();
        using var _ = w;
        Dash(w, f, new Vector2(1f, 0f));
        var wall = Wall(w, Tags.Ground, PhysicsLayers.Map, saw.rb!.Position + new Vector2(3f, 0f));
        // No contact could plausibly yield this vector, so finding it unchanged proves the surface
        // was not taken.
        var untouched = new Vector2(0f, 7f);
        saw.aderance = untouched;
        saw.secondControl = leftBefore;
        // Only the grown blade reaches the wall, not the box across it: one touch.
        saw.rb.Teleport(wall.Transform.Position2D - new Vector2(1.2f, 0f), 0f);
        w.Steps(1);
        Assert.Equal(leftAfter, saw.secondControl);
        if (surfaceTaken) Assert.True(Vector2.Dot(saw.aderance, Vector2.UnitX) > 0.7f, $"the surface lies right, not {saw.aderance}");
        else Assert.Equal(untouched, saw.aderance);
    }

    /// <summary>
    /// The blocker is on the held-weapon layer of team 0, the enemy of this saw. Hitting it must
    /// drop the 30 steps of drive left and start the countdown in unable.
    /// </summary>
    [Fact]
    public void A_saw_that_hits_a_weapon_during_its_dash_stops_clinging_and_cannot_cling_again_for_ten_steps()
    {
        var (w, f, saw) = Armed();
        using var _ = w;
        Dash(w, f, new Vector2(1f, 0f));
        saw.secondControl = 30;
        var blocker = Wall(w, Tags.Weapon, TeamLayers.HeldWeapon(0), saw.rb!.Position + new Vector2(3f, 0f));
        saw.rb.Teleport(blocker.Transform.Position2D - new Vector2(0.9f, 0f), 0f);
        w.Steps(1);
        Assert.Equal(0, saw.secondControl);
        Assert.InRange(saw.unable, 10 - 1, SCi.UnableSteps);

        // Taken away so that the next step can only touch the map. That contact would normally
        // start the surface drive, but unable is still running.
        blocker.SetActive(false);
        var wall = Wall(w, Tags.Ground, PhysicsLayers.Map, saw.rb.Position + new Vector2(0f, 4f));
        saw.rb.Teleport(wall.Transform.Position2D - new Vector2(0f, 0.9f), 0f);
        w.Steps(1);
        Assert.Equal(0, saw.secondControl);
    }

    /// <summary>
    /// The box is 0.6 wide and 3 high, centred on the given point; the teleport distances in the
    /// tests rely on these sizes.
    /// </summary>
    private static SceneObject Wall(ArmedWorld w, string tag, int layer, Vector2 at)
    {
        var wall = w.World.CreateObject("Wall");
        wall.Tag = tag;
        wall.Layer = layer;
        wall.Transform.Position = new Vector3(at, 0f);
        wall.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 3f) });
        return wall;
    }
}
