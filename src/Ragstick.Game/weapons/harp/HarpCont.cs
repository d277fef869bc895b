using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Harp;

/// <summary>
/// The harp's controller: hinged in one hand and swung by the stick. The ability the next flick plays is drawn
/// at random among three at the start and again at the end of every cooldown (it may repeat); the harp shows the
/// drawn ability's colour while ready and white while it cools down, and turns upside down when the stick points
/// left, keeping its last side while the stick is near the centre.
/// </summary>
public sealed class HarpCont : WeaponController
{
    public const int AbilityCount = 3;

    /// <summary>How far the stick must lean to one side before the harp turns over.</summary>
    public const float FlipDeadBand = 0.1f;

    /// <summary>The ready colour of each ability.</summary>
    public ColorSheme? colSch;

    public HingeJoint? hj;
    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[AbilityCount];

    /// <summary>The harp's picture, which is also its indicator.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon?[] colWeap = Array.Empty<CollisionWeapon?>();
    public Body? Rb;
    public float maniement;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        this.PartEquipped = PartEquipped;
        HangOn(attachTo, hj, colWeap.Length > 0 ? colWeap[0] : null, TypeWeapon, player, team);
        PrepareAbilities(Abilities);
    }

    protected override void OnStart()
    {
        StartCycle();
        DrawReadyAbility(AbilityCount, sp, colSch);
    }

    protected override void OnStep()
    {
        if (CountDown()) DrawReadyAbility(AbilityCount, sp, colSch);
        TakeDirection();
        Flick(AbilityActive);
        ApplyHandlingForce(Rb, maniement);
        if (sp == null) return;
        if (direction.X > FlipDeadBand) sp.FlipY = false;
        else if (direction.X < -FlipDeadBand) sp.FlipY = true;
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = Color.White;
        World.Log.Debug($"Harp plays ability {ability}.");
        ActivateAbility(Abilities, ability);
    }
}
