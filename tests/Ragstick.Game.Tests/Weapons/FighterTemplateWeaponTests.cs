/*
 * Takes four fighters, each on a team of its own, from the match set-up to a fired shot. The test
 * sticks are registered in the assets before weaponChoose is created, and weaponChoose hands them
 * out once it has been given each fighter's root and direction. The second half steers every stick
 * down, lets go, and reads the result from each weapon's shot pool.
 */
using System.Numerics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>The test stick on the match's own fighters, standing on the flat test map and steered like a human stick.</summary>
public class FighterTemplateWeaponTests
{
    private static readonly Vector2[] Feet = { new(-9f, 0.4f), new(-3f, 0.4f), new(3f, 0.4f), new(9f, 0.4f) };

    [Fact]
    public void Each_fighter_gets_the_stick_on_its_first_hand_through_the_catalogue_and_fires_it_with_a_flick()
    {
        using var w = new FighterWorld(settings: gm =>
        {
            gm.TypePl = new[] { 0, 0, 0, 0 };
            gm.TeamPl = new[] { 0, 1, 2, 3 };
            gm.Mode = 4;
            gm.weaponB = gm.weaponR = gm.weaponG = gm.weaponP = 1;
        });
        EquipFixture.RegisterTestSticks(w.World.Assets);
        var fighters = Feet.Select(w.Drop).ToArray();
        var choose = w.World.CreateObject("Match set-up").AddComponent<weaponChoose>();
        for (var i = 0; i < fighters.Length; i++)
        {
            choose.player[i] = fighters[i].Root;
            choose.playDir[i] = fighters[i].Direction;
        }

        // Equipping takes some steps, so the world runs until the single equip entry has left
        // Waiting; a timeout fails here and not on missing sticks below.
        Assert.True(w.Runner.RunUntil(() => choose.weapon4.Count == 1 && choose.weapon4[0].State != EquipState.Waiting, 1.0));
        var sticks = fighters.Select(f => Assert.Single(f.Root.GetComponentsInChildren<TestStickCont>())).ToArray();
        for (var i = 0; i < 4; i++)
        {
            Assert.Same(fighters[i].Direction.mainsR[0], sticks[i].hj!.ConnectedBody);
            Assert.Equal(TeamLayers.HeldWeapon(i), sticks[i].Owner.Layer);
        }

        w.Steps(WeaponCycle.StartDelay + 20);
        // The fighters are steered one after the other, 4 x 4 = 16 steps in all, and nobody is let
        // go until the last has had its turn. The release completes the flick, and two more steps
        // let the shots appear.
        foreach (var f in fighters)
            for (var s = 0; s < 4; s++)
            {
                f.Direction.SteerByStick(new Vector2(0f, -0.25f), true);
                w.Steps(1);
            }
        foreach (var f in fighters) f.Direction.SteerByStick(Vector2.Zero, false);
        w.Steps(2);

        for (var i = 0; i < 4; i++)
        {
            var shot = (TestShot)sticks[i].Shot!;
            Assert.Equal(1, shot.Shots);
            var fired = shot.Pool![0];
            Assert.True(fired.ActiveSelf);
            Assert.Equal(TeamLayers.LaunchedWeapon(i), fired.Layer);
            Assert.True(shot.Pool.BodyAt(0)!.Velocity.Y > 1f, $"fighter {i}'s shot flies up, against the downward flick");
        }
    }
}
