using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Magnet;

/// <summary>
/// The magnet's throw: the magnet leaves the hand along the aim, sticks where it first touches something and
/// shows its field there; it comes back to the hand when its time is up having touched nothing, or else in the
/// first step after its field has gone. It lives on the magnet's object, whose contacts it receives.
/// </summary>
public sealed class LaunchMagnet : WeaponAbility
{
    /// <summary>The drag that holds a stuck magnet where it touched.</summary>
    public const float StuckDrag = 50f;

    public magnetCont? magn;
    public Body? rbMagn;

    /// <summary>Lets portals move the thrown magnet.</summary>
    public teleportable? telep;

    public AudioClip? launch;

    /// <summary>The field shown where the magnet sticks, made on the first throw.</summary>
    public SceneObject? Flow;

    public float LaunchSpeed;

    /// <summary>The thrown magnet has touched something.</summary>
    public bool Contact;

    protected override void MakeCopies(int type) => Flow = CopyTied(type, Owner, rbMagn, "it flies without a field", System.Numerics.Vector3.Zero);

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        FirstActivation();
        PlayOnce(launch);
        Flow?.SetActive(false);
        if (magn?.hj != null) magn.hj.Enabled = false;
        if (magn?.Rb is { } body)
        {
            body.Velocity = System.Numerics.Vector2.Zero;
            body.AddForce(LaunchSpeed * PowerHit, ForceMode.Impulse);
        }
        if (telep != null) telep.Enabled = true;
        Contact = false;
        Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (magn?.hj is not { Enabled: false } || Contact) return;
        Contact = true;
        if (rbMagn != null)
        {
            rbMagn.FreezeRotation = true;
            rbMagn.Drag = StuckDrag;
        }
        Flow?.SetActive(true);
    }

    protected override void OnStep()
    {
        time--;
        if (time < 1 && !(Flow?.ActiveSelf ?? false)) regrab();
    }

    /// <summary>Brings the thrown magnet back to the hand.</summary>
    public void regrab()
    {
        if (rbMagn != null)
        {
            rbMagn.Drag = 0f;
            rbMagn.Constraints = BodyConstraints.None;
        }
        Enabled = false;
        if (rbMagn != null && magn?.rbAttached is { } hand)
        {
            rbMagn.Position = hand.Position;
            rbMagn.Transform.Rotation = hand.Rotation;
        }
        if (magn?.hj != null) magn.hj.Enabled = true;
        Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
    }
}
