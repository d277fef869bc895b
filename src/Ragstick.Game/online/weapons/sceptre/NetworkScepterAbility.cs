using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Sceptre;

/// <summary>
/// What the sceptre's abilities share: the point they fire from, the turn of what they send out (along the aim, or
/// the way the sceptre points), the count of their active steps, and on the host the check that a client's call
/// follows an activation the host took.
/// </summary>
public abstract class NetworkScepterAbility : NetworkAbilityBase
{
    // A received aim may lie this much past unit length, for rounding on the sending side.
    protected const float AimSlack = 1e-3f;

    /// <summary>The sceptre that carries the ability.</summary>
    public NetworkWeaponScepter? Scepter;

    /// <summary>Where what it sends out appears.</summary>
    public SceneObject? SpawnPoint;

    /// <summary>Degrees added to the turn of what it sends out.</summary>
    public float DefaultRot = 90f;

    protected int activeSteps;
    protected Vector2 aim;

    public int ActiveSteps => activeSteps;

    public Vector2 Aim => aim;

    /// <summary>The spawn point's place, or the ability's own when it has none.</summary>
    protected Vector2 SpawnPosition => (SpawnPoint ?? Owner).Transform.Position2D;

    /// <summary>
    /// The turn in degrees of what the ability sends out: the spawn point's (made positive) with <see cref="DefaultRot"/>
    /// added when it goes the way the sceptre points, else the angle of <paramref name="towards"/> plus <see cref="DefaultRot"/>.
    /// </summary>
    public float RotationFor(bool inWeaponDirection, Vector2 towards)
    {
        if (inWeaponDirection)
        {
            var turn = (SpawnPoint ?? Owner).Transform.Rotation % 360f;
            return (turn < 0f ? turn + 360f : turn) + DefaultRot;
        }
        return MathF.Atan2(towards.Y, towards.X) * 180f / MathF.PI + DefaultRot;
    }

    /// <summary>The count of active steps starts; the per-step code runs until it is out.</summary>
    protected void Begin(int duration, Vector2 towards)
    {
        Enabled = true;
        activeSteps = duration;
        aim = towards;
    }

    /// <summary>
    /// On the host: whether a client's call with <paramref name="received"/> as its aim may act: the host took an
    /// activation of this very ability and the aim is no longer than the stick's.
    /// </summary>
    protected bool MayServe(Vector2 received) =>
        received.Length() <= 1f + AimSlack && Scepter is { } scepter && scepter.TakeEffectCall(this);

    /// <summary>
    /// The ability's sound calls: to the host (<paramref name="toHost"/>), played there once for each activation of this
    /// ability the host took, and to every peer (<paramref name="toAll"/>).
    /// </summary>
    protected void RegisterSoundCalls(byte toHost, byte toAll)
    {
        RegisterServerRpc(toHost, (ref NetReader _, ulong _) =>
        {
            if (Scepter?.TakeSoundCall(this) != true) return false;
            PlaySound();
            return true;
        });
        RegisterClientRpc(toAll, (ref NetReader _) => PlaySound());
    }

    /// <summary>Every peer hears the ability once: the host tells all; a client plays it at once and tells the host.</summary>
    protected void ShareSound(byte toHost, byte toAll)
    {
        ActAndTell(toAll, toHost, PlaySound);
    }

    /// <summary>The ability's sound on this peer.</summary>
    protected virtual void PlaySound() { }

    protected override void OnStep()
    {
        activeSteps--;
        if (activeSteps <= 0) Enabled = false;
    }

    /// <summary>A rotation about z as the call's quaternion.</summary>
    protected static Quaternion ZTurn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
