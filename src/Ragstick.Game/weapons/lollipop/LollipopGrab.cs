using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lollipop;

/// <summary>
/// The lollipop's dash: the fighter is flung along the aim, lollipop first. Meeting a fighter it grabs it and swings
/// it around (<see cref="GrabSteps"/> steps); meeting a weapon it parries: the fighter recoils and, after a short
/// charge, fires a blast along the stick; meeting nothing, the dash ends at <see cref="TimeEndDash"/> and the
/// fighter is slowed down. While it holds a fighter the lollipop's contact damage is lowered and its own fighter
/// takes less damage; both are given back exactly (the damage factor divided back out) when the grab ends, when a
/// new dash starts, or when the dash is switched off early.
/// </summary>
public sealed class LollipopGrab : WeaponAbility
{
    public const float DashVolume = 0.4f;
    public const float LaunchBoost = 2f;
    public const float DashThrust = 500f;
    public const float EndDashSlowdown = 5f;
    public const float NoSteering = 1000f;

    public const int GrabSteps = 90;
    public const int LiftUntil = 80;
    public const int HoldUntil = 30;
    public const float SwingForce = 50f;
    public const float LiftBack = -5f;
    public static readonly Vector2 Lift = new(0f, 15f);
    public const float SwingSpeedSquared = 400f;
    public const float SwingFactor = 1.5f;

    /// <summary>The lollipop's contact damage while it holds a fighter, and the share of damage its own fighter takes then.</summary>
    public const float GrabDamage = 0.022f;
    public const float GrabDamageFactor = 0.85f;

    public const int ParrySteps = 40;
    public const float ParryRecoil = -50f;
    public const float ParryPush = -10f;
    public const float BlastImpulse = 250f;

    /// <summary>Heads and hips are turned to the lollipop's rotation plus this.</summary>
    public const float FaceTurn = 180f;

    public LollipopCont? Lollip;
    public Body? rbLollip;
    public AudioClip? dashAbility, prepShot, Shot;

    /// <summary>Physics steps since the dash began.</summary>
    public int PowerAb;

    public Body? bras, main;
    public bool Dash, Attack;
    public int TimeDash = 5;
    public int TimeEndDash = 40;

    /// <summary>Steps left of the grab or of the parry lock.</summary>
    public int RotateTime;

    public bool grab;
    public CharHP? CharData;
    public Body?[] parts = new Body?[2];
    public bool recul;
    public SceneObject? effectPunch, effectShot;

    /// <summary>Steps left until the blast.</summary>
    public float DashReculBras;

    /// <summary>The lollipop's contact handler.</summary>
    public CollisionWeapon? weapData;

    public CharHP? grabStick;
    public Body? blast;

    /// <summary>The lollipop's contact damage before the grab lowered it.</summary>
    public float baseDam;

    // Whether the grab's lower damage factor is on the own fighter now (it is not put on a fighter whose damage is off).
    private bool guarded;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        // A dash started while a grab or a parry still holds lets go first, so what it changed is given back.
        Settle();
        BeginActivation(duration, player, TypeWeapon, team);
        if (FirstActivation()) TakeFighter(player);
        PlayOnce(dashAbility, DashVolume);
        baseDam = weapData?.DAMAGE ?? 0f;
        Show(effectPunch, true);
        Show(effectShot, false);
        grab = false;
        Dash = true;
        Attack = false;
        RotateTime = 0;
        PowerAb = 0;
        foreach (var body in Bodies())
            if (body != null) body.Velocity += PowerHit * LaunchBoost;
    }

    /// <summary>The punch and the charge on the lollipop, and the blast free in the scene.</summary>
    protected override void MakeCopies(int type)
    {
        if (rbLollip is not { } lollipop) return;
        effectPunch = CopyTied(0, lollipop.Owner, lollipop, NoEffect, Vector3.Zero);
        effectShot = CopyTied(1, lollipop.Owner, lollipop, NoEffect, Vector3.Zero);
        var blastObject = CopyTied(2, null, lollipop, NoEffect);
        blastObject?.SetActive(false);
        blast = blastObject?.GetComponent<Body>();
    }

    /// <summary>The first dash, once its effects are out: the arm, hand and bodies of the fighter it works on.</summary>
    private void TakeFighter(PlayerDirection player)
    {
        if (blast == null) World.Log.Error($"{Owner.Name} has no blast; a parry fires nothing.");
        var side = (Lollip?.equipPartWeap ?? 0) != 0 ? 1 : 0;
        bras = side < player.BrasR.Length ? player.BrasR[side] : null;
        main = side < player.mainsR.Length ? player.mainsR[side] : null;
        if (parts.Length != 2) parts = new Body?[2];
        parts[0] = player.rb2;
        parts[1] = player.AvanceCorps;
        CharData = player.CharData ?? player.GetComponent<CharHP>();
    }

    private const string NoEffect = "its dash shows less";

    protected override void OnStep()
    {
        if (playDir == null || rbLollip == null) return;
        time--;
        if (time <= 0) Enabled = false;
        if (Dash) DashStep();
        if (Attack) GrabStep();
        if (recul) ParryStep();
    }

    private void DashStep()
    {
        PowerAb++;
        playDir!.stunBras = NoSteering;
        if (PowerAb <= TimeDash) rbLollip!.AddForce(PowerHit * DashThrust);
        FaceTheLollipop();
        if (PowerAb != TimeEndDash) return;
        Dash = false;
        LegsOn();
        foreach (var body in Bodies())
            if (body != null) body.Velocity /= EndDashSlowdown;
        Show(effectPunch, false);
    }

    private void GrabStep()
    {
        Dash = false;
        var swing = new Vector2(PowerHit.X > 0f ? SwingForce : -SwingForce, 0f);
        main?.AddRelativeForce(swing);
        bras?.AddRelativeForce(swing);
        rbLollip!.AddRelativeForce(swing);
        if (RotateTime > LiftUntil && playDir!.AvanceCorps is { } hips)
            hips.MovePosition(hips.Position + PowerHit * LiftBack * WeaponCycle.Step + Lift * WeaponCycle.Step);
        RotateTime--;
        if (RotateTime >= HoldUntil && grab)
        {
            rbLollip.Velocity = rbLollip.Velocity.LengthSquared() <= SwingSpeedSquared ? rbLollip.Velocity * SwingFactor : rbLollip.Velocity / SwingFactor;
            grabStick?.corps?.MovePosition(rbLollip.Position);
        }
        if (RotateTime <= 0) EndGrab();
    }

    private void ParryStep()
    {
        DashReculBras--;
        FaceTheLollipop();
        rbLollip!.FreezeRotation = true;
        foreach (var part in parts)
            part?.AddForce(PowerHit * ParryPush);
        if (DashReculBras > 0f) return;
        if (blast != null)
        {
            blast.Velocity = Vector2.Zero;
            blast.Owner.Transform.Position = rbLollip.Owner.Transform.Position;
            blast.Owner.SetActive(true);
            blast.Position = rbLollip.Position;
            blast.AddForce(playDir!.dirPower * BlastImpulse, ForceMode.Impulse);
        }
        RotateTime = 0;
        EndParry();
        PlayOnce(Shot);
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        if (!Enabled) return;
        var other = contact.Object;
        if (PhysicsLayers.TeamOfBodyLayer(other.Layer) < 0)
        {
            if (!other.CompareTag(Tags.Weapon) || !Dash || RotateTime >= 1) return;
            RotateTime = ParrySteps;
            recul = true;
            Dash = Attack = grab = false;
            DashReculBras = ParrySteps;
            foreach (var part in parts)
                if (part != null) part.Velocity = PowerHit * ParryRecoil;
            Show(effectPunch, false);
            Show(effectShot, true);
            PlayOnce(prepShot);
            return;
        }
        if (RotateTime >= 1 || !Dash) return;
        Dash = false;
        Attack = true;
        RotateTime = GrabSteps;
        grabStick = other.GetComponentInParent<CharHP>();
        grab = true;
        if (weapData != null) weapData.DAMAGE = GrabDamage;
        if (CharData != null && !guarded && CharData.damRedu > CharHP.DamageOffThreshold)
        {
            CharData.damRedu *= GrabDamageFactor;
            guarded = true;
        }
        World.Log.Debug($"Lollipop grabs {other.Name} for {RotateTime} steps.");
        Show(effectPunch, false);
        LegsOn();
    }

    protected override void OnDisable() => Settle();

    /// <summary>Ends whatever is still going on, giving back what it changed.</summary>
    private void Settle()
    {
        if (Attack) EndGrab();
        if (recul) EndParry();
        if (Dash)
        {
            Dash = false;
            LegsOn();
            Show(effectPunch, false);
        }
    }

    private void EndGrab()
    {
        Attack = false;
        if (grab && grabStick?.corps is { } held) held.Velocity = Vector2.Zero;
        if (weapData != null) weapData.DAMAGE = baseDam;
        if (guarded && CharData != null)
        {
            CharData.damRedu /= GrabDamageFactor;
            guarded = false;
        }
    }

    private void EndParry()
    {
        recul = false;
        LegsOn();
        if (rbLollip != null) rbLollip.Constraints = BodyConstraints.None;
        Show(effectShot, false);
    }

    private void FaceTheLollipop()
    {
        var turn = rbLollip!.Rotation + FaceTurn;
        playDir!.tete?.MoveRotation(turn);
        foreach (var part in parts) part?.MoveRotation(turn);
    }

    /// <summary>Feet and balance back on, unless the fighter has died meanwhile: a corpse does not stand up again.</summary>
    private void LegsOn()
    {
        if (playDir == null || CharData is { death: true }) return;
        foreach (var foot in playDir.pieds)
            if (foot != null) foot.Enabled = true;
        foreach (var balance in playDir.corps)
            if (balance != null) balance.Enabled = true;
    }

    private Body[] Bodies() => CharData?.allRb ?? [];

    private static void Show(SceneObject? effect, bool on) => effect?.SetActive(on);
}
