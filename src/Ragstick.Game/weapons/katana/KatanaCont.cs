using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Katana;

/// <summary>
/// The katana's controller: a blade held in both hands and pushed by the stick. The ability the next flick fires
/// is drawn at the start and again at the end of every cooldown: slot 0 sends a dragon along the stick, any other
/// slot is the cut (<see cref="KatanaCut"/>). The blade shows the drawn ability's colour and its particles the
/// dragon's or the cut's colours; it goes white once fired and lights its fire at every flick. A dragon killed
/// early shortens a long cooldown.
/// </summary>
public sealed class KatanaCont : WeaponController, IDragonKeeper
{
    public const int DragonAbility = 0;

    /// <summary>How far the stick must lean to one side before the blade picture turns over.</summary>
    public const float FlipDeadBand = 0.1f;

    /// <summary>A dragon killed with more than this cooldown left leaves <see cref="CooldownAfterDragon"/>.</summary>
    public const int LongCooldown = 300;

    public const int CooldownAfterDragon = 200;

    /// <summary>The blade once an ability is fired.</summary>
    public static readonly Color UsedColour = Color.White;

    /// <summary>The hinges to the first and the second hand.</summary>
    public HingeJoint?[] hj = new HingeJoint?[2];

    /// <summary>Slot 0 the dragon, any other the cut.</summary>
    public ABILITY_CLASS?[] Ability = [];

    /// <summary>The blade picture, also the indicator.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon? colWeap;
    public float maniment;
    public Body? rbKatana;

    /// <summary>The burning effect lit at every flick.</summary>
    public Effect? fire;

    /// <summary>The blade's particles and their colours over lifetime while the dragon or the cut is drawn.</summary>
    public ParticleSystem? ps;

    public Gradient? colDragon, colSlash;

    /// <summary>Takes both hands (refused when either is taken), a hinge to each.</summary>
    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        this.PartEquipped = PartEquipped;
        if (!ClaimBothHands(player, setSecondHand: true)) return;
        for (var i = 0; i < hj.Length && i < player.mainsR.Length; i++)
            if (hj[i] != null) hj[i]!.ConnectedBody = player.mainsR[i];
        BindOwner(attachTo, TypeWeapon, player, team);
        ArmContactHandler(colWeap, team, player);
        PutOnHeldLayer();
        PlaceOnAndActivate(attachTo);
        if (fire != null && rbKatana != null) fire.Init(rbKatana, player, team);
        PrepareAbilities(Ability);
    }

    protected override void OnStart()
    {
        StartCycle();
        Draw();
    }

    protected override void OnStep()
    {
        var ready = CountDown();
        if (sp != null && playDir != null)
        {
            if (playDir.direction.X > FlipDeadBand) sp.FlipX = false;
            else if (playDir.direction.X < -FlipDeadBand) sp.FlipX = true;
        }
        if (ready) Draw();
        ApplyHandlingForce(rbKatana, maniment);
        if (Flick(AbilityActive)) fire?.Owner.SetActive(true);
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        if (sp != null) sp.Color = UsedColour;
        ActivateAbility(Ability, ability);
    }

    public void destroyDragon()
    {
        if (TimeAbilityActive <= LongCooldown) return;
        TimeAbilityActive = CooldownAfterDragon;
        World.Log.Debug($"The katana's dragon fell: cooldown cut to {TimeAbilityActive}.");
    }

    private void Draw()
    {
        ChooseRandomAbility(Math.Max(1, Ability.Length));
        if (sp != null) sp.Color = ColourOf(AbilityActive);
        if (ps != null) ps.ColorOverLifetime = AbilityActive == DragonAbility ? colDragon : colSlash;
    }
}
