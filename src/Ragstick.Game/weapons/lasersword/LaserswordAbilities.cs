using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.LaserSword;

/// <summary>
/// The laser sword's two shots: one pooled bolt per ability number (the force bolt for 0, the electric bolt for
/// 1), fired from the blade along the aim. A number without its own sound fires silently.
/// </summary>
public sealed class LaserswordAbilities : WeaponAbility
{
    public AudioClip? electric;
    public AudioClip? force;

    /// <summary>One pooled bolt per ability number.</summary>
    public Body?[] bullets = Array.Empty<Body?>();

    public float speedLaunch;

    /// <summary>The bolts' slots, made at the equip with the parked bolts (the shots are listed for both ability numbers).</summary>
    private Body?[]? boltSlots;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        if (FirstActivation()) BuildBolts();
        if (numAb >= 0 && numAb < bullets.Length && bullets[numAb] is { } bolt)
        {
            PlaceShot(bolt.Owner);
            bolt.AddForce(PowerHit * speedLaunch, ForceMode.Impulse);
        }
        PlayOnce(numAb switch
        {
            LaserswordTuning.ElectricShot => electric,
            LaserswordTuning.ForceShot => force,
            _ => null,
        });
    }

    /// <summary>Every bolt is parked at the equip, whatever the number: the first shot builds them all.</summary>
    protected override void ParkAtEquip(int type)
    {
        if (boltSlots != null) return;
        var count = ListPrefabEffect?.PartEclat?.Length ?? 0;
        boltSlots = new Body?[count];
        for (var j = 0; j < count; j++) ParkCopies(j, 1);
    }

    private void BuildBolts()
    {
        var templates = ListPrefabEffect?.PartEclat ?? Array.Empty<SceneObject>();
        bullets = boltSlots is { } slots && slots.Length == templates.Length ? slots : new Body?[templates.Length];
        for (var j = 0; j < templates.Length; j++)
        {
            if (templates[j] == null) continue;
            var bolt = CopyOf(j, templates[j], null);
            bullets[j] = bolt.GetComponent<Body>();
            if (rb != null && playDir != null) bolt.GetComponent<EFFECT_CLASS>()?.Init(rb, playDir, TeamAbi);
            bolt.SetActive(false);
        }
    }

    protected override void OnStep() => CountDownLife();
}
