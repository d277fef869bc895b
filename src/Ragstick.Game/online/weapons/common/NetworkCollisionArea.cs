using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// A damaging zone of an online weapon's effect, explosion or projectile: on the host it hurts the fighters of the
/// chosen teams that enter it or touch it, then rests for <see cref="DefaultTime"/> physics steps before it can hurt
/// again. It only damages; pushes are its effect's own.
/// </summary>
public sealed class NetworkCollisionArea : NetworkBehaviour
{
    /// <summary>The layer on which a trigger entry still counts for an area that pierces invincibility.</summary>
    public const int InvincibleLayer = PhysicsLayers.OutOfReach;

    public const float SoundVolume = 0.3f;

    private const byte PlaySoundClientRpcId = 1;

    public float Damage;

    /// <summary>Physics steps the area rests after a hit.</summary>
    public int DefaultTime = 30;

    public bool Sound;

    /// <summary>Fighters of team 0, 1, 2 and 3 may be hurt; with all four clear every entry counts.</summary>
    public bool ContactBlue, ContactRed, ContactGreen, ContactPurple;

    /// <summary>Set: a trigger hit leaves the collider on; clear: it is off until the area re-arms.</summary>
    public bool RemoveCollider;

    public bool PierceInvincible;

    private int cooldown;
    private bool counting;
    private Collider? areaCollider;
    private NetworkGameManager? gameManager;

    public int Cooldown => cooldown;

    protected override void OnCreate()
    {
        areaCollider = GetComponent<Collider>();
        gameManager = NetworkGameManager.Of(World);
    }

    protected override void RegisterCalls() => RegisterClientRpc(PlaySoundClientRpcId, OnPlaySoundClientRpc);

    /// <summary>Every team may be hurt but <paramref name="team"/>'s own; another value leaves all four.</summary>
    public void InitContactParams(int team)
    {
        ContactBlue = team != 0;
        ContactRed = team != 1;
        ContactGreen = team != 2;
        ContactPurple = team != 3;
    }

    private bool AnyContact => ContactBlue || ContactRed || ContactGreen || ContactPurple;

    protected override void OnStep()
    {
        if (!counting || !IsServer) return;
        if (cooldown < 1)
        {
            counting = false;
            if (areaCollider != null) areaCollider.Enabled = true;
            return;
        }
        cooldown--;
    }

    protected override void OnTriggerEnter(Collider other) => Enter(other.Owner);

    /// <summary>On the host: <paramref name="o"/> entered the area's trigger.</summary>
    internal void Enter(SceneObject o)
    {
        if (!IsServer || cooldown >= 1) return;
        if (AnyContact && !Contacts(o.Layer) && !(PierceInvincible && o.Layer == InvincibleLayer)) return;
        PlaySound();
        if (o.Parent?.GetComponent<NetworkPlayerController>() is not { } fighter) return;
        Hurt(fighter, o.Tag);
        Rest();
        if (!RemoveCollider && areaCollider != null) areaCollider.Enabled = false;
    }

    protected override void OnCollisionEnter(Collision contact) => Touch(contact.Object);

    /// <summary>On the host: <paramref name="o"/> touched the area's collider.</summary>
    internal void Touch(SceneObject o)
    {
        if (!IsServer || cooldown >= 1) return;
        if (AnyContact ? !Contacts(o.Layer) : PhysicsLayers.TeamOfBodyLayer(o.Layer) < 0) return;
        PlaySound();
        if (o.Parent is not { } parent) return;
        if (parent.GetComponent<NetworkPlayerController>() is { } fighter && BodyPartDamage.TryGetFactor(o.Tag, out _))
        {
            World.Log.Info($"'{Owner.Name}' touched the fighter of peer {fighter.OwnerClientId} ({o.Tag}).");
            Hurt(fighter, o.Tag);
        }
        Rest();
    }

    private bool Contacts(int layer) => PhysicsLayers.TeamOfBodyLayer(layer) switch
    {
        0 => ContactBlue,
        1 => ContactRed,
        2 => ContactGreen,
        3 => ContactPurple,
        _ => false,
    };

    private void Hurt(NetworkPlayerController fighter, string tag)
    {
        if (!BodyPartDamage.TryGetFactor(tag, out var factor)) return;
        fighter.ApplyDamage(Damage * factor * (gameManager?.DamageMultiplier ?? 1f));
    }

    private void Rest()
    {
        cooldown = DefaultTime;
        counting = true;
    }

    private void PlaySound()
    {
        if (Sound && IsSpawned) SendClientRpc(PlaySoundClientRpcId, CallArguments());
    }

    private void OnPlaySoundClientRpc(ref NetReader args) => NetworkAudioManager.Instance?.PlayRandomCollisionSound(SoundVolume);
}
