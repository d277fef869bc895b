/*
 * Runs one whole mace slam through the physics of the flat test map, once for a flick to the right
 * and once to the left. The mace is built from its template, put into a dropped fighter's second
 * hand and given time to settle. A short stick push and its release start the slam, whose own
 * contact with the ground has to launch the ice path.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Mace;

namespace Ragstick.Game.Tests.Weapons.Mace;

/// <summary>The mace on the fighter template, on the flat test map: a real slam into the ground.</summary>
public class MaceSlamTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_slam_strikes_the_ground_and_sends_the_ice_along_it_towards_the_flick_dropping_spikes(float side)
    {
        using var w = new TestWorld(WorldSettings.FlatMap());
        var fighter = w.Drop(new Vector2(0f, 0.4f));
        var copy = w.World.Instantiate(MaceTemplate.Build(w.World.Graphics.Sprites), fighter.Root);
        var mace = copy.GetComponent<MaceCont>()!;
        mace.InitWeapon(fighter.Direction.mainsR[1], 0, fighter.Direction, 0, BodySlots.SecondHand);
        var slam = copy.GetComponent<MaceAb>()!;
        w.Steps(100 + 20);

        w.Steer(fighter, new Vector2(0.25f * side, 0.05f), 4);
        w.Steer(fighter, Vector2.Zero, 1);
        Assert.True(slam.Enabled, "the flick did not start the slam");
        // The loop stops after 200 steps, so a slam that does not end cannot hang the test. Impact
        // then tells a strike from a slam whose time simply ran out.
        var steps = 0;
        while (slam.Enabled && steps++ < 200) w.Steps(1);
        Assert.True(slam.Impact, "the mace never struck the ground");
        var path = slam.icePath!;
        Assert.True(path.Owner.ActiveSelf);
        Assert.True(MathF.Sign(path.Velocity.X) == side && MathF.Abs(path.Velocity.Y) < 0.5f, $"the ice runs at {path.Velocity}");
        w.Steps(30);
        Assert.Contains(path.Owner.GetComponent<IcePath>()!.spykes, s => s is { ActiveSelf: true });
    }
}
