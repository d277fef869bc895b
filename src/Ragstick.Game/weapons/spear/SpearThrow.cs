using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spear;

/// <summary>
/// The spear's throw: heavy and falling fast, it leaves the hand along the aim on its team's launched layer,
/// hurting more the longer it flies and turned along its flight. Where it first strikes the fighter is teleported
/// to it as one piece, its torso onto the spear (0.2 s after it sticks in a map surface, 0.5 s after it touches
/// anything else), and takes it back 0.1 s later; a throw that strikes nothing is taken back when its time is up. The fighter's bodies, frozen in turn
/// for the teleport, turn freely again when the spear is back. A throw whose fighter died (its controller
/// switched off) is taken back at once, with no teleport.
/// </summary>
public sealed class SpearThrow : WeaponAbility
{
    public const float ThrownMass = 3f, ThrownGravity = 3f;
    public const float HeldGravity = 1.5f;

    /// <summary>How much the head's damage grows each step of flight, and what it is when the spear is back.</summary>
    public const float DamageGrowth = 0.001f, HeldDamage = 0.07f;

    /// <summary>Seconds before the teleport: stuck in a map surface, or touching anything else.</summary>
    public const float StuckDelay = 0.2f, LooseDelay = 0.5f;

    /// <summary>Seconds from the teleport to the spear back in hand.</summary>
    public const float RegrabDelay = 0.1f;

    public const float TeleportVolume = 0.7f;

    public SpearCont? spear;
    public teleportable?[] telep = new teleportable?[2];
    public float TotalTime;
    public AudioClip? launch;
    public AudioClip? teleportSfx;
    public SceneObject? Flow;
    public SceneObject? Teleport;
    public Transform? perso_1;

    /// <summary>Every body of the fighter, gathered at the first throw.</summary>
    public List<Body> Rigid = new();

    /// <summary>The room made at the equip for the fighter's bodies.</summary>
    public const int BodiesRoom = 64;

    /// <summary>The template slots of the trail and the teleport effect.</summary>
    public const int TrailSlot = 0, TeleportSlot = 1;

    public float LaunchSpeed;
    public bool Contact;
    public float angleRot;
    public Vector2 posToTeleport;

    /// <summary>Whether the spear is out of the hand.</summary>
    public bool Out => spear?.hj is { Enabled: false };

    /// <summary>Its timed calls, made once rather than at every use.</summary>
    private Action? teleportCall, regrabCall;

    protected override void OnCreate()
    {
        teleportCall = teleportToSpear;
        regrabCall = regrab;
    }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        playDir = player;
        time = duration;
        PowerHit = player.dirPower;
        Enabled = true;
        TotalTime = duration;
        if (FirstActivation()) Gather();
        Teleport?.SetActive(false);
        PlayOnce(launch);
        Flow?.SetActive(true);
        if (spear == null) return;
        Throw(spear.Rb);
        Throw(spear.rbManche);
        if (spear.hj != null) spear.hj.Enabled = false;
        if (spear.Rb is { } head)
        {
            head.Velocity = Vector2.Zero;
            head.AddForce(LaunchSpeed * PowerHit, ForceMode.Impulse);
        }
        foreach (var marker in telep)
            if (marker != null) marker.Enabled = true;
        Contact = false;
        Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);
        if (spear.rbManche != null) spear.rbManche.Owner.Layer = Owner.Layer;
    }

    private static void Throw(Body? body)
    {
        if (body == null) return;
        body.Mass = ThrownMass;
        body.GravityScale = ThrownGravity;
    }

    /// <summary>The trail on the spear and the teleport effect; the list of the fighter's bodies gets its room.</summary>
    protected override void MakeCopies(int type)
    {
        Flow = CopyTemplate(TrailSlot, Owner, "the throw shows no trail");
        if (Flow != null) Flow.Transform.LocalPosition = Vector3.Zero;
        Teleport = CopyTemplate(TeleportSlot, null, "the throw shows no teleport");
        Rigid.Capacity = Math.Max(Rigid.Capacity, BodiesRoom);
    }

    /// <summary>The first throw, once its effects are out: the fighter's bodies are collected.</summary>
    private void Gather()
    {
        perso_1 = spear?.playDir?.Owner.Transform;
        Rigid.Clear();
        perso_1?.Owner.GetComponentsInChildren(Rigid, includeInactive: true);
    }

    protected override void OnStep()
    {
        if (spear == null) return;
        if (!spear.Enabled)
        {
            CancelScheduled(nameof(teleportToSpear));
            CancelScheduled(nameof(regrab));
            regrab();
            return;
        }
        time--;
        if (time <= 0 && !Contact)
        {
            regrab();
            return;
        }
        if (Contact) return;
        if (spear.colWeap is [{ } head, ..]) head.DAMAGE += DamageGrowth;
        if (spear.rbManche is { } shaft && shaft.Velocity != Vector2.Zero)
            shaft.MoveRotation(MathF.Atan2(shaft.Velocity.Y, shaft.Velocity.X) * WeaponCycle.DegreesPerRadian - angleRot);
    }

    protected override void OnCollisionEnter(Collision collision) => Struck(collision.Object, collision.Point);

    /// <summary>The first strike of a throw: it sticks in a map surface, or stays loose on anything else, and the teleport is timed.</summary>
    public void Struck(SceneObject other, Vector2 at)
    {
        if (!Enabled || Contact || !Out || spear == null) return;
        Contact = true;
        posToTeleport = at;
        var surface = other.Tag is Tags.Ground or Tags.Platform or Tags.Obstacle;
        if (spear.rbManche is { } shaft)
        {
            shaft.Constraints = surface ? BodyConstraints.FreezeAll : BodyConstraints.None;
            if (surface) shaft.Velocity = Vector2.Zero;
        }
        Schedule(nameof(teleportToSpear), teleportCall!, surface ? StuckDelay : LooseDelay);
    }

    /// <summary>
    /// The fighter is moved to the spear, its bodies still and frozen in turn; the spear comes back 0.1 s later.
    /// Every body moves by the same offset: gathered onto one point, the parts would tear the figure's joints apart
    /// and throw it over.
    /// </summary>
    public void teleportToSpear()
    {
        if (spear is not { Enabled: true })
        {
            regrab();
            return;
        }
        PlayOnce(teleportSfx, TeleportVolume);
        if (Teleport != null)
        {
            Teleport.Transform.Position = new Vector3(posToTeleport, 0f);
            Teleport.SetActive(true);
        }
        // The whole figure moves by one offset, its torso onto the spear, so its joints keep their shape.
        var offset = Transform.Position2D - (spear.playDir?.AvanceCorps?.Position ?? Transform.Position2D);
        foreach (var body in Rigid)
        {
            if (!Moved(body)) continue;
            body.Velocity = Vector2.Zero;
            body.Constraints = BodyConstraints.FreezeRotation;
            body.MovePosition(body.Position + offset);
            body.Velocity = Vector2.Zero;
        }
        Schedule(nameof(regrab), regrabCall!, RegrabDelay);
    }

    /// <summary>Whether a teleport moves one of the fighter's bodies: every one without a timed life (shots and effects stay).</summary>
    private static bool Moved(Body body) => body.Owner.IsAlive && body.GetComponent<DestroyInTime>() == null;

    /// <summary>The spear back in the hand: its held weights, the hinge, the held layer, its damage reset; the fighter turns freely again.</summary>
    public void regrab()
    {
        Flow?.SetActive(false);
        if (spear == null) return;
        if (spear.Rb is { } head)
        {
            head.Mass = SpearTuning.Shipped.Mass;
            head.GravityScale = HeldGravity;
            head.Drag = 0f;
            head.Constraints = BodyConstraints.None;
        }
        if (spear.rbManche is { } shaft)
        {
            shaft.Mass = SpearTuning.Shipped.ShaftMass;
            shaft.GravityScale = HeldGravity;
            shaft.Constraints = BodyConstraints.None;
        }
        Enabled = false;
        if (spear.Rb is { } rb && spear.rbAttached is { } hand)
        {
            rb.Position = hand.Position;
            rb.Transform.Rotation = hand.Rotation;
            if (spear.rbManche is { } m)
            {
                m.Position = rb.Position;
                m.Transform.Rotation = rb.Rotation;
            }
        }
        if (spear.hj != null) spear.hj.Enabled = true;
        Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
        if (spear.rbManche != null) spear.rbManche.Owner.Layer = Owner.Layer;
        foreach (var marker in telep)
            if (marker != null) marker.Enabled = false;
        if (spear.colWeap is [{ } damage, ..]) damage.DAMAGE = HeldDamage;
        if (Contact)
            foreach (var body in Rigid)
                if (Moved(body) && body != spear.Rb && body != spear.rbManche) body.Constraints = BodyConstraints.None;
    }
}
