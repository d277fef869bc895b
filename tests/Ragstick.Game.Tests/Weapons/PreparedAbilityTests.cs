using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.ArmCannon;
using Ragstick.Game.Weapons.Atom;
using Ragstick.Game.Weapons.Bomb;
using Ragstick.Game.Weapons.Carapace;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Harp;
using Ragstick.Game.Weapons.IceCream;
using Ragstick.Game.Weapons.Katana;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>Weapons whose shots come from a pool copy its shots at the equip: their first shot of a match copies nothing.</summary>
public class PreparedAbilityTests
{
    private const int ArmCannonGreen = 0, ArmCannonLaser = 1, ArmCannonBomb = 2;

    [Theory]
    [InlineData(ArmCannonKit.Key, ArmCannonGreen)]
    [InlineData(ArmCannonKit.Key, ArmCannonLaser)]
    [InlineData(ArmCannonKit.Key, ArmCannonBomb)]
    [InlineData(AtomKit.Key, AtomTuning.ShrinkAbility)]
    [InlineData(AtomKit.Key, AtomTuning.GrowAbility)]
    [InlineData(AtomKit.Key, AtomTuning.GravitonAbility)]
    [InlineData(BombKit.Key, 0)]
    [InlineData(CarapaceKit.Key, 0)]
    [InlineData(HarpKit.Key, HarpTuning.PlasmaAbility)]
    [InlineData(HarpKit.Key, HarpTuning.TrapAbility)]
    [InlineData(HarpKit.Key, HarpTuning.PrisonAbility)]
    [InlineData(IceCreamKit.Key, 0)]
    [InlineData(KatanaKit.Key, KatanaTuning.DragonAbility)]
    public void The_first_shot_of_an_equipped_weapon_goes_out_without_copying_a_template(string weapon, int ability)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Shooter", 0, Vector2.Zero);
        var armed = w.Arm<WeaponController>(f, WeaponKits.Find(weapon)!.Build(w.Sprites));
        w.PastStartDelay();
        var bodies = w.World.FindAll<Body>(includeInactive: true).Count;
        var active = w.World.FindAll<Body>().Count;

        armed.TimeAbilityActive = 0;
        armed.AbilityActive = ability;
        f.Flick(w, new Vector2(1f, 0f));

        Assert.True(w.World.FindAll<Body>().Count > active, "nothing was shot");
        Assert.Equal(bodies, w.World.FindAll<Body>(includeInactive: true).Count);
    }
}
