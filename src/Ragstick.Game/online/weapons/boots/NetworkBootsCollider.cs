using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Online.Weapons.Boots;

/// <summary>
/// A boot's contacts, judged by its owner: the boot's first contact in a launch sets off the boots' explosion at the
/// boot (while it is not already showing), any contact gives the fighter back its feet, legs and balance, and a
/// contact with the ground or a platform of the hazard layer switches the boot's collider off for a moment.
/// </summary>
public sealed class NetworkBootsCollider : NetworkBehaviour
{
    /// <summary>How long the boot collides with nothing after touching the hazard layer's ground, in seconds.</summary>
    public const float ColliderOffSeconds = 0.05f;

    private const byte SetAttackServerRpcId = 1;
    private const byte SetAttackClientRpcId = 2;
    private const byte ExplosionBootsServerRpcId = 3;
    private const byte ExplosionBootsClientRpcId = 4;
    private const byte EnableColliderServerRpcId = 5;
    private const byte EnableColliderClientRpcId = 6;

    public NetworkAbilityBootsLaunch? BootsLaunch;
    public Collider? Collider;

    /// <summary>This is boot 1 (clear for boot 2).</summary>
    public bool Boots1;

    // Made when the component is copied, so no contact in a match allocates.
    private Action? reenable;

    protected override void OnCloned(CloneMap map) => reenable = ReenableCollider;

    protected override void RegisterCalls()
    {
        // The owner shares the balance only when it was off, and a boot's collider is off for a while after each
        // contact with hazard ground: the host takes the one while its copy shows the balance off, the other while no
        // re-enabling is pending.
        RegisterServerRpc(SetAttackServerRpcId, (ref NetReader _, ulong _) => BootsLaunch?.Boots is { LocomotionOn: false } && Locomotion());
        RegisterClientRpc(SetAttackClientRpcId, (ref NetReader _) => Locomotion());
        RegisterServerRpc(ExplosionBootsServerRpcId, OnExplosionBootsServerRpc);
        RegisterClientRpc(ExplosionBootsClientRpcId, (ref NetReader _) => ShowBootsExplosion());
        RegisterServerRpc(EnableColliderServerRpcId, (ref NetReader _, ulong _) =>
        {
            if (IsScheduled(nameof(ReenableCollider))) return false;
            ReenableColliderSoon();
            return true;
        });
        RegisterClientRpc(EnableColliderClientRpcId, (ref NetReader _) => ReenableColliderSoon());
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Object);

    /// <summary>A contact of this boot with <paramref name="other"/>.</summary>
    internal void Touched(SceneObject other)
    {
        World.Log.Debug($"Boot {(Boots1 ? 1 : 2)} of '{Owner.Name}' touched '{other.Name}'.");
        if (!IsSpawned || !IsOwner || BootsLaunch is not { } launch) return;
        if (TakeTrigger(launch) && ExplosionBoots is { ActiveSelf: false }) TriggerBootsExplosion();
        // Any contact gives the fighter its balance back; shared only when it was off.
        if (launch.Boots is { LocomotionOn: false }) SetAttack();
        if (other.Layer == PhysicsLayers.Hazard && other.Tag is Tags.Ground or Tags.Platform && Collider != null)
        {
            Collider.Enabled = false;
            ShareReenable();
        }
    }

    private SceneObject? ExplosionBoots => BootsLaunch?.ExplosionBoots;

    // This boot's first contact in a launch: its trigger is spent.
    private bool TakeTrigger(NetworkAbilityBootsLaunch launch)
    {
        if (Boots1 ? !launch.GoOn1 : !launch.GoOn2) return false;
        if (Boots1) launch.GoOn1 = false;
        else launch.GoOn2 = false;
        return true;
    }

    private void SetAttack()
    {
        ActAndTell(SetAttackClientRpcId, SetAttackServerRpcId, () => Locomotion());
    }

    private bool Locomotion()
    {
        World.Log.Debug($"'{Owner.Name}' gives its fighter back its balance.");
        BootsLaunch?.Boots?.SetAttack(true);
        return true;
    }

    private void TriggerBootsExplosion()
    {
        ActAndTell(ExplosionBootsClientRpcId, ExplosionBootsServerRpcId, ShowBootsExplosion);
    }

    // The host sets off a client's explosion only for this boot's first contact in a launch it shows, and only while
    // the explosion is not showing: the blast is where the host's copy of the boot is.
    private bool OnExplosionBootsServerRpc(ref NetReader args, ulong sender)
    {
        if (BootsLaunch is not { Enabled: true } launch || ExplosionBoots is not { ActiveSelf: false } || !TakeTrigger(launch)) return false;
        ShowBootsExplosion();
        return true;
    }

    private void ShowBootsExplosion()
    {
        if (ExplosionBoots is not { } explosion) return;
        World.Log.Debug($"Boot {(Boots1 ? 1 : 2)} of '{Owner.Name}' sets off the explosion.");
        explosion.Transform.SetPose(Transform.Position, Transform.Rotation);
        explosion.SetActive(true);
        NetworkAudioManager.Instance?.PlayBootsExplosionSound();
    }

    private void ShareReenable()
    {
        ActAndTell(EnableColliderClientRpcId, EnableColliderServerRpcId, ReenableColliderSoon);
    }

    private void ReenableColliderSoon() => Schedule(nameof(ReenableCollider), reenable ??= ReenableCollider, ColliderOffSeconds);

    private void ReenableCollider()
    {
        if (Collider != null) Collider.Enabled = true;
    }
}
