using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// The sniper's bullet. It ricochets off surfaces it meets at a grazing angle and is spent at the first head-on
/// surface hit, weapon hit or fighter hit, showing its impact blast there. A hit on a fighter knocks the fighter's
/// body away once; every hit shortens the sniper's cooldown: a head shot leaves 5 steps, a body hit divides what
/// is left by 1.4 and a weapon hit by 1.1.
/// </summary>
public sealed class BullSn : Component
{
    /// <summary>Above this angle between the flight and the way out of the surface, the bullet struck head-on.</summary>
    public const float HeadOnAngle = 100f;
    private const float NoDirection = 1e-15f;

    public const int HeadShotCooldown = 5;
    public const float BodyHitShare = 1.4f;
    public const float WeaponHitShare = 1.1f;

    public const float HeadShotPush = 5f, BodyHitPush = 4f;
    public const float SurfaceBlastForce = 190f, WeaponBlastForce = 20f;
    public const float RicochetVolume = 1f, HeadShotVolume = 1f, BodyHitVolume = 0.2f, SurfaceVolume = 0.4f;

    public SceneObject? Explose;
    public AudioSource? source;
    public AudioClip? s, h, c, e;
    public WeaponController? sniperData;
    public Body? rb;
    public Vector2 Speed;
    public Body? CorpsDeAutreStick;
    public bool eject;
    public ParticleSystem? ls;
    public Color colEx = Color.Red;
    public PointForceField? peExpl;

    protected override void OnStart() => Explose?.Detach();

    protected override void OnEnable() => eject = false;

    protected override void OnDisable() => eject = false;

    protected override void OnStep()
    {
        if (rb != null) Speed = rb.Velocity;
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        source = soundEffectManag.soundSfx;
        var other = contact.Object;
        if (other.CompareTag(Tags.Weapon)) colArme();
        else if (TeamLayers.TeamOfBody(other.Layer) >= 0) colStick(contact);
        else if (other.Layer == PhysicsLayers.Map || other.CompareTag(Tags.Platform) || other.CompareTag(Tags.Ground)) HitSurface(contact);
    }

    /// <summary>Whether a bullet flying with <paramref name="speed"/> struck a surface head-on, <paramref name="outward"/> pointing from the contact to the bullet.</summary>
    public static bool StrikesHeadOn(Vector2 speed, Vector2 outward)
    {
        var lengths = speed.Length() * outward.Length();
        if (lengths < NoDirection) return false;
        var cos = Math.Clamp(Vector2.Dot(speed, outward) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI) > HeadOnAngle;
    }

    private void HitSurface(Collision contact)
    {
        if (!StrikesHeadOn(Speed, Transform.Position2D - contact.Point))
        {
            EffectSounds.Play(source, s, RicochetVolume);
            return;
        }
        EffectSounds.Play(source, e, SurfaceVolume);
        Blast(Color.Black, SurfaceBlastForce);
        Owner.SetActive(false);
    }

    /// <summary>The bullet hit a weapon.</summary>
    public void colArme()
    {
        Owner.SetActive(false);
        if (sniperData != null) sniperData.TimeAbilityActive = (int)(sniperData.TimeAbilityActive / WeaponHitShare);
        Blast(Color.Black, WeaponBlastForce);
    }

    /// <summary>The bullet hit a fighter's body part.</summary>
    public void colStick(Collision contact)
    {
        float push;
        if (contact.Object.CompareTag(Tags.Head))
        {
            if (sniperData != null) sniperData.TimeAbilityActive = HeadShotCooldown;
            EffectSounds.Play(source, h, HeadShotVolume);
            Blast(colEx, 0f);
            push = HeadShotPush;
        }
        else
        {
            if (sniperData != null) sniperData.TimeAbilityActive = (int)(sniperData.TimeAbilityActive / BodyHitShare);
            EffectSounds.Play(source, c, BodyHitVolume);
            Blast(new Color(colEx.R / 1.2f, colEx.G / 3f, colEx.B / 1.2f, 1f), 0f);
            push = BodyHitPush;
        }
        Owner.SetActive(false);
        if (eject) return;
        CorpsDeAutreStick = contact.Body;
        if (CorpsDeAutreStick != null && CorpsDeAutreStick.Owner.Parent?.GetComponent<CharHP>() is { } fighter)
        {
            CorpsDeAutreStick = fighter.corps;
            CorpsDeAutreStick?.AddForce(push * Speed, ForceMode.Impulse);
        }
        eject = true;
    }

    private void Blast(Color colour, float force)
    {
        if (ls != null) ls.StartColor = colour;
        if (peExpl != null) peExpl.ForceMagnitude = force;
        EffectBlast.Show(Explose, Transform.Position);
    }
}
