using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Staff;

/// <summary>
/// The staff's lengthening: for 69 steps the pole grows and hits harder; a map surface it touches meanwhile
/// pushes the fighter's upper body away from it, a fighter or weapon it touches holds the growth for a moment;
/// then it shrinks back and its hit values are put back exactly. It always lasts <see cref="EndStep"/> steps.
/// </summary>
public sealed class StaffAbility : WeaponAbility
{
    /// <summary>Steps since the activation: lengthening before <see cref="ShrinkStep"/>, shrinking up to <see cref="EndStep"/>.</summary>
    public const int ShrinkStep = 70, EndStep = 80;

    /// <summary>Growth of the pole's length scale per lengthening step.</summary>
    public const float ScaleGrowth = 0.01996008f;

    /// <summary>The first hand's grip slides by the accumulated lengthening over this.</summary>
    public const float GripSlide = 700f;

    /// <summary>Growth per lengthening step of the damage and of each shock strength.</summary>
    public const float DamageGrowth = 0.0003f, ShockGrowth = 0.1f;

    /// <summary>Share of the way back to the rest length per shrinking step.</summary>
    public const float ShrinkShare = 5f;

    /// <summary>The hands' push while lengthening, as a share of its usual value.</summary>
    public const float HandShare = 0.25f;

    /// <summary>Seconds a touch of a fighter holds the growth, and between two surface sounds.</summary>
    public const float ImpactPause = 0.15f, SoundPause = 0.2f;

    public const float ContactVolume = 0.2f, NormaliseEpsilon = 0.00001f;

    public StaffCont? staff;
    public Body? rbStaff;
    public float TotalTime;
    public AudioClip? PowerAbility;
    public AudioClip?[] Contact = Array.Empty<AudioClip?>();

    public bool abilityElarg;
    public float elarge, defautSize;
    public HingeJoint? jointMain1;
    public float pushForce;
    public bool impact, impactsol;

    /// <summary>The hit values saved at activation: damage and the member, small member, head and weapon shocks.</summary>
    public float[] weap = new float[5];

    public float expens = 0.1f;
    public bool setIMpact;
    public bool soundReady = true;
    public float ratioLong;

    /// <summary>The timed ends of an impact's pause and of a contact sound's, made once rather than at every contact.</summary>
    private Action? impactOver, soundOver;

    protected override void OnCreate()
    {
        impactOver = setEl;
        soundOver = soundEmit;
    }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = duration;
        FirstActivation();
        PlayOnce(PowerAbility);
        if (rbStaff != null) rbStaff.Constraints = BodyConstraints.FreezeRotation;
        elarge = 0f;
        defautSize = Transform.LocalScale.X;
        abilityElarg = true;
        Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);
        impact = impactsol = false;
        jointMain1 = staff?.hj1;
        ratioLong = 1f / HandShare;
        if (staff != null) staff.maniement *= HandShare;
        if (staff?.colWeap is { } hit)
        {
            weap[0] = hit.DAMAGE;
            weap[1] = hit.chocpowerMember;
            weap[2] = hit.chocpowerSmallMember;
            weap[3] = hit.chocpowerTete;
            weap[4] = hit.chocpowerWeapon;
        }
    }

    protected override void OnStep()
    {
        time--;
        if (rbStaff != null)
        {
            if (playDir is { direction: var d } && d != Vector2.Zero) rbStaff.Constraints &= ~BodyConstraints.FreezeRotation;
            else rbStaff.Constraints = BodyConstraints.FreezeRotation;
        }
        if (!abilityElarg) return;
        var n = (int)(TotalTime - time);
        if (n < ShrinkStep) Lengthen();
        else SetLength(Transform.LocalScale.X + (defautSize - Transform.LocalScale.X) / ShrinkShare);
        if (n == EndStep) Restore();
    }

    private void Lengthen()
    {
        if (!impact && !impactsol)
        {
            SetLength(Transform.LocalScale.X + ScaleGrowth);
            if (jointMain1 != null) jointMain1.Anchor = new Vector2(jointMain1.Anchor.X - elarge / GripSlide, 0f);
            elarge += expens;
            if (staff?.colWeap is { } hit)
            {
                hit.DAMAGE += DamageGrowth;
                hit.chocpowerWeapon += ShockGrowth;
                hit.chocpowerTete += ShockGrowth;
                hit.chocpowerMember += ShockGrowth;
                hit.chocpowerSmallMember += ShockGrowth;
            }
        }
        else if (impactsol)
        {
            impactsol = false;
            if (!soundReady || Contact.Length == 0) return;
            soundReady = false;
            PlayOnce(Contact[Random.Range(0, Contact.Length)], ContactVolume);
            Schedule(nameof(soundEmit), soundOver!, SoundPause);
        }
    }

    private void SetLength(float x)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(x, s.Y, s.Z);
    }

    /// <summary>The end: the hands' push, the grip, the pole's freedom, length and layer and the hit values as they were.</summary>
    private void Restore()
    {
        Enabled = false;
        if (staff != null) staff.maniement *= ratioLong;
        abilityElarg = false;
        if (jointMain1 != null) jointMain1.Anchor = Vector2.Zero;
        if (rbStaff != null) rbStaff.Constraints &= ~BodyConstraints.FreezeRotation;
        SetLength(1f);
        Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
        if (staff?.colWeap is { } hit)
        {
            hit.DAMAGE = weap[0];
            hit.chocpowerMember = weap[1];
            hit.chocpowerSmallMember = weap[2];
            hit.chocpowerTete = weap[3];
            hit.chocpowerWeapon = weap[4];
        }
    }

    public void setEl()
    {
        setIMpact = false;
        impact = false;
    }

    public void soundEmit() => soundReady = true;

    protected override void OnCollisionEnter(Collision contact) => Touching(contact.Object, contact.Point);

    protected override void OnCollisionStay(Collision contact) => Touching(contact.Object, contact.Point);

    /// <summary>While lengthening, touching <paramref name="other"/> at <paramref name="point"/>: a map surface pushes the upper body away from it; a fighter or a weapon holds the growth.</summary>
    public void Touching(SceneObject other, Vector2 point)
    {
        if (!Enabled || !abilityElarg || playDir == null) return;
        var tag = other.Tag;
        if (tag is Tags.Ground or Tags.Platform or Tags.Obstacle)
        {
            var away = Transform.Position2D - point;
            var u = away.Length() > NormaliseEpsilon ? Vector2.Normalize(away) : Vector2.Zero;
            var step = u * pushForce * WeaponCycle.Step;
            PushAway(playDir.rb2, step);
            PushAway(playDir.AvanceCorps, step);
            PushAway(playDir.tete, step);
            impactsol = true;
        }
        if (tag is Tags.Head or Tags.Limb or Tags.SmallLimb or Tags.Weapon)
        {
            impact = true;
            if (setIMpact) return;
            setIMpact = true;
            Schedule(nameof(setEl), impactOver!, ImpactPause);
        }
    }

    private static void PushAway(Body? body, Vector2 step) => body?.MovePosition(body.Position - step);
}
