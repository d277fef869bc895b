using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Magnet;

/// <summary>
/// The magnet's controller: a horseshoe magnet in its team's colour, hinged in one hand and swung by the stick
/// while it is there. The ability the next flick fires is drawn among three at the equip and at the end of every
/// cooldown: the throw (<see cref="LaunchMagnet"/>), the grab (<see cref="magnetGrab"/>) and the polarity switch
/// (<see cref="polariseMagnet"/>). The indicator shows the drawn ability's colour while ready, grey while the
/// magnet cools down; both pictures turn over when the stick points left.
/// </summary>
public sealed class magnetCont : WeaponController
{
    public const int AbilityCount = 3;

    public static readonly Color UsedColour = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Holds the magnet in the hand; switched off while it is thrown.</summary>
    public HingeJoint? hj;

    public ABILITY_CLASS?[] Abilities = new ABILITY_CLASS?[AbilityCount];

    /// <summary>The ability indicator.</summary>
    public SpriteRenderer? sp;

    /// <summary>The magnet's own picture, in its team's colour.</summary>
    public SpriteRenderer? spWeap;

    public CollisionWeapon? colWeap;
    public Body? Rb;
    public float maniment;

    /// <summary>The magnet's colour by team, 0 to 3.</summary>
    public Color[] colTeam = Array.Empty<Color>();

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        numTeam = team;
        rbAttached = attachTo;
        playDir = player;
        ArmContactHandler(colWeap, team, player);
        if (hj != null) hj.ConnectedBody = attachTo;
        this.TypeWeapon = TypeWeapon;
        PutOnHeldLayer();
        PlaceOnAndActivate(attachTo);
        DrawReadyAbility(AbilityCount, sp);
        PrepareAbilities(Abilities);
        if (spWeap != null && TeamLayers.IsTeam(numTeam) && numTeam < colTeam.Length) spWeap.Color = colTeam[numTeam];
    }

    protected override void OnStart() => StartCycle();

    protected override void OnStep()
    {
        if (CountDown()) DrawReadyAbility(AbilityCount, sp);
        TakeDirection();
        Flick(AbilityActive);
        if (hj is { Enabled: true }) ApplyHandlingForce(Rb, maniment);
        if (direction.X > 0f) Flip(false);
        else if (direction.X < 0f) Flip(true);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        World.Log.Debug($"Magnet fires ability {ability}.");
        ActivateAbility(Abilities, ability);
    }

    private void Flip(bool flipped)
    {
        if (sp != null) sp.FlipY = flipped;
        if (spWeap != null) spWeap.FlipY = flipped;
    }
}
