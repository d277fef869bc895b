using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.LaserSword;

/// <summary>
/// The laser sword's throw: the blade leaves the hand along the aim without gravity, spins while it is far from
/// the hand, sticks into the first fighter it hits (2 s later it is moved halfway back towards its own fighter)
/// and is pulled back harder every step until it is caught, not before its 21st step out. The throw ends only at
/// the catch; a throw whose fighter died (its controller switched off) is caught at once.
/// </summary>
public sealed class LaserswordLaunch : WeaponAbility
{
    /// <summary>Steps out before a catch is allowed, and the squared distance to the hand within which it happens.</summary>
    public const int CatchAfter = 20;
    public const float CatchSquaredDistance = 25f;

    /// <summary>The squared distance to the hand beyond which the blade spins.</summary>
    public const float SpinSquaredDistance = 20f;

    /// <summary>How much the pull back grows each step.</summary>
    public const float ReturnGrowth = 0.01f;

    public const float ThrowFactor = 1.3f, CaughtGravity = 1.5f;

    /// <summary>Squared speed above which the speed is divided by <see cref="SpeedCut"/>.</summary>
    public const float SpeedLimit = 2500f, SpeedCut = 1.5f;

    /// <summary>Seconds a stuck blade stays before it is moved halfway back.</summary>
    public const float StuckSeconds = 2f;

    public LaserswordCont? lasersword;
    public Body? rbLasersword;
    public teleportable? telep;
    public float TotalTime;
    public AudioClip? launch;
    public float LaunchSpeed;
    public float Veloce;
    public float returnSpeed;
    public float TimeLaunched;
    public float RotSpeed;

    /// <summary>The blade has stuck into a body during this throw.</summary>
    public bool Contact;

    /// <summary>Its timed calls, made once rather than at every use.</summary>
    private Action? removal;

    protected override void OnCreate() => removal = removeSaber;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        playDir = player;
        time = duration;
        PowerHit = player.dirPower;
        Enabled = true;
        returnSpeed = 0f;
        TimeLaunched = 0f;
        TotalTime = time;
        FirstActivation();
        PlayOnce(launch);
        if (lasersword?.hj != null) lasersword.hj.Enabled = false;
        if (lasersword?.Rb is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.AddForce(PowerHit * LaunchSpeed * ThrowFactor, ForceMode.Impulse);
            body.GravityScale = 0f;
        }
        if (telep != null) telep.Enabled = true;
        Contact = false;
    }

    protected override void OnStep()
    {
        if (lasersword?.Rb is not { } body || lasersword.rbAttached is not { } hand) return;
        time--;
        if (!lasersword.Enabled)
        {
            Catch(hand, body);
            body.Velocity = Vector2.Zero;
            return;
        }
        returnSpeed += ReturnGrowth;
        TimeLaunched++;
        if (lasersword.Distance > SpinSquaredDistance)
            body.MoveRotation(body.Rotation + (PowerHit.X > 0f ? RotSpeed : -RotSpeed) * WeaponCycle.Step);
        if (TimeLaunched > CatchAfter && lasersword.Distance < CatchSquaredDistance) Catch(hand, body);
        body.AddForce((hand.Position - Transform.Position2D) * returnSpeed);
        Veloce = body.Velocity.LengthSquared();
        if (Veloce > SpeedLimit) body.Velocity /= SpeedCut;
    }

    private void Catch(Body hand, Body body)
    {
        if (rbLasersword != null)
        {
            rbLasersword.Transform.Rotation = hand.Rotation;
            rbLasersword.MoveRotation(hand.Rotation);
        }
        if (lasersword?.hj != null) lasersword.hj.Enabled = true;
        if (rbLasersword != null) rbLasersword.Position = hand.Position;
        if (telep != null) telep.Enabled = false;
        Enabled = false;
        body.GravityScale = CaughtGravity;
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Object);

    /// <summary>What a contact does in flight: the first fighter's body hit holds the blade, a weapon sends it back.</summary>
    public void Touched(SceneObject other)
    {
        if (lasersword?.hj is not { Enabled: false }) return;
        if (TeamLayers.TeamOfBody(other.Layer) >= 0 && !Contact)
        {
            Contact = true;
            if (rbLasersword != null) rbLasersword.Position = other.Transform.Position2D;
            Schedule(nameof(removeSaber), removal!, StuckSeconds);
        }
        if (other.Tag == Tags.Weapon && lasersword.Rb is { } body && lasersword.rbAttached is { } hand)
            body.AddForce((hand.Position - Transform.Position2D) * returnSpeed * 0.5f, ForceMode.Impulse);
    }

    /// <summary>A stuck blade is moved halfway back towards its own fighter.</summary>
    public void removeSaber()
    {
        if (!Contact || rbLasersword == null || playDir?.rb2 is not { } fighter) return;
        rbLasersword.Position = (rbLasersword.Position + fighter.Position) / 2f;
    }
}
