using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lamp;

/// <summary>
/// Runs the lamp's three abilities from its glass, told which by number: a fire shot (0) and a laser shot (2) along
/// the aim, and a beam (1) shown on the lamp, which hides itself when its time is out. The pool holds one of each,
/// so a shot fired again while still flying is taken back to the lamp.
/// </summary>
public sealed class LampAbilities : WeaponAbility
{
    public const int Fire = 0;
    public const int Beam = 1;
    public const int Laser = 2;

    /// <summary>The beam is authored pointing up; it is turned to shine out of the glass.</summary>
    public const float BeamTurn = -90f;

    public const float Volume = 0.8f;

    /// <summary>The sound of each ability.</summary>
    public AudioClip? fireSound;
    public AudioClip? beamSound;
    public AudioClip? laserSound;

    /// <summary>[0] the beam, a child of the lamp.</summary>
    public SceneObject?[] obj = new SceneObject?[1];

    /// <summary>[0] the fire shot, [1] the laser shot, both free in the scene.</summary>
    public Body?[] bullets = new Body?[2];

    public float laserSpeed;
    public float fireSpeed;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        var here = Owner.Transform;
        switch (numAb)
        {
            case Laser when bullets[1] is { } laser:
                laser.Owner.Transform.SetPose(here.Position, here.Rotation);
                laser.Owner.SetActive(true);
                ShotLaunch.FromRest(laser, PowerHit * laserSpeed);
                break;
            case Beam when obj[0] is { } beam:
                beam.Transform.SetPose(here.Position, here.Rotation + BeamTurn);
                beam.SetActive(true);
                break;
            case Fire when bullets[0] is { } fire:
                fire.Owner.Transform.SetPose(here.Position, WeaponCycle.AimDegrees(PowerHit, 0f));
                fire.Owner.SetActive(true);
                ShotLaunch.FromRest(fire, PowerHit * fireSpeed);
                break;
        }
        PlayOnce(SoundOf(numAb), Volume);
        CountDownLife();
    }

    /// <summary>The sound of ability <paramref name="ability"/>; none for a number outside the three.</summary>
    public AudioClip? SoundOf(int ability) => ability switch
    {
        Fire => fireSound,
        Beam => beamSound,
        Laser => laserSound,
        _ => null,
    };

    /// <summary>The three effects, whatever the ability drawn.</summary>
    protected override void MakeCopies(int type)
    {
        bullets[0] = CopyEffect(Fire, null)?.GetComponent<Body>();
        obj[0] = CopyEffect(Beam, arme);
        bullets[1] = CopyEffect(Laser, null)?.GetComponent<Body>();
    }
}
