using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Gauntlet;

/// <summary>
/// The gauntlet's one ability, which fires the power it is given. It keeps one object per power, made under the
/// glove on the first use and reused ever after: 0 a field around the glove, 1 an orb shot, 2 a spark at the
/// knuckles that goes with the glove, 3 a trap left in the world, 4 a fast ray. Firing a power again restarts its
/// object where it is placed; the objects end themselves.
/// </summary>
public sealed class GauntletPower : WeaponAbility
{
    public const int Field = 0;
    public const int Orb = 1;
    public const int Spark = 2;
    public const int LeftBehind = 3;
    public const int Ray = 4;

    public const float PowerVolume = 0.4f;

    /// <summary>Where the field of power 0 sits on the glove, and its size.</summary>
    public static readonly Vector3 FieldPosition = new(0f, 1.3f, 0f);

    public static readonly Vector3 FieldScale = new(1.1f, 1.1f, 0f);

    /// <summary>The power sound.</summary>
    public AudioClip? ability;

    /// <summary>The shots of powers 1 and 4, by power number.</summary>
    public Body?[] bullets = new Body?[GauntletCont.PowerCount];

    /// <summary>The objects of powers 0, 2 and 3, by power number.</summary>
    public SceneObject?[] Champ = new SceneObject?[GauntletCont.PowerCount];

    /// <summary>Launch impulse of the ray per unit of aim; shots fly against the aim, so a negative value sends them with the flick.</summary>
    public float SpeedRay;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        PlayOnce(ability, PowerVolume);

        var spawn = (SpawnPoint ?? Owner).Transform;
        switch (numAb)
        {
            case Field when Champ[Field] is { } field:
                field.Transform.LocalPosition = FieldPosition;
                field.Transform.LocalScale = FieldScale;
                Restart(field);
                break;
            case Orb when bullets[Orb] is { } orb:
                orb.Owner.Transform.SetPose(spawn.Position, rb?.Rotation ?? spawn.Rotation);
                Restart(orb.Owner);
                ShotLaunch.FromRest(orb, -PowerHit * SpeedBullet);
                break;
            case Spark when Champ[Spark] is { } spark:
                spark.Transform.SetPose(spawn.Position, spawn.Rotation);
                Restart(spark);
                break;
            case LeftBehind when Champ[LeftBehind] is { } left:
                left.Transform.SetPose(spawn.Position, spawn.Rotation);
                Restart(left);
                left.Detach();
                World.Log.Debug($"{Owner.Name} leaves power {LeftBehind} at {spawn.Position2D}.");
                break;
            case Ray when bullets[Ray] is { } ray:
                ray.Owner.Transform.SetPose(spawn.Position, spawn.Rotation);
                Restart(ray.Owner);
                ShotLaunch.FromRest(ray, -PowerHit * SpeedRay);
                break;
        }
        ApplyRecoil();
    }

    protected override void OnStep() => CountDownLife();

    /// <summary>One object per power, whatever the power drawn, each under the glove, tied to the owner and waiting switched off.</summary>
    protected override void MakeCopies(int type)
    {
        for (var i = 0; i < bullets.Length; i++)
        {
            if (BuildPool(i, 1, PoolPolicy.SingleReused, asChildrenOfWeapon: true) is not { } pool) continue;
            if (i is Orb or Ray) bullets[i] = pool.BodyAt(0);
            else if (i < Champ.Length) Champ[i] = pool[0];
        }
    }

    /// <summary>A second use of a power starts its one object again from where it is now put.</summary>
    private static void Restart(SceneObject power)
    {
        power.SetActive(false);
        power.SetActive(true);
    }
}
