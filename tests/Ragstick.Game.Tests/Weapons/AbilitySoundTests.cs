/*
 * Checks that abilities and constant fire start the right sounds, and that each weapon's contact
 * handler holds clips other than the library's missing one. Every test builds its own ArmedWorld
 * and equips one fighter through Armed. The firing tests let the start delay pass, aim, step the
 * world and then read the started clips from the audio backend's records, while the contact test
 * only inspects the handler's clip arrays.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.ArmCannon;
using Ragstick.Game.Weapons.Bow;
using Ragstick.Game.Weapons.Crossbow;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Gun;
using Ragstick.Game.Weapons.Shield;
using Ragstick.Game.Weapons.Sniper;

namespace Ragstick.Game.Tests.Weapons;

public class AbilitySoundTests
{
    private static readonly Vector2 Aim = new(1f, 0f);

    /// <summary>
    /// Each row gives a weapon name understood by Armed, the ability number for activePower, and
    /// the sounds that must all be heard. The red laser lists two because its charge and its shot
    /// sound separately.
    /// </summary>
    public static TheoryData<string, int, string[]> Abilities => new()
    {
        { "gun", 0, [GunKit.VolleySound] },
        { "shield", ShieldTuning.Grow, [ShieldKit.GrowSound] },
        { "shield", ShieldTuning.Throw, [ShieldKit.ThrowSound] },
        { "shield", ShieldTuning.Wave, [ShieldKit.WaveSound] },
        { "arm cannon", ArmCannonTuning.GreenShot, [ArmCannonKit.GreenSound] },
        { "arm cannon", ArmCannonTuning.RedLaser, [ArmCannonKit.ChargeSound, ArmCannonKit.LaserSound] },
        { "arm cannon", ArmCannonTuning.BombShot, [ArmCannonKit.BombSound] },
        { "bow", 0, [BowKit.ShotSound] },
    };

    [Theory]
    [MemberData(nameof(Abilities))]
    public void Each_ability_plays_its_own_sounds_when_it_fires(string weapon, int ability, string[] sounds)
    {
        using var w = new ArmedWorld();
        var (fighter, controller) = Armed(w, weapon);
        w.PastStartDelay();
        fighter.Pilot.dirPower = Aim;

        controller.activePower(ability, 0);
        w.Steps(40 + 5); // past the laser's charge, which sounds before it fires

        var started = Started(w);
        // Other sounds may play as well, and their order is not checked; only a missing one fails.
        Assert.All(sounds, s => Assert.Contains(s, started));
        Assert.False(w.World.Log.Contains(LogLevel.Error, "clip table"));
    }

    [Theory]
    [InlineData("gun", GunKit.ShotSound)]
    [InlineData("arm cannon", ArmCannonKit.StreamSound)]
    [InlineData("bow", BowKit.ShotSound)]
    public void Constant_fire_sounds_at_every_shot(string weapon, string sound)
    {
        using var w = new ArmedWorld();
        var (fighter, _) = Armed(w, weapon);
        w.PastStartDelay();

        fighter.Hold(Aim);
        w.Steps(3 * (int)50f); // the slowest, the bow, looses an arrow about once a second

        // Two plays are asked for because one could come from the first shot alone and would not
        // show that holding the aim keeps firing.
        Assert.True(Started(w).Count(s => s == sound) >= 2, $"{sound} played {Started(w).Count(s => s == sound)} times");
    }

    [Theory]
    [InlineData("gun")]
    [InlineData("shield")]
    [InlineData("arm cannon")]
    [InlineData("bow")]
    [InlineData("crossbow")]
    [InlineData("sniper")]
    public void A_weapons_contact_handler_clashes_and_hits_with_real_sounds(string weapon)
    {
        using var w = new ArmedWorld();
        var (_, controller) = Armed(w, weapon);
        var silent = w.World.Audio.Clips.Get(ClipLibrary.Missing);

        var handler = controller.Owner.GetComponentInChildren<CollisionWeapon>(includeInactive: true)!;
        // Requiring more than one clip in each array also keeps the next check from passing on
        // empty ones.
        Assert.True(handler.Arme_Data!.soundClash.Length > 1 && handler.Arme_Data.soundHit.Length > 1);
        Assert.DoesNotContain(silent, handler.Arme_Data.soundClash.Concat(handler.Arme_Data.soundHit));
    }

    /// <summary>
    /// The shield is the default arm of the switch, so a new weapon name needs its own arm here or
    /// its test will run with a shield.
    /// </summary>
    private static (ArmedFighter Fighter, WEAPON_CLASS Controller) Armed(ArmedWorld w, string weapon)
    {
        var fighter = w.AddFighter("Wielder", 0, Vector2.Zero);
        WEAPON_CLASS controller = weapon switch
        {
            "gun" => w.Arm<gunCont>(fighter, GunTemplate.Build(w.Sprites)),
            "arm cannon" => w.Arm<ArmCannonCont>(fighter, ArmCannonTemplate.Build(w.Sprites)),
            "bow" => w.Arm<BowCont>(fighter, BowTemplate.Build(w.Sprites)),
            "crossbow" => w.Arm<CrossBowCont>(fighter, CrossbowTemplate.Build(w.Sprites)),
            "sniper" => w.Arm<SniperCont>(fighter, SniperTemplate.Build(w.Sprites)),
            _ => w.Arm<ShieldCont>(fighter, ShieldTemplate.Build(w.Sprites)),
        };
        return (fighter, controller);
    }

    /// <summary>
    /// Repeats are kept, one entry for each start, which is what lets the constant-fire test count
    /// shots. The cast requires the world to run on NullAudioBackend and throws with another
    /// backend.
    /// </summary>
    private static List<string> Started(ArmedWorld w) =>
        ((NullAudioBackend)w.World.Audio.Backend).Records.Where(r => r.Kind == AudioEventKind.Start).Select(r => r.Clip).ToList();
}
