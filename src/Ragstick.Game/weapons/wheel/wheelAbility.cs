using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Wheel;

/// <summary>
/// The wheels' one ability: each flick switches the riding mode. Into motorbike mode the second wheel moves to
/// the first hand, the rider is posed along the flick and stiffened, and <see cref="JointDelay"/> later welded
/// into the pose; the ground is measured now and then so the stick drives along it. Back into roller mode the
/// welds go and the fighter stands on its own feet again. With the charge ready a flick also gives a turbo and
/// shows a flame at each wheel until the ability's time is up.
/// </summary>
public sealed class wheelAbility : WeaponAbility
{
    public const float JointDelay = 0.06f;
    public const float GroundFirstCheck = 1f, GroundCheckEvery = 0.5f;

    /// <summary>How far ahead of the rider the ground is looked for.</summary>
    public const float GroundProbe = 5f;

    public const int TurboFlag = 40;
    public const float MotoTurbo = 100f, RollerTurbo = 400f;
    public const float DashVolume = 0.4f;

    /// <summary>The turbo flame's template slot.</summary>
    public const int FlameSlot = 0;

    private static readonly LayerMask MapMask = LayerMask.Of(PhysicsLayers.Map);

    public wheelCont? Wheel;
    public AudioClip? dash;

    /// <summary>The rider's lean in degrees, from the flick.</summary>
    public float bodyAngle;

    /// <summary>Degrees added to the flick's angle for the lean.</summary>
    public float rotAdjust;

    /// <summary>
    /// The welds of motorbike mode: made at the first weld and kept. Back in roller mode they are switched off with the
    /// frame's timed calls, after its physics steps (as a weld destroyed then would go at the frame's end), and the next
    /// weld switches them on again as new ones.
    /// </summary>
    public List<FixedJoint> fj = new();

    /// <summary>The rider faces +x.</summary>
    public bool directX;

    /// <summary>The turbo flames at the first and the second wheel.</summary>
    public SceneObject? champ1, champ2;

    public int turboMoto, turboRollers;

    /// <summary>The weld, the ground measure and the unwelding, made once rather than at every switch of mode.</summary>
    private Action? weld, measureGround, unweld;

    protected override void OnCreate()
    {
        weld = setJoint;
        measureGround = checkGround;
        unweld = SwitchWeldsOff;
    }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        time = duration;
        if (TypeWeapon == 0) PowerHit = player.dirPower;
        playDir = player;
        Enabled = true;
        numAb = TypeWeapon;
        TeamAbi = team;
        FirstActivation();
        if (Wheel == null) return;
        Wheel.mode = !Wheel.mode;
        if (Wheel.shield && TypeWeapon == 0) Turbo();
        if (Wheel.mode) EnterMotorbike(player, TypeWeapon);
        else EnterRoller();
    }

    protected override void MakeCopies(int type)
    {
        if (Wheel == null) return;
        champ1 = Flame(Owner, Wheel.rbBoots[0]);
        champ2 = Flame(Wheel.rbBoots[1]?.Owner ?? Owner, Wheel.rbBoots[1]);
    }

    private SceneObject? Flame(SceneObject parent, Body? wheel)
    {
        if (CopyTemplate(FlameSlot, parent, "the turbo shows no flame") is not { } flame) return null;
        if (wheel != null) Tie(flame, wheel);
        flame.SetActive(false);
        return flame;
    }

    private void Turbo()
    {
        Ignite(champ1);
        Ignite(champ2);
        Wheel!.shield = false;
        Wheel.ScheduleShieldReady();
        Wheel.ShieldRemove();
        if (Wheel.mode) turboMoto = TurboFlag;
        else turboRollers = TurboFlag;
        PlayOnce(dash, DashVolume);
    }

    private static void Ignite(SceneObject? flame)
    {
        if (flame == null) return;
        flame.Transform.LocalPosition = Vector3.Zero;
        flame.SetActive(true);
    }

    private void EnterMotorbike(PlayerDirection player, int type)
    {
        var wheel = Wheel!;
        if (wheel.hj[1] is { } front && player.mainsR.Length > 0) front.ConnectedBody = player.mainsR[0];
        bodyAngle = WeaponCycle.AimDegrees(PowerHit, 0f);
        if (type == 0) setRidePose(player.dirPower.X, player.dirPower.Y);
        else
        {
            World.Log.Debug($"{Owner.Name} poses the rider on {PowerHit} (the stick's flick is {player.dirPower}).");
            setRidePose(PowerHit.X, PowerHit.Y);
        }
        paralyse();
        foreach (var foot in wheel.bootPied)
            if (foot != null) foot.Enabled = false;
        Schedule(nameof(setJoint), weld!, JointDelay);
        wheel.setAttack(false);
        checkGround();
        ScheduleRepeating(nameof(checkGround), measureGround!, GroundFirstCheck, GroundCheckEvery);
    }

    private void EnterRoller()
    {
        var wheel = Wheel!;
        CancelScheduled(nameof(checkGround));
        if (wheel.hj[1] is { } back && playDir is { PiedsR.Length: > 1 } p) back.ConnectedBody = p.PiedsR[1];
        Schedule(nameof(SwitchWeldsOff), unweld!, 0f);
        foreach (var foot in wheel.bootPied)
            if (foot != null) foot.Enabled = true;
        wheel.setAttack(true);
    }

    /// <summary>Poses the rider leaning along <see cref="bodyAngle"/>, facing the side of <paramref name="x"/>.</summary>
    public void setRidePose(float x, float y)
    {
        if (playDir is not { } p) return;
        directX = x >= 0f;
        bodyAngle += rotAdjust;
        var side = x < 0f ? -1f : 1f;
        if (p.corpsR != null) p.corpsR.Rotation = bodyAngle;
        if (p.tete != null) p.tete.Rotation = bodyAngle;
        if (p.AvanceCorps != null) p.AvanceCorps.Rotation = bodyAngle;
        foreach (var part in p.mainsR) part.Rotation = bodyAngle + wheelCont.HandTurn * side;
        foreach (var part in p.BrasR) part.Rotation = bodyAngle + wheelCont.HandTurn * side;
        foreach (var part in p.PiedsR) part.Rotation = bodyAngle + wheelCont.FootTurn * side;
        foreach (var part in p.JambesR) part.Rotation = bodyAngle + wheelCont.LegTurn * side;
    }

    public void paralyse() => FreezeRider(true);

    public void unParalyse() => FreezeRider(false);

    /// <summary>Freezes or frees the rotation of the eleven parts of the rider's pose: torso, head, driving part, hands, arms, feet and legs.</summary>
    private void FreezeRider(bool frozen)
    {
        if (playDir is not { } p) return;
        if (p.corpsR != null) p.corpsR.FreezeRotation = frozen;
        if (p.tete != null) p.tete.FreezeRotation = frozen;
        if (p.AvanceCorps != null) p.AvanceCorps.FreezeRotation = frozen;
        for (var i = p.mainsR.Length - 1; i >= 0; i--) p.mainsR[i].FreezeRotation = frozen;
        for (var i = p.BrasR.Length - 1; i >= 0; i--) p.BrasR[i].FreezeRotation = frozen;
        foreach (var part in p.PiedsR) part.FreezeRotation = frozen;
        foreach (var part in p.JambesR) part.FreezeRotation = frozen;
    }

    /// <summary>Welds the pose: hand to arm, the other hand to the first, foot to leg and the other foot to the first.</summary>
    public void setJoint()
    {
        if (playDir is not { } p) return;
        Weld(BodySlots.PartAt(p.mainsR, 0), BodySlots.PartAt(p.BrasR, 0));
        Weld(BodySlots.PartAt(p.mainsR, 1), BodySlots.PartAt(p.mainsR, 0));
        Weld(BodySlots.PartAt(p.PiedsR, 0), BodySlots.PartAt(p.JambesR, 0));
        Weld(BodySlots.PartAt(p.PiedsR, 1), BodySlots.PartAt(p.PiedsR, 0));
        unParalyse();
    }

    private void Weld(Body? part, Body? to)
    {
        if (part == null || to == null) return;
        foreach (var kept in fj)
        {
            if (kept.IsDestroyed || kept.Enabled || kept.Owner != part.Owner) continue;
            // Connected afresh, so the weld holds the pose of now, as a new one would.
            kept.ConnectedBody = null;
            kept.ConnectedBody = to;
            kept.Enabled = true;
            return;
        }
        fj.Add(part.Owner.AddComponent(new FixedJoint { AutoConfigureConnectedAnchor = true, ConnectedBody = to }));
    }

    /// <summary>The welds stop holding: switched off, kept for the next motorbike mode.</summary>
    private void SwitchWeldsOff()
    {
        foreach (var kept in fj) kept.Enabled = false;
    }

    /// <summary>Measures the ground ahead of the rider, the way it faces.</summary>
    public void checkGround()
    {
        if (Wheel == null || playDir?.rb2 is not { } body) return;
        Wheel.solDir = traceRay(body.Position, body.Owner.Transform.Right * (directX ? GroundProbe : -GroundProbe));
    }

    /// <summary>The ground's direction where the segment from <paramref name="start"/> by <paramref name="delta"/> meets it; the x axis when it meets none.</summary>
    public Vector2 traceRay(Vector2 start, Vector2 delta)
    {
        if (World.Physics.LineCast(start, start + delta, out var hit, MapMask) && hit.Collider != null)
            return MathX.Rotate(hit.Normal, -90f);
        return Vector2.UnitX;
    }

    protected override void OnStep()
    {
        time--;
        if (time <= 0)
        {
            Enabled = false;
            turboMoto = turboRollers = 0;
        }
        else if (turboMoto > 0)
        {
            playDir?.AvanceCorps?.AddForce(PowerHit * MotoTurbo);
            PushWheels(MotoTurbo);
        }
        else if (turboRollers > 0) PushWheels(RollerTurbo);
        if (time >= 1 && Wheel is { mode: true } && playDir?.corp is { } hinge) hinge.Limits = new JointLimits(0f, 0f);
    }

    private void PushWheels(float strength)
    {
        if (Wheel == null) return;
        foreach (var wheel in Wheel.rbBoots) wheel?.AddForce(PowerHit * strength);
    }
}
