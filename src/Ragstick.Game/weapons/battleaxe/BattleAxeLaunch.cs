using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Weapons.BattleAxe;

/// <summary>
/// The battle axe's throw: the axe leaves the hand along the aim and hits harder while it flies; its first contact
/// within <see cref="ReturnDelay"/> s sets off a shock wave (<see cref="BattleAxeCol"/>); then it is pulled back and
/// caught once it is within the square root of <see cref="CatchSquared"/> of the hand. While it is away after the
/// ability's time the cooldown is held, so the next flick comes at the earliest a cooldown after the catch.
/// </summary>
public sealed class BattleAxeLaunch : BattleAxeAbility
{
    // Made when the component is copied (at the equip), so no scheduling in a match allocates.
    private Action? returnCall, rearmCall;

    protected override void OnCloned(CloneMap map)
    {
        returnCall = ReturnAxe;
        rearmCall = ActivateAxe;
    }

    public const float ReturnDelay = 0.5f;

    /// <summary>Contact damage of the head and of the handle while thrown, and once the axe is back in hand.</summary>
    public const float FlyingHeadDamage = 0.155f, FlyingHandleDamage = 0.085f, HeldHeadDamage = 0.04f, HeldHandleDamage = 0.0075f;

    /// <summary>The cooldown held while the axe is away after the ability's time.</summary>
    public const int HeldCooldown = 50;

    /// <summary>The pull back grows with the squared distance up to this.</summary>
    public const float MaxPull = 3f;

    /// <summary>Above this squared speed the axe is slowed by <see cref="FastBrake"/>; nearer than the square root of <see cref="NearSquared"/> by <see cref="NearBrake"/>.</summary>
    public const float FastSquared = 10000f, FastBrake = 1.5f, NearSquared = 1000f, NearBrake = 1.1f;

    public const float CatchSquared = 20f;

    /// <summary>The handle is caught turned half a turn from the hand.</summary>
    public const float CatchTurn = 180f;

    /// <summary>How long after the catch the axe is armed again.</summary>
    public const float RearmDelay = 0.02f;

    public AudioClip? throwWeap;
    public bool Throw, Return;
    public float Distance, distanceReal;

    /// <summary>The shock wave of this throw has been released.</summary>
    public bool electricChocWave;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        Begin(duration, player, TypeWeapon, team);
        PlayOnce(throwWeap);
        electricChocWave = false;
        Flow?.SetActive(false);
        if (Axe?.hj != null) Axe.hj.Enabled = false;
        Throw = true;
        Return = false;
        rbAxe?.AddForce(PowerHit * speedDash, ForceMode.Impulse);
        Schedule(nameof(ReturnAxe), returnCall ??= ReturnAxe, ReturnDelay);
        SetDamage(FlyingHeadDamage, FlyingHandleDamage);
        SetMarkers(true);
    }

    public void ReturnAxe() => Return = true;

    /// <summary>The thrown axe touched something: the first contact before the pull back sets off the shock wave there.</summary>
    public void Touched(Transform at)
    {
        if (!Throw || Return || electricChocWave || Flow == null || Flow.ActiveSelf) return;
        electricChocWave = true;
        Flow.Transform.Position = at.Position;
        Flow.SetActive(true);
    }

    protected override void OnStep()
    {
        time--;
        if (time <= 0 && Axe != null) Axe.TimeAbilityActive = HeldCooldown;
        if (!Return || rbAxe == null || Axe?.rbAttached is not { } hand) return;
        var toHand = hand.Position - new Vector2(Owner.Transform.Position.X, Owner.Transform.Position.Y);
        var d2 = toHand.LengthSquared();
        Distance = MathF.Min(d2, MaxPull);
        distanceReal = d2;
        rbAxe.AddForce(toHand * Distance);
        if (rbAxe.Velocity.LengthSquared() > FastSquared) rbAxe.Velocity /= FastBrake;
        if (distanceReal < NearSquared) rbAxe.Velocity /= NearBrake;
        if (distanceReal < CatchSquared) Catch(hand);
    }

    private void Catch(Body hand)
    {
        SetMarkers(false);
        Throw = Return = false;
        var hinge = Axe?.hj;
        var handle = Axe?.rbManche;
        if (hinge != null) hinge.UseLimits = false;
        // Both parts go back to the hand in their held pose, so the hinge and the weld take them without a jolt.
        if (handle != null && rbAxe != null)
        {
            var rotation = hand.Rotation + CatchTurn;
            var headOffset = MathX.Rotate(rbAxe.Position - handle.Position, rotation - handle.Rotation);
            handle.Teleport(hand.Position, rotation);
            rbAxe.Teleport(hand.Position + headOffset, rotation + rbAxe.Rotation - handle.Rotation);
        }
        if (hinge != null) hinge.Enabled = true;
        Schedule(nameof(ActivateAxe), rearmCall ??= ActivateAxe, RearmDelay);
        Enabled = false;
    }

    private static void Still(Body? body)
    {
        if (body == null) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
    }

    /// <summary>The axe, back in hand, is armed again: held damage, the hinge's limits on, at rest.</summary>
    public void ActivateAxe()
    {
        SetDamage(HeldHeadDamage, HeldHandleDamage);
        Axe?.rbManche?.Owner.SetActive(true);
        Owner.SetActive(true);
        if (Axe?.hj is { } hinge)
        {
            hinge.Enabled = true;
            hinge.UseLimits = true;
        }
        Still(rbAxe);
        Still(Axe?.rbManche);
    }

    private void SetDamage(float head, float handle)
    {
        if (Axe == null) return;
        if (Axe.colWeap[0] is { } h) h.DAMAGE = head;
        if (Axe.colWeap[1] is { } m) m.DAMAGE = handle;
    }

    private void SetMarkers(bool on)
    {
        if (Axe == null) return;
        foreach (var marker in Axe.tele)
            if (marker != null) marker.Enabled = on;
    }
}
