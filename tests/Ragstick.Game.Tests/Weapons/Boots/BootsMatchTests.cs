using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Boots;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Boots;

/// <summary>The boots handed out by the match's own equip code, as a mode that gives out weapons by number does.</summary>
public class BootsMatchTests
{
    private const int BootsNumber = 10;

    [Fact]
    public void Weapon_number_10_is_the_boots_and_the_equip_code_puts_them_on_both_feet()
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();
        using var current = world.MakeCurrent();
        var gm = world.CreateObject("GameManager").AddComponent<GameManager>();
        gm.Mode = GameModes.TwoPlayers;
        gm.TypePl = [0, 0, -1, -1];
        gm.TeamPl = [0, 1, 2, 3];
        gm.weaponB = BootsNumber + 1; // menus store number + 1
        gm.weaponR = BootsNumber + 1;
        MatchScene.Build(world);
        var equip = world.FindFirst<GameBegin>()!.wc!;
        var runner = new HeadlessRunner(world);

        Assert.True(runner.RunUntil(() => Enumerable.Range(0, 2).All(f => equip.WeaponsOf(f) is [{ State: EquipState.Equipped }]), 2.0));
        for (var f = 0; f < 2; f++)
        {
            var pilot = equip.playDir[f]!;
            var boots = equip.WeaponsOf(f)[0].Weapon!.GetComponent<BootsCont>()!;
            Assert.Same(pilot.PiedsR[0], boots.hj[0]!.ConnectedBody);
            Assert.Same(pilot.PiedsR[1], boots.hj[1]!.ConnectedBody);
            Assert.False(pilot.pied1eq || pilot.pied2eq);
            Assert.False(pilot.main1eq || pilot.main2eq);
        }

        // A second weapon on the same fighter still takes a hand, and a third the first foot, which the boots left free.
        equip.createWeapon(3, 0);
        equip.createWeapon(0, 0);
        Assert.True(runner.RunUntil(() => equip.WeaponsOf(0).All(r => r.State != EquipState.Waiting), 2.0));
        Assert.Equal([EquipState.Equipped, EquipState.Equipped, EquipState.Equipped], equip.WeaponsOf(0).Select(r => r.State));
        Assert.True(equip.playDir[0]!.pied1eq);
    }
}
