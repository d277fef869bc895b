using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shuriken;

/// <summary>
/// The shuriken's controller: a star hinged in one hand and dragged by the stick. Its flicks follow a fixed
/// cycle: three throws, then the fire dash, then throws again. One indicator shows a throw is ready, the other the
/// fire dash; the star in the hand is gone once the third star has left and comes back when a throw is ready again.
/// </summary>
public sealed class ShurikenCont : WeaponController
{
    /// <summary>The weapon data entries of the two abilities.</summary>
    public const int ThrowEntry = 0, DashEntry = 1;

    /// <summary>The cycle counter's value that makes the next flick the fire dash.</summary>
    public const int DashTurn = 3;

    /// <summary>The star held in the hand.</summary>
    public SpriteRenderer? spBase;

    /// <summary>Element 0 shows while a throw is ready, element 1 while the fire dash is.</summary>
    public SceneObject?[] indic = new SceneObject?[2];

    public HingeJoint? hj;
    public ABILITY_CLASS? Launch;
    public ABILITY_CLASS? FireDash;
    public CollisionWeapon? colWeap;

    /// <summary>The handling force; the fire dash raises it while it runs and leaves it at its own value after.</summary>
    public float maniment;

    public Body? rbShuriken;

    /// <summary>The indicator shown at the start.</summary>
    public int NumAbility;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        if (!ClaimSlot(player, PartEquipped)) return;
        HangOn(attachTo, hj, colWeap, TypeWeapon, player, team);
        PrepareAbilities([Launch, FireDash]);
    }

    protected override void OnStart()
    {
        StartCycle();
        if (NumAbility >= 0 && NumAbility < indic.Length) indic[NumAbility]?.SetActive(true);
    }

    protected override void OnStep()
    {
        if (CountDown()) ShowReady();
        ApplyHandlingForce(rbShuriken, maniment);
        Flick(AbilityActive);
    }

    /// <summary>The end of a cooldown: the indicator of the coming flick, and the star in the hand unless the dash comes.</summary>
    private void ShowReady()
    {
        var dash = AbilityActive == DashTurn;
        indic[ThrowEntry]?.SetActive(!dash);
        indic[DashEntry]?.SetActive(dash);
        if (spBase != null) spBase.Enabled = !dash;
    }

    /// <summary>Fires the turn of the cycle, whatever <paramref name="ability"/> says.</summary>
    public override void activePower(int ability, int team)
    {
        foreach (var indicator in indic) indicator?.SetActive(false);
        if (AbilityActive == DashTurn)
        {
            TimeAbilityActive = TimeAbilityActiveMax = CooldownOf(DashEntry);
            ActivateAbility(FireDash, DashEntry);
            AbilityActive = 0;
            return;
        }
        TimeAbilityActive = TimeAbilityActiveMax = CooldownOf(ThrowEntry);
        ActivateAbility(Launch, ThrowEntry);
        AbilityActive++;
        if (AbilityActive == DashTurn && spBase != null) spBase.Enabled = false;
    }
}
