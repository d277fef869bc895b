using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Yoyo;

/// <summary>
/// The wind zone special: a zone of wind is put around the fighter (copied at the equip, put out on the first use,
/// then moved back there)
/// in which the ball catches whatever enters. The zone stays and follows the fighter after the ability's time.
/// </summary>
public sealed class createWindProtection : WeaponAbility
{
    public const float Volume = 0.8f;

    /// <summary>The wind zone's template slot.</summary>
    public const int ZoneSlot = 0;

    public YoyoCont? yoyo;
    public AudioClip? ability_SFX;

    /// <summary>The wind zone, put out on the first use.</summary>
    public SceneObject? obj;

    protected override void OnCreate() => source = Core.State.soundEffectManag.soundSfx;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        if (obj != null)
        {
            obj.Transform.SetPose(Transform.Position, Transform.Rotation);
            obj.SetActive(true);
        }
        PlayOnce(ability_SFX, Volume);
    }

    /// <summary>The wind zone, tied to the yoyo's ball.</summary>
    protected override void MakeCopies(int type)
    {
        if (yoyo == null || CopyTemplate(ZoneSlot, null, "the wind does nothing") is not { } zone) return;
        if (yoyo.rbgloves[0] is { } ball) Tie(zone, ball);
        if (zone.GetComponent<windProtection>() is { } wind) wind.yoyo = yoyo;
        zone.SetActive(false);
        obj = zone;
    }

    protected override void OnStep()
    {
        if (CountDownLife()) yoyo?.windTrail?.SetActive(false);
    }
}
