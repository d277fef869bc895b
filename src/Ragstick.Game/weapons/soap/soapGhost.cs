using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Soap;

/// <summary>
/// The soap's ghost dash: every body of the fighter passes out of reach (it touches only the map) and is thrown
/// along the flick; when the time is up they come back on the body layer of the fighter's team.
/// </summary>
public sealed class soapGhost : WeaponAbility
{
    public const float DashSpeed = 25f;

    public SoapCont? soap;
    public float TotalTime;
    public AudioClip? dashSound;

    /// <summary>The puff shown as the fighter turns ghostly, copied at the equip and put out on the first dash.</summary>
    public SceneObject? sfx;

    public Vector3 SfxPoint;

    /// <summary>The body layer the fighter comes back to.</summary>
    public int baseLayer;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = duration;
        FirstActivation();
        PlayOnce(dashSound);
        sfx?.SetActive(true);
        var layer = TeamLayers.Body(player.Team);
        if (layer >= 0) baseLayer = layer;
        foreach (var body in Bodies()) body.Owner.Layer = PhysicsLayers.OutOfReach;
        if (soap?.cc != null) soap.cc.Enabled = false;
        foreach (var body in Bodies()) body.Velocity = PowerHit * DashSpeed;
    }

    protected override void MakeCopies(int type)
    {
        if (CopyTemplate(type, Owner, "it dashes without a ghost puff") is not { } puff) return;
        sfx = puff;
        sfx.Transform.LocalPosition = SfxPoint;
        Tie(sfx, soap?.Rb);
    }

    protected override void OnStep()
    {
        if (!CountDownLife()) return;
        if (soap?.cc != null) soap.cc.Enabled = true;
        foreach (var body in Bodies()) body.Owner.Layer = baseLayer;
    }

    private Engine.Physics.Body[] Bodies() => playDir?.CharData?.allRb ?? [];
}
