using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Mace;

/// <summary>
/// The mace's leap and slam: the fighter is thrown up for <see cref="LeapSteps"/> steps, then driven down with the
/// mace, steered sideways by the stick throughout. A fighter body the mace touches meanwhile is dragged along at
/// the mace's velocity. When the mace strikes the map or a loose object after the leap, the ability ends on the
/// next step and launches the ice path along the surface towards the side of the flick, the faster the longer
/// the ability had run.
/// </summary>
public sealed class MaceAb : WeaponAbility
{
    /// <summary>Steps of leap: strikes are ignored during them.</summary>
    public const int LeapSteps = 9;

    /// <summary>Impulses per second of step: sideways per unit of stick, up during the leap, down on the fighter and on the mace during the slam.</summary>
    public const float SideImpulse = 150f, LeapImpulse = 1000f, SlamImpulse = -300f, MaceSlamImpulse = -500f;

    /// <summary>A dragged body farther than the square root of this from the mace is let go.</summary>
    public const float GrabReachSquared = 80f;

    /// <summary>The ice path's speed is half the counted steps, held between these.</summary>
    public const int SlowestIce = 1, FastestIce = 24;

    public MaceCont? Mace;
    public float TotalTime;
    public AudioClip? explosion_;

    /// <summary>The ice path's body, made on the first activation and reused.</summary>
    public Body? icePath;

    /// <summary>The mace has struck a surface in this activation.</summary>
    public bool Impact;

    /// <summary>Steps counted since the activation: the ice path's power.</summary>
    public int IcePower;

    /// <summary>The mace's velocity at the start of the step.</summary>
    public Vector2 vel;

    public Body? grabRb;
    public bool grab;

    /// <summary>The ice path's speed for <paramref name="power"/> counted steps.</summary>
    public static int IceSpeed(int power) => Math.Clamp(power / 2, SlowestIce, FastestIce);

    /// <summary>Whether the leap is over, so a strike counts.</summary>
    public bool Slamming => time <= TotalTime - (LeapSteps + 1);

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        grab = false;
        TotalTime = duration;
        FirstActivation();
        icePath?.Owner.SetActive(false);
        Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);
        Impact = false;
        IcePower = 0;
        if (player.AvanceCorps != null) player.AvanceCorps.FreezeRotation = true;
        if (Mace?.rbMace != null) Mace.rbMace.FreezeRotation = true;
    }

    /// <summary>The ice path and its spikes are made at the equip, so neither the first strike nor the path's first start copies one.</summary>
    protected override void MakeCopies(int type)
    {
        if (Mace?.rbMace is not { } mace) return;
        var path = CopyTemplate(type, null, "its strikes launch no ice path");
        if (Parking) ParkedCopy(type)?.GetComponent<IcePath>()?.ParkSpikes();
        if (path == null) return;
        path.Transform.Position = Vector3.Zero;
        icePath = path.GetComponent<Body>();
        Tie(path, mace);
    }

    protected override void OnStep()
    {
        if (playDir == null) return;
        time--;
        if (time <= 0) End();
        var mace = Mace?.rbMace;
        vel = mace?.Velocity ?? Vector2.Zero;
        var body = playDir.AvanceCorps;
        var side = SideImpulse * playDir.direction.X * WeaponCycle.Step;
        if (!Slamming) body?.AddForce(new Vector2(side, LeapImpulse * WeaponCycle.Step), ForceMode.Impulse);
        else
        {
            if (mace != null) mace.FreezeRotation = false;
            body?.AddForce(new Vector2(side, SlamImpulse * WeaponCycle.Step), ForceMode.Impulse);
            mace?.AddForce(new Vector2(0f, MaceSlamImpulse * WeaponCycle.Step), ForceMode.Impulse);
        }
        IcePower++;
        Drag(mace);
    }

    private void End()
    {
        Enabled = false;
        grab = false;
        Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
        if (playDir?.AvanceCorps != null) playDir.AvanceCorps.FreezeRotation = false;
        if (Mace?.rbMace != null) Mace.rbMace.FreezeRotation = false;
    }

    private void Drag(Body? mace)
    {
        if (Impact || !grab) return;
        if (grabRb is not { IsDestroyed: false } caught)
        {
            grab = false;
            return;
        }
        if (mace != null && Vector2.DistanceSquared(caught.Position, mace.Position) > GrabReachSquared) grab = false;
        caught.Velocity = vel;
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Object, collision.Body, collision.Point, collision.Normal);

    /// <summary>The mace met <paramref name="other"/> (its body <paramref name="otherBody"/>) at <paramref name="point"/>, the contact's normal <paramref name="normal"/>.</summary>
    public void Touched(SceneObject other, Body? otherBody, Vector2 point, Vector2 normal)
    {
        if (!Enabled || Impact) return;
        if (other.Layer is PhysicsLayers.Map or PhysicsLayers.Movable)
        {
            if (Slamming) Strike(point, normal);
            return;
        }
        if (TeamLayers.TeamOfBody(other.Layer) < 0 || otherBody == null) return;
        grabRb = otherBody;
        grab = true;
    }

    private void Strike(Vector2 point, Vector2 normal)
    {
        time = 1;
        Impact = true;
        PlayOnce(explosion_);
        if (icePath == null) return;
        icePath.Owner.SetActive(true);
        icePath.Velocity = Vector2.Zero;
        var facing = MathF.Atan2(normal.Y, normal.X) * WeaponCycle.DegreesPerRadian - 90f;
        icePath.Teleport(point, facing);
        icePath.Velocity = IcePath.Along(normal, PowerHit) * IceSpeed(IcePower);
    }
}
