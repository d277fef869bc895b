using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>
/// A damage zone of an arena effect: a fighter part entering it takes <see cref="Damage"/> by the part hit, then the
/// zone rests <see cref="DefaultTime"/> steps (a trigger zone also switches its collider off unless
/// <see cref="RemoveCollider"/> says otherwise). The contact flags say which teams (0 to 3) it hurts; with none set
/// it hurts every fighter. The component is on only while it rests.
/// </summary>
public sealed class S_CollisionArea : Component
{
    public float Damage;
    public int DefaultTime = 30;
    public bool Sound;
    public bool ContactBlue, ContactRed, ContactGreen, ContactPurple;
    public bool RemoveCollider;

    /// <summary>Also hurts fighters made out of reach for a while (on the pass-through layer).</summary>
    public bool PierceInvincible;

    public int cooldown;
    public Collider? areaCollider;

    protected override void OnCreate() => areaCollider ??= GetComponent<Collider>();

    /// <summary>Hurts every team but <paramref name="team"/>.</summary>
    public void InitContactParams(int team)
    {
        ContactBlue = team != 0;
        ContactRed = team != 1;
        ContactGreen = team != 2;
        ContactPurple = team != 3;
    }

    private bool AnyFlag => ContactBlue || ContactRed || ContactGreen || ContactPurple;

    private bool Hurts(int layer, bool trigger) => PhysicsLayers.TeamOfBodyLayer(layer) switch
    {
        0 => ContactBlue,
        1 => ContactRed,
        2 => ContactGreen,
        3 => ContactPurple,
        _ => trigger && layer == PhysicsLayers.OutOfReach && PierceInvincible,
    };

    protected override void OnTriggerEnter(Collider other)
    {
        if (cooldown > 0) return;
        if (AnyFlag && !Hurts(other.Owner.Layer, trigger: true)) return;
        if (!DamagePart(other.Owner)) return;
        Rest();
        if (!RemoveCollider && areaCollider != null) areaCollider.Enabled = false;
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        if (cooldown > 0) return;
        var layer = contact.Object.Layer;
        if (AnyFlag ? !Hurts(layer, trigger: false) : PhysicsLayers.TeamOfBodyLayer(layer) < 0) return;
        if (!DamagePart(contact.Object)) return;
        Rest();
    }

    protected override void OnStep()
    {
        if (cooldown < 1)
        {
            Enabled = false;
            if (areaCollider != null) areaCollider.Enabled = true;
        }
        else cooldown -= 1;
    }

    private void Rest()
    {
        cooldown = DefaultTime;
        Enabled = true;
    }

    /// <summary>Damages the fighter whose part <paramref name="part"/> is; false when it is no fighter's part.</summary>
    private bool DamagePart(SceneObject part)
    {
        if (part.Parent?.GetComponentInParent<S_PlayerController>() is not { } fighter) return false;
        if (BodyPartDamage.TryGetFactor(part.Tag, out var factor))
        {
            var amount = Damage * factor * S_PlayerController.Rules.DamageMultiplier;
            World.Log.Info($"{Owner.Name} hits {fighter.Owner.Name}'s {part.Name} for {amount}.");
            fighter.ApplyDamage(amount);
        }
        return true;
    }
}
