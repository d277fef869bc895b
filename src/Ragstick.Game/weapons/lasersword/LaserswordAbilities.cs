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

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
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

    /// <summary>Every bolt, whatever the number: one per template, in room made at the equip.</summary>
    protected override void MakeCopies(int type)
    {
        var count = ListPrefabEffect?.PartEclat?.Length ?? 0;
        if (bullets.Length != count) bullets = new Body?[count];
        for (var j = 0; j < count; j++)
            if (CopyEffect(j, null) is { } bolt) bullets[j] = bolt.GetComponent<Body>();
    }

    protected override void OnStep() => CountDownLife();
}
