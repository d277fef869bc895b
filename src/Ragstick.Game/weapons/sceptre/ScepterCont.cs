using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sceptre;

/// <summary>
/// The sceptre's controller: a head welded on a shaft that is hinged in one hand, swung by the stick after the
/// flick. The ability the next flick fires is drawn among three at the start and at the end of every cooldown;
/// the sparkles round the head show its colour while it is ready and white while the sceptre cools down.
/// </summary>
public sealed class ScepterCont : WeaponController
{
    public const int AbilityCount = 3;

    /// <summary>The ready colour of each ability.</summary>
    public ColorSheme? colSch;

    /// <summary>The hinge in the hand, on the shaft's own object.</summary>
    public HingeJoint? hj;

    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[AbilityCount];

    /// <summary>The sparkles round the head: the ready sign.</summary>
    public ParticleSystem? sp;

    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];

    /// <summary>The head's body, which the stick steers.</summary>
    public Body? Rb;

    public Body? rbManche;
    public float maniement;

    /// <summary>Seconds after the equip at which the shaft takes the sceptre's scale.</summary>
    public const float SizeDelay = 0.1f;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        if (hj != null) hj.ConnectedBody = attachTo;
        BindOwner(attachTo, TypeWeapon, player, team);
        foreach (var handler in colWeap) ArmContactHandler(handler, team, player);
        PutOnHeldLayer();
        var shaft = hj?.Owner;
        if (shaft != null && shaft != Owner) shaft.Layer = Owner.Layer;
        PlaceOnAndActivate(attachTo);
        // The shaft hangs beside the head rather than under it, so each body moves its own object; it keeps the
        // place it had under the head, so the weld does not snap.
        if (shaft != null && shaft != Owner) shaft.SetParent(Owner.Parent, keepWorldPose: true);
        PrepareAbilities(Abilities);
        Schedule(nameof(size), size, SizeDelay);
    }

    /// <summary>The shaft takes the sceptre's scale (a giant weapon mode scales the head's object only).</summary>
    public void size()
    {
        if (rbManche != null && rbManche.Owner.Parent != Owner) rbManche.Owner.Transform.LocalScale = Transform.LocalScale;
    }

    protected override void OnStart()
    {
        StartCycle();
        DrawAbility();
    }

    protected override void OnStep()
    {
        if (CountDown()) DrawAbility();
        TakeDirection();
        Flick(AbilityActive);
        ApplyHandlingForce(Rb, maniement);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.StartColor = Color.White;
        World.Log.Debug($"Sceptre fires ability {ability}.");
        ActivateAbility(Abilities, ability);
    }

    private void DrawAbility()
    {
        ChooseRandomAbility(AbilityCount);
        if (sp != null && colSch != null) sp.StartColor = colSch.At(AbilityActive);
    }
}
