using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Weapons.Hammer;

/// <summary>
/// The hammer's head: on the hammer's owner, during a spin, the first fighter or weapon it meets sends the struck
/// fighter's leading body flying past it in the next step; a weapon counts over a body part met with it. It records
/// nothing more until that move is made.
/// </summary>
public sealed class NetworkWeaponHammerHead : Component
{
    private bool isOwner;
    private Body? body;
    private Body? handleBody;
    private NetworkPlayerMovement? movement;
    private NetworkAbilityHammerRotation? rotation;
    private bool hitPending;
    private System.Numerics.Vector2 hitTarget;
    private NetworkPlayerController? struckFighter;

    public bool HitPending => hitPending;

    public System.Numerics.Vector2 HitTarget => hitTarget;

    public void Init(bool isOwner, NetworkAbilityHammerRotation rotation, NetworkPlayerMovement? movement, Body handleBody)
    {
        body = GetComponent<Body>();
        this.isOwner = isOwner;
        this.rotation = rotation;
        this.movement = movement;
        this.handleBody = handleBody;
    }

    protected override void OnCollisionEnter(Collision contact) => Meet(contact.Object);

    internal void Meet(SceneObject other)
    {
        if (!isOwner || rotation is not { Enabled: true } || hitPending || movement == null || body == null || handleBody == null) return;
        var pointing = Transform.Position2D - handleBody.Owner.Transform.Position2D;
        if (PhysicsLayers.TeamOfBodyLayer(other.Layer) >= 0 && other.GetComponentInParent<NetworkPlayerController>() is { } fighter)
        {
            World.Log.Info($"The hammer's head met the fighter of peer {fighter.OwnerClientId}.");
            struckFighter = fighter;
            hitTarget = NetworkWeaponHammer.HitTarget(true, movement, fighter, pointing, body.Velocity);
            hitPending = true;
        }
        if (other.Tag == Tags.Weapon && other.GetComponentInParent<NetworkPlayerController>() is { } holder)
        {
            World.Log.Info($"The hammer's head met the weapon of peer {holder.OwnerClientId}.");
            struckFighter = holder;
            hitTarget = NetworkWeaponHammer.HitTarget(false, movement, holder, pointing, body.Velocity);
            hitPending = true;
        }
    }

    protected override void OnStep()
    {
        if (!isOwner || !hitPending || struckFighter == null) return;
        World.Log.Info($"The hammer sends the fighter of peer {struckFighter.OwnerClientId} to {hitTarget}.");
        struckFighter.Movement?.MoveBody(hitTarget);
        struckFighter = null;
        hitPending = false;
    }
}
