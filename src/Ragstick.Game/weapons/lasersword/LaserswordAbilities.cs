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

    private void BuildBolts()
    {
        var templates = ListPrefabEffect?.PartEclat ?? Array.Empty<SceneObject>();
        bullets = new Body?[templates.Length];
        for (var j = 0; j < templates.Length; j++)
        {
            if (templates[j] == null) continue;
            var bolt = World.Instantiate(templates[j]);
            bullets[j] = bolt.GetComponent<Body>();
            if (rb != null && playDir != null) bolt.GetComponent<EFFECT_CLASS>()?.Init(rb, playDir, TeamAbi);
            bolt.SetActive(false);
        }
    }

    protected override void OnStep() => CountDownLife();
}
