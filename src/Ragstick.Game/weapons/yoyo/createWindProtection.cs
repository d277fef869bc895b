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
        if (FirstActivation()) obj = MakeZone();
        if (obj != null)
        {
            obj.Transform.SetPose(Transform.Position, Transform.Rotation);
            obj.SetActive(true);
        }
        PlayOnce(ability_SFX, Volume);
    }

    protected override void ParkAtEquip(int type) => ParkCopies(ZoneSlot, 1);

    private SceneObject? MakeZone()
    {
        var template = ListPrefabEffect?.PartEclat is { Length: > ZoneSlot } t ? t[ZoneSlot] : null;
        if (template == null || yoyo == null)
        {
            World.Log.Error($"{Owner.Name} has no wind zone template; the wind does nothing.");
            return null;
        }
        var zone = CopyOf(ZoneSlot, template, null);
        if (yoyo.rbgloves[0] is { } ball && playDir != null) zone.GetComponent<EFFECT_CLASS>()?.Init(ball, playDir, TeamAbi);
        if (zone.GetComponent<windProtection>() is { } wind) wind.yoyo = yoyo;
        zone.SetActive(false);
        return zone;
    }

    protected override void OnStep()
    {
        if (CountDownLife()) yoyo?.windTrail?.SetActive(false);
    }
}
