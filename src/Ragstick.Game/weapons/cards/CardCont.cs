using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Cards;

/// <summary>
/// The cards' controller: a deck in one hand, dragged by the stick. At the start and at every cooldown end it
/// draws one of three card types (0 red, 1 green, 2 purple; the same may come again) and the deck takes that
/// type's colour; the flick throws one card of the type along the aim and the deck goes see-through while it
/// cools down. Every type takes the first cooldown and duration of the weapon data.
/// </summary>
public sealed class CardCont : WeaponController
{
    public const int CardTypes = 3;

    /// <summary>The deck while it cools down: white and fully transparent.</summary>
    public static readonly Color FiredColour = new(1f, 1f, 1f, 0f);

    /// <summary>The deck's colour for each card type.</summary>
    public ColorSheme? colSch;

    public HingeJoint? hj;

    /// <summary>The one ability, which throws a card of the type it is given.</summary>
    public ABILITY_CLASS? Abilities;

    /// <summary>The deck.</summary>
    public SpriteRenderer? sp;

    public CollisionWeapon? colWeap;
    public Body? Rb;
    public float maniement;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        // Unlike most weapons the deck is not switched off before it claims its slot.
        this.PartEquipped = PartEquipped;
        if (!ClaimSlot(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities(Abilities);
    }

    protected override void OnStart()
    {
        StartCycle();
        DrawCard(log: true);
    }

    protected override void OnStep()
    {
        if (CountDown()) DrawCard(log: false);
        TakeDirection();
        Flick(AbilityActive);
        ApplyHandlingForce(Rb, maniement);
    }

    /// <summary>Throws a card of type <paramref name="ability"/>; the type travels in the ability's type argument.</summary>
    public override void activePower(int ability, int team)
    {
        AbilityActive = ability;
        TimeAbilityActive = TimeAbilityActiveMax = CooldownOf(0);
        if (sp != null) sp.Color = FiredColour;
        if (Abilities != null && playDir != null) Abilities.activated(DurationOf(0), playDir, AbilityActive, numTeam);
    }

    private void DrawCard(bool log)
    {
        AbilityActive = Random.Range(0, CardTypes);
        if (log) World.Log.Debug($"{Owner.Name} draws card type {AbilityActive}.");
        PaintReady(sp, colSch);
    }
}
