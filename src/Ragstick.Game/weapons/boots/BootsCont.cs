using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Boots;

/// <summary>
/// The boots' controller: a boot hinged to each foot, worn on the launched layer so they kick the other teams
/// like a thrown weapon. The flick starts the rocket dash (<see cref="BootsDash"/>): the fighter's feet, legs
/// and balance go limp until a boot touches something (<see cref="BootsCol"/>). The trails under the boots show
/// the team's colour when the dash is ready and white while it cools down.
/// </summary>
public sealed class BootsCont : WeaponController
{
    /// <summary>The boots' hits throw bodies with this force, over this radius.</summary>
    public const float ImpactForce = 1045f, ImpactRadius = 1.61f;

    /// <summary>How fast the legs swing while the boots are worn.</summary>
    public const float LegSwingSpeed = 2000f;

    /// <summary>The time after the equip at which boot 2 takes boot 1's size.</summary>
    public const float SizeDelay = 0.1f;

    public HingeJoint?[] hj = new HingeJoint?[2];
    public ABILITY_CLASS? DashAttack;

    /// <summary>The trails, also the ready indicator.</summary>
    public SpriteRenderer?[] sp = new SpriteRenderer?[2];

    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];
    public Body?[] rbBoots = new Body?[2];
    public Pied?[] bootPied = new Pied?[2];

    /// <summary>The boots' pictures, tinted by team.</summary>
    public SpriteRenderer[] colTeamSP_1 = [];

    public ColorSheme? colTeamSp_1;
    public ColorSheme? colTeamIndic;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!FirstFootFree(player)) return;
        numTeam = team;
        var boot2 = rbBoots[1]?.Owner;
        PlacePairOnLimbs(rbBoots, hj, player.PiedsR);
        BindOwner(attachTo, TypeWeapon, player, team);
        foreach (var handler in colWeap)
        {
            ArmContactHandler(handler, team, player);
            if (handler?.impact is not { } impact) continue;
            impact.ForceMagnitude = ImpactForce;
            if (impact.Owner.GetComponent<CircleCollider>() is { } reach) reach.Radius = ImpactRadius;
        }
        var layer = TeamLayers.LaunchedWeapon(team);
        if (layer >= 0)
        {
            Owner.Layer = layer;
            if (boot2 != null) boot2.Layer = layer;
        }
        Owner.SetActive(true);
        // Each boot is a body of its own: boot 2 leaves boot 1's frame for the fighter's.
        boot2?.SetParent(Owner.Parent, keepWorldPose: true);
        foreach (var leg in player.jambes.Take(2)) leg.revSpeed = LegSwingSpeed;
        foreach (var foot in bootPied)
        {
            if (foot == null) continue;
            foot.rg = player.tete;
            foot.DirectionJoueur = player;
        }
        foreach (var picture in colTeamSP_1) picture.Color = colTeamSp_1?.At(team) ?? picture.Color;
        ShowReady();
        Schedule(size, SizeDelay);
        PrepareAbilities(DashAttack);
    }

    /// <summary>The boots go on both feet when the first foot is free, and leave the slot flags as they are.</summary>
    private bool FirstFootFree(PlayerDirection player) => !player.pied1eq || Refuse("the first foot is already taken");

    /// <summary>Boot 2 takes boot 1's size, once the equip has settled the weapon's scale.</summary>
    public void size()
    {
        if (rbBoots[0] is { } first && rbBoots[1] is { } second) second.Owner.Transform.LocalScale = first.Owner.Transform.LocalScale;
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        if (CountDown()) ShowReady();
        TakeDirection();
        Flick(0);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        foreach (var trail in sp)
            if (trail != null) trail.Color = Color.White;
        ActivateAbility(DashAttack, ability);
        setAttack(false);
    }

    /// <summary>Switches the fighter's feet, legs and balance on or off: off, the fighter goes limp for the dash.</summary>
    public void setAttack(bool on)
    {
        if (playDir == null) return;
        foreach (var foot in playDir.pieds) foot.Enabled = on;
        for (var i = 0; i < playDir.corps.Length; i++)
        {
            playDir.corps[i].Enabled = on;
            if (i < playDir.jambes.Length) playDir.jambes[i].Enabled = on;
        }
    }

    private void ShowReady()
    {
        var colour = colTeamIndic?.At(numTeam);
        if (colour == null) return;
        foreach (var trail in sp)
            if (trail != null) trail.Color = colour.Value;
    }
}
